namespace Noctavel.Services;

/// <summary>
/// The other-games list: one <see cref="ButtonADRenkeiCR"/> per app in <see cref="Content"/>, sorted by
/// <see cref="ADRenkeiInfo.ShowOrder"/> (equal orders keep the backend's order), and a line that tells the
/// player when the list could not be had. Closing it returns to the garage main menu.
/// </summary>
public class PanelADRenkeiCR : AnimationCanvasGroupCR
{
    private readonly List<ButtonADRenkeiCR> buttons = new();

    /// <summary>Where the app buttons go.</summary>
    public SceneObject Content { get; set; }

    public Template<ButtonADRenkeiCR> TemplateADRenKeiButton { get; set; }

    /// <summary>The UI flow controller's object.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The list that owns this panel: closing clears its "should show" flag.</summary>
    public ADRenkeiCR Owner { get; set; }

    public UIText TextMessage { get; set; }

    /// <summary>The card behind the message: above the list, or in the middle when there is no list.</summary>
    public SceneObject MessageCard { get; set; }

    public UIButton ButtonClose { get; set; }

    public UIScrollView ScrollView { get; set; }

    public IReadOnlyList<ButtonADRenkeiCR> Buttons => buttons;

    public void SetInfo(List<ADRenkeiInfo> list, IReadOnlyDictionary<string, RawPicture> icons)
    {
        foreach (var old in buttons)
        {
            old.GameObject.Destroy();
        }
        buttons.Clear();
        if (Content == null || TemplateADRenKeiButton == null || list == null)
        {
            return;
        }
        bool iPhone = Owner?.IsIPhone ?? false;
        foreach (var info in list.OrderBy(i => i.ShowOrder))
        {
            var button = TemplateADRenKeiButton.Create(GameObject.Scene, Content);
            button.Set(info, icons != null && icons.TryGetValue(info.ImageIconURL, out var icon) ? icon : null, iPhone);
            buttons.Add(button);
        }
        UIBuild.Stack(Content, 16f);
        ScrollView?.Clamp();
    }

    /// <summary>The message above the list (or alone in the middle when no app is listed); hidden when empty.</summary>
    public void SetMessage(string message)
    {
        if (TextMessage == null)
        {
            return;
        }
        TextMessage.Text = message ?? "";
        var card = MessageCard ?? TextMessage.GameObject;
        card.SetActive(!string.IsNullOrEmpty(message));
        if (card.GetComponent<RectTransform>() is { } rect)
        {
            float top = buttons.Count == 0 ? OnlineTemplates.MESSAGE_TOP_ALONE : OnlineTemplates.MESSAGE_TOP;
            UIBuild.Sized(card, rect.SizeDelta.X, rect.SizeDelta.Y, rect.AnchoredPosition.X, top);
        }
    }

    public override void ButtonAllActive()
    {
        base.ButtonAllActive();
        foreach (var button in buttons)
        {
            button.SetInteractable(true);
        }
        if (ButtonClose != null)
        {
            ButtonClose.Interactable = true;
        }
    }

    public override void ButtonClosePushed()
    {
        base.ButtonClosePushed();
        foreach (var button in buttons)
        {
            button.SetInteractable(false);
        }
        if (ButtonClose != null)
        {
            ButtonClose.Interactable = false;
        }
        if (Owner != null)
        {
            Owner.Panel_Active = false;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_MainMenu());
    }
}
