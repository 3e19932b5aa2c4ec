namespace Noctavel.Garage;

/// <summary>
/// A tap on a figure: the figure under the finger when the touch begins is remembered, and the tap counts when
/// the touch ends (or is cancelled) over that same figure.
/// </summary>
public sealed class FigureTap
{
    /// <summary>The figure the current touch began on, or none.</summary>
    public FigureCR FigureNow { get; private set; }

    /// <summary>Reads this frame's touch through the panel; the tapped figure when a tap completes, otherwise none.</summary>
    public FigureCR Read(PanelBaseCR panel)
    {
        switch (panel.Runtime.Input.Phase)
        {
            case TouchInfo.Began:
                FigureNow = panel.GetTouchFigure();
                return null;
            case TouchInfo.Ended:
            case TouchInfo.Canceled:
                var began = FigureNow;
                FigureNow = null;
                return began != null && !began.IsDestroyed && panel.GetTouchFigure() == began ? began : null;
            default:
                return null;
        }
    }
}
