namespace Noctavel.Services;

/// <summary>
/// One app of the other-games list: its icon, name and descriptions, each cut with "…" where the backend's text
/// would run past its box; a press opens its store page.
/// </summary>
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

    private void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = Fit(text, value ?? "");
        }
    }

    /// <summary>The longest start of <paramref name="value"/> that, with "…" after it, stays inside the text's box.</summary>
    private string Fit(UIText text, string value)
    {
        var measurer = Runtime.Singleton<TextMeasurement>().Measurer;
        var box = text.RectTransform?.Size ?? Vector2.Zero;
        if (measurer == null || box.X <= 0f || box.Y <= 0f)
        {
            return value;
        }
        bool Fits(string t) => measurer.Measure(t, text.FontSize, box.X).Y <= box.Y + 0.5f;
        if (Fits(value))
        {
            return value;
        }
        int lo = 0, hi = value.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(Cut(value, mid)))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return Cut(value, lo);
    }

    private static string Cut(string value, int length)
    {
        if (length > 0 && char.IsHighSurrogate(value[length - 1]))
        {
            length--;
        }
        return value[..length].TrimEnd() + "…";
    }
}
