/*
 * Checks what opening a question, the title or an introduction does to the world around the panel.
 * A question saves the driving speed in SpeedOrg, stops the taxi, freezes the sign's blinking and
 * fades what stands in front; OnPanelQADissapeared gives the speed and the blinking back.
 */
namespace Noctavel.Tests.Screens;

public class RumourQuestionTests
{
    [Fact]
    public void The_question_stops_the_taxi_and_frames_the_scene_until_it_closes()
    {
        var s = new UIScene();
        s.Main.Speed = 12f;
        var qa = new QAInfo { DisplayType = DisplayType.Komaru, EyePositionType = EyePositionType.NotSet };
        // Read before the question opens: with NotSet the eye position must stay as it was, while
        // the display type changes.
        var eyes = s.Param.Taxi.SignEyePositionType;

        s.UI.PanelQA_Appear(qa);

        Assert.NotNull(s.Showing(UIType.PanelQA));
        Assert.Equal(12f, s.UI.SpeedOrg);
        Assert.Equal(0f, s.Main.Speed);
        Assert.True(s.Param.Taxi.FreezeEyeBlink);
        Assert.Equal(DisplayType.Komaru, s.Param.Taxi.SignDisplayType);
        Assert.Equal(eyes, s.Param.Taxi.SignEyePositionType);
        Assert.Equal(TaxiAlphaInsideType.RoofSkel, s.Param.Taxi.AlphaInside);
        // Road slots may be null or carry no item, so these are filtered out before Item is read.
        Assert.All(s.Param.Environment.Roads.Where(r => r?.Item != null), r => Assert.True(r.Item.TemaeItemAlphaZero));

        s.UI.OnPanelQADissapeared();

        Assert.Equal(12f, s.Main.Speed);
        Assert.False(s.Param.Taxi.FreezeEyeBlink);
        // After 12 has been handed back, SpeedOrg returns to its resting value, so an old speed is
        // not kept for the next question.
        Assert.Equal(Constants.SPEED_NAGASU, s.UI.SpeedOrg);
    }

    [Fact]
    public void The_camera_goes_to_the_speaker_the_runner_knows()
    {
        var s = new UIScene();
        var genta = s.Seat(CharactorType.Genta)[0];

        s.UI.PanelQA_Appear(new QAInfo { Speaker = CharactorType.Genta });

        // The camera may aim at the passenger's own object or at a part below it; both count as
        // the speaker.
        Assert.True(s.Param.MainCamera.NowTarget == genta.GameObject || s.Param.MainCamera.NowTarget.IsDescendantOf(genta.GameObject));
        Assert.Equal(CameraCR.QA_ORTHOGRAPHIC_SIZE, s.Param.MainCamera.TargetOrthographicSize);
    }

    [Fact]
    public void The_title_opens_with_the_sign_blinking_frozen()
    {
        var s = new UIScene();

        s.UI.PanelTitle_Appear();

        Assert.True(s.Param.Taxi.FreezeEyeBlink);
        Assert.NotNull(s.Showing(UIType.PanelTitle));
    }

    [Fact]
    public void An_introduction_without_passenger_logs_an_error_and_opens_nothing()
    {
        var s = new UIScene();

        s.UI.PanelIntroduction_Appear(null);

        Assert.True(s.Log.Contains("CustomerCR is null!", LogLevel.Error));
        Assert.Null(s.Showing(UIType.PanelCharactorIntroduction));
    }
}
