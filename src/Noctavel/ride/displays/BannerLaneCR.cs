namespace Noctavel.Ride;

/// <summary>
/// The one lane of the ride's banners: a strip under the steering panel's top bar, clear of the passengers
/// and their speech bubbles (which keep below it). Of the banners that want to show, the two most urgent
/// (lowest <see cref="LaneBannerCR.Priority"/>, then the one that asked first) are placed in it, side by side,
/// or one in the middle; the others wait unseen for a free place.
/// </summary>
public class BannerLaneCR : Component
{
    public const int MAX_SHOWN = 2;

    /// <summary>Height of the lane's centre under the screen's top edge, and of the lane itself.</summary>
    public const float CENTRE_FROM_TOP = 142f;
    public const float HEIGHT = 44f;

    /// <summary>Width of one of the two places.</summary>
    public const float SLOT_WIDTH = 256f;
    private const float SLOT_GAP = 8f;

    private readonly List<LaneBannerCR> banners = new();
    private readonly List<LaneBannerCR> shown = new();
    private readonly Dictionary<LaneBannerCR, int> askedAt = new();
    private int frame;

    /// <summary>The banners in the lane now, left to right.</summary>
    public IReadOnlyList<LaneBannerCR> Shown => shown;

    public void Add(LaneBannerCR banner)
    {
        if (banner != null && !banners.Contains(banner))
        {
            banners.Add(banner);
            banner.Lane = this;
        }
    }

    public void Remove(LaneBannerCR banner)
    {
        banners.Remove(banner);
        askedAt.Remove(banner);
    }

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Chooses the banners that show and puts each in its place.</summary>
    public void Arrange()
    {
        frame++;
        banners.RemoveAll(b => b == null || b.IsDestroyed);
        foreach (var banner in banners)
        {
            bool wants = banner.GameObject.ActiveInHierarchy && banner.Wants?.Invoke() == true;
            if (!wants)
            {
                askedAt.Remove(banner);
            }
            else if (!askedAt.ContainsKey(banner))
            {
                askedAt[banner] = frame;
            }
        }
        // The most urgent first (then the one that asked first), the first MAX_SHOWN of them in the lane, left to right
        // in a steady order, so a banner does not jump sides when another comes or goes. Sorted in place each
        // frame: the lane arranges itself every frame of a ride.
        var chosen = shown;
        chosen.Clear();
        foreach (var banner in banners)
        {
            if (askedAt.ContainsKey(banner))
            {
                chosen.Add(banner);
            }
        }
        Sort(chosen, byUrgency: true);
        if (chosen.Count > MAX_SHOWN)
        {
            chosen.RemoveRange(MAX_SHOWN, chosen.Count - MAX_SHOWN);
        }
        Sort(chosen, byUrgency: false);
        foreach (var banner in banners)
        {
            int place = chosen.IndexOf(banner);
            banner.Place(place < 0 ? null : SlotCentreX(place, chosen.Count));
        }
    }

    // By priority, then (for urgency) the frame it asked in, then its place in the lane's list: a total order.
    private void Sort(List<LaneBannerCR> list, bool byUrgency)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var banner = list[i];
            int j = i - 1;
            while (j >= 0 && Compare(list[j], banner, byUrgency) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = banner;
        }
    }

    private int Compare(LaneBannerCR a, LaneBannerCR b, bool byUrgency)
    {
        int c = a.Priority.CompareTo(b.Priority);
        if (c == 0 && byUrgency)
        {
            c = askedAt[a].CompareTo(askedAt[b]);
        }
        return c != 0 ? c : banners.IndexOf(a).CompareTo(banners.IndexOf(b));
    }

    /// <summary>Horizontal offset of a place from the screen's middle, for that many banners shown.</summary>
    public static float SlotCentreX(int place, int count) =>
        count <= 1 ? 0f : (place == 0 ? -1f : 1f) * (SLOT_WIDTH + SLOT_GAP) / 2f;
}

/// <summary>
/// A banner that shows in the <see cref="BannerLaneCR"/>: it says when it wants to show, and the lane places
/// it (anchored to the top of its parent, which fills the screen) or hides it with its canvas group while it waits.
/// Without a lane it shows where it was built whenever it wants to.
/// </summary>
public class LaneBannerCR : Component
{
    private CanvasGroup group;

    /// <summary>Lower is more urgent: it takes a place first and stands on the left.</summary>
    public int Priority { get; set; }

    public Func<bool> Wants { get; set; }

    public BannerLaneCR Lane { get; set; }

    /// <summary>Whether the lane gives the banner a place now.</summary>
    public bool Placed { get; private set; }

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected internal override void Start()
    {
        // A banner of another panel finds the ride's lane when it first runs.
        if (Lane == null && GameObject.Scene?.FindComponent<BannerLaneCR>() is { } lane)
        {
            lane.Add(this);
        }
        if (Lane == null)
        {
            Group.Alpha = 1f;
        }
    }

    protected internal override void OnDestroy() => Lane?.Remove(this);

    /// <summary>Puts the banner at that offset in the lane, or hides it (null).</summary>
    public void Place(float? centreX)
    {
        Placed = centreX != null;
        Group.Alpha = Placed ? 1f : 0f;
        Group.BlocksRaycasts = Placed;
        if (centreX is { } x && GetComponent<RectTransform>() is { } rt)
        {
            rt.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f),
                new Vector2(x, -BannerLaneCR.CENTRE_FROM_TOP), new Vector2(BannerLaneCR.SLOT_WIDTH, BannerLaneCR.HEIGHT));
        }
    }
}
