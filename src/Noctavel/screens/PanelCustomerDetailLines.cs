namespace Noctavel.Screens;

/// <summary>A typed heading line of the customer detail panel.</summary>
public class PanelCustomerDetail_HeaderCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter Writer { get; set; }

    public string Header
    {
        get => Writer?.TargetString ?? "";
        set
        {
            if (Writer != null)
            {
                Writer.TargetString = value ?? "";
            }
        }
    }
}

/// <summary>
/// A titled gauge line: the bar fills to <see cref="NowValue"/> of <see cref="MAX_VALUE"/> when the line is
/// drawn, and empties again when its drawing is reset.
/// </summary>
public class PanelCustomerDetail_GuageCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterTitle { get; set; }

    /// <summary>The bar's fill picture.</summary>
    public UIImage GuageMain { get; set; }

    public float MAX_VALUE { get; set; } = 100f;

    public float NowValue { get; set; }

    public float Ratio => MAX_VALUE > 0f ? Math.Clamp(NowValue / MAX_VALUE, 0f, 1f) : 0f;

    public string Title
    {
        get => WriterTitle?.TargetString ?? "";
        set
        {
            if (WriterTitle != null)
            {
                WriterTitle.TargetString = value ?? "";
            }
        }
    }

    public override void StartDrawing()
    {
        base.StartDrawing();
        if (GuageMain != null)
        {
            GuageMain.FillAmount = Ratio;
        }
    }

    public override void ResetShowingInfo()
    {
        base.ResetShowingInfo();
        if (GuageMain != null)
        {
            GuageMain.FillAmount = 0f;
        }
    }
}

/// <summary>A labelled button line of the customer detail panel.</summary>
public class PanelCustomerDetail_ButtonCR : UIAnimator_TextAndGuageCR
{
    public UIButton Button { get; set; }

    public UIText TextTitle { get; set; }

    public string ButtonTitle
    {
        set
        {
            if (TextTitle != null)
            {
                TextTitle.Text = value ?? "";
            }
        }
    }
}
