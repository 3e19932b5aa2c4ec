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

/// <summary>A titled gauge line; its gauge fills when the line is drawn.</summary>
public class PanelCustomerDetail_GuageCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterTitle { get; set; }

    public GuageCR GuageMain { get; set; }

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

    /// <summary>Sets the scale first so the value is clamped to it.</summary>
    public void SetValue(float max, float value)
    {
        if (GuageMain != null)
        {
            GuageMain.MAX_VALUE = max;
            GuageMain.NowValue = value;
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
