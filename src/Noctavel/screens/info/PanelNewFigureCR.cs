namespace Noctavel.Screens;

/// <summary>
/// Announces a new figure: its shelf, name and description; as it shows, the figure appears and the camera
/// looks at it; as it closes, the figure goes away.
/// </summary>
public class PanelNewFigureCR : PanelInfoBase
{
    public const float CAMERA_SIZE = 2f;

    /// <summary>The announced figure is shown this many times its size, to read at the camera's size.</summary>
    public const float FIGURE_SCALE = 3f;

    private FigureCR figure;

    public SimpleTextTypeWriter TextSerieseName { get; set; }

    public SimpleTextTypeWriter TextFigureName { get; set; }

    public SimpleTextTypeWriter TextDescription { get; set; }

    public FigureCR Figure
    {
        get => figure;
        set
        {
            if (FigureTexts.Show(value, TextFigureName, TextSerieseName, TextDescription))
            {
                figure = value;
                value.SortingLayer = FigureCR.SortingLayerType.OverUI;
            }
        }
    }

    public void OnPanelShowAnimationStart()
    {
        if (figure == null || figure.IsDestroyed)
        {
            return;
        }
        SE(SoundCR.SoundType.FigureGet);
        figure.GameObject.SetActive(true);
        var target = figure.GameObject;
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CameraPositon(target, CAMERA_SIZE, false));
    }

    public void OnPanelDissapearAnimationStart()
    {
        if (figure != null && !figure.IsDestroyed)
        {
            figure.DissapearAndDestroy();
        }
    }
}
