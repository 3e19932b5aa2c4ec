namespace Noctavel.Services;

/// <summary>One app of the other-games list: its icon, name and descriptions; a press opens its store page.</summary>
public class ButtonADRenkeiCR : Component
{
    public UIRawImage ImageIcon { get; set; }

    public UIText TextAppName { get; set; }

    public UIText TextDescription { get; set; }

    public UIText TextDescription_Long { get; set; }

    public UIButton Button { get; set; }

    /// <summary>The store page the press opens; a button whose link is not a web address cannot be pressed.</summary>
    public string StoreURL { get; private set; } = "";

    public void Set(ADRenkeiInfo info, RawPicture icon, bool iPhone)
    {
        if (ImageIcon != null)
        {
            ImageIcon.Picture = icon;
        }
        SetText(TextAppName, info.AppName);
        SetText(TextDescription, info.Description);
        SetText(TextDescription_Long, info.Description_Long);
        StoreURL = (iPhone ? info.IosURL : info.AndroidURL) ?? "";
        SetInteractable(true);
    }

    /// <summary>Pressable only with a web address to open.</summary>
    public void SetInteractable(bool interactable)
    {
        if (Button != null)
        {
            Button.Interactable = interactable && WebAddress.IsWeb(StoreURL);
        }
    }

    public void OnClick() => WebAddress.Open(Runtime, StoreURL, "the store page of " + TextAppName?.Text);

    private static void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = value ?? "";
        }
    }
}
