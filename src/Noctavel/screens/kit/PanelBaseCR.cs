namespace Noctavel.Screens;

/// <summary>
/// A panel of the interface: its identity by <see cref="UIType"/>, its sounds and button switches, and the
/// ends of its appearing and closing animations. A closed panel destroys itself when its closing animation ends.
/// </summary>
public class PanelBaseCR : HiddenCR
{
    public const string TAG_FIGURE = "Figure";

    public UIType UIType { get; set; }

    public void DestroySelf() => GameObject.Destroy();

    /// <summary>Makes every button of the panel pressable or not.</summary>
    public virtual void ButtonsEnable(bool enable) => ButtonsEnable(enable, GameObject);

    /// <summary>Makes every button under <paramref name="parent"/> (inactive ones too) pressable or not.</summary>
    public void ButtonsEnable(bool enable, SceneObject parent)
    {
        if (parent == null)
        {
            return;
        }
        foreach (var button in parent.GetComponentsInChildren<UIButton>(includeInactive: true))
        {
            button.Interactable = enable;
        }
    }

    public void SE(SoundCR.SoundType soundType) => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(soundType));

    /// <summary>End of the appearing animation.</summary>
    public virtual void OnAppearAnimationFinished()
    {
    }

    /// <summary>End of the closing animation: the panel goes away.</summary>
    public virtual void OnDissapearAnimationFinished() => DestroySelf();

    /// <summary>The first figure (object tagged "Figure") whose collider lies under the touch, or none.</summary>
    public FigureCR GetTouchFigure()
    {
        var camera = GameObject.Scene.FindComponent<CameraCR>()?.Camera;
        if (camera == null || !Runtime.Input.IsTouching)
        {
            return null;
        }
        var world = AppUtil.GetTouchWorldPosition(Runtime, camera);
        var point = new nkast.Aether.Physics2D.Common.Vector2(world.X, world.Y);
        foreach (var body in Runtime.Physics.World.BodyList)
        {
            foreach (var fixture in body.FixtureList)
            {
                if (fixture.Tag is Collider2D collider && !collider.IsDestroyed && collider.GameObject.Tag == TAG_FIGURE
                    && fixture.TestPoint(ref point))
                {
                    return collider.GetComponent<FigureCR>();
                }
            }
        }
        return null;
    }
}
