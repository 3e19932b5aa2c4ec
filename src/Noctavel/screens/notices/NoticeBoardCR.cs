namespace Noctavel.Screens;

/// <summary>
/// Shows the messages the player must read (<see cref="PlatformServices.Notices"/>: a damaged save mended or
/// lost, a failed write, a second copy of the game) one at a time, as a card over everything on a canvas of
/// its own. The card is closed with its button; a message leaves the list when its card is closed, so one still
/// open when the scene reloads shows again in the new scene. While a card is up the game beneath sees no touch.
/// </summary>
public class NoticeBoardCR : Component
{
    /// <summary>Above every other layer of the interface.</summary>
    public const int SORTING_ORDER = 100;

    private Runtime subscribed;
    private TouchClaim touches;

    public Template<PanelNoticeCR> TemplateCard { get; set; } = NoticeTemplates.Card;

    /// <summary>Where the cards go: the safe area of the board's canvas.</summary>
    public SceneObject Area { get; set; }

    /// <summary>The main scene object, which plays the cards' sounds.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The card up now, closing included; null when none is.</summary>
    public PanelNoticeCR Card { get; private set; }

    /// <summary>The board of a scene, on a canvas of its own over every other; its cards sound through <paramref name="receiver"/>.</summary>
    public static NoticeBoardCR Create(Scene scene, SceneObject receiver)
    {
        var root = scene.CreateObject("NoticeBoard");
        // A message reaches the player over a paused game too.
        root.RunsWhileFrozen = true;
        root.AddComponent(new Canvas { SortingOrder = SORTING_ORDER });
        var area = root.CreateChild("PanelSafeArea");
        area.AddComponent<RectTransform>().Stretch();
        area.AddComponent<SetCanvasBounds>();
        return root.AddComponent(new NoticeBoardCR { Area = area, EventReceiver = receiver });
    }

    protected internal override void Awake()
    {
        // After the interface's own pointer pass, which subscribed when the first canvas woke.
        subscribed = Runtime;
        subscribed.InputSampled += TakeTouches;
    }

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.InputSampled -= TakeTouches;
        }
    }

    protected internal override void Update()
    {
        var notices = Runtime.Services.Notices;
        if (Card != null || notices.Count == 0)
        {
            return;
        }
        Card = Instantiate(TemplateCard, Area);
        Card.Board = this;
        Card.EventReceiver = EventReceiver;
        Card.Init(notices[0], more: notices.Count - 1);
        Log.Log("Notice shown = " + notices[0]);
    }

    /// <summary>The card's button was pressed: its message is read.</summary>
    internal void Read(PanelNoticeCR card) => Runtime.Services.Notices.Remove(card.Notice);

    /// <summary>The card has gone; the next message may show.</summary>
    internal void Gone(PanelNoticeCR card)
    {
        if (ReferenceEquals(Card, card))
        {
            Card = null;
        }
    }

    // A touch that met a card (or began while one was up) is the card's to its end: the tap that closes a card
    // must not also start the game or read a bubble on beneath it.
    private void TakeTouches() => touches.Take(Runtime.Input, Card != null);
}
