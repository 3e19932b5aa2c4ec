/*
 * Checks that a reward button in a selection follows the readiness of its own ad placement. The
 * fake SDK reports readiness per placement id, and the button's flag and its animator parameter
 * are read after stepping the host. Each case pairs a placement with the id the SDK knows it by.
 */
namespace Noctavel.Tests.Services;

public class RewardButtonReadinessTests
{
    [Theory]
    [InlineData(AdsCR.PlacementType.Reward_OmotenashiMAX, "rewardedOmotenashiMax")]
    [InlineData(AdsCR.PlacementType.Reward_Cleaning_Outside, "rewardedCleaningOutside")]
    [InlineData(AdsCR.PlacementType.Reward_PayDouble, "rewardedPayDouble")]
    public void SelectionRewardButtonWaitsForItsOwnPlacement(AdsCR.PlacementType placement, string placementId)
    {
        var scene = new AdsScene();
        // Set before the button is created, so that it cannot see the placement as ready in its
        // first steps.
        scene.Sdk.ReadyByPlacement[placementId] = false;
        var button = SelectionTemplates.ButtonReward(placement).Create(scene.Host.Scene, scene.Param.PanelSafeArea);

        scene.Host.Step(3);
        Assert.False(button.AdisReady);
        Assert.False(button.Animator.GetBool("AdIsReady"));

        scene.Sdk.ReadyByPlacement[placementId] = true;
        scene.Host.Step();
        Assert.True(button.AdisReady);
        Assert.True(button.Animator.GetBool("AdIsReady"));

        // Once available it stays so, even when the SDK loses the video again.
        scene.Sdk.ReadyByPlacement[placementId] = false;
        scene.Host.Step();
        Assert.True(button.AdisReady);
    }
}
