namespace Noctavel.Garage;

/// <summary>The marker on the figure selected now; setting no target hides it.</summary>
public class FigureActiveCursolCR : ScreenMarkerCR
{
    private SceneObject target;

    public override SceneObject TargetObject
    {
        get => target;
        set
        {
            target = value;
            if (value == null)
            {
                GameObject.SetActive(false);
            }
        }
    }

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Shows the marker on <paramref name="aimAt"/>.</summary>
    public void Aim(SceneObject aimAt)
    {
        GameObject.SetActive(true);
        TargetObject = aimAt;
        Follow();
    }
}
