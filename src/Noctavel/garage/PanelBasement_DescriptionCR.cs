namespace Noctavel.Garage;

/// <summary>
/// A figure up close: its name, set, description and, when it stands on the taxi, its place ("No.02にデコ中").
/// Tapping the figure gives it a push; the decorate button takes it to the figure decoration, the back button
/// returns to the basement view.
/// </summary>
public class PanelBasement_DescriptionCR : PanelAnimationBase
{
    /// <summary>Bounds of each push component (the upper one not reached).</summary>
    public const int PUSH_MIN = 20;
    public const int PUSH_MAX = 50;

    private readonly FigureTap tap = new();
    private FigureCR figure;

    public SimpleTextTypeWriter TextName { get; set; }

    public SimpleTextTypeWriter TextSerieseName { get; set; }

    public SimpleTextTypeWriter TextDescription { get; set; }

    public SimpleTextTypeWriter TextEquipment { get; set; }

    public FigureCR FigureNow => tap.FigureNow;

    private DataCR Data => Runtime.Singleton<DataCR>();

    public FigureCR Figure
    {
        get => figure;
        set
        {
            if (FigureTexts.Show(value, TextName, TextSerieseName, TextDescription))
            {
                figure = value;
                int index = Data.GetFigureSetIndex(value.FigureType);
                FigureTexts.Set(TextEquipment, index >= 0 ? Constants.GetString_EquipmentFigure(index + 1) : "");
            }
        }
    }

    protected internal override void Update()
    {
        base.Update();
        var tapped = tap.Read(this);
        if (tapped != null)
        {
            tapped.AddForce(Push());
        }
    }

    /// <summary>A push of 20 to 49 each way, its signs at random.</summary>
    public Vector2 Push()
    {
        float sx = Random.Range(0, 2) == 0 ? 1f : -1f;
        float sy = Random.Range(0, 2) == 0 ? 1f : -1f;
        return new Vector2(sx * Random.Range(PUSH_MIN, PUSH_MAX), sy * Random.Range(PUSH_MIN, PUSH_MAX));
    }

    public void OnButtonPushed_Deco()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        if (figure == null)
        {
            return;
        }
        // Back on its shelf under the panels when the basement view returns after the decoration.
        if (!figure.IsDestroyed)
        {
            figure.SortingLayer = FigureCR.SortingLayerType.Taxi;
        }
        var type = figure.FigureType;
        Send<IReceiveGarageEvent>(EventReceiver, r => r.PanelDeco_Show(type));
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        if (figure != null && !figure.IsDestroyed)
        {
            figure.SortingLayer = FigureCR.SortingLayerType.Taxi;
        }
        Send<IReceiveGarageEvent>(EventReceiver, r => r.OnChikaDoorOpen());
    }
}
