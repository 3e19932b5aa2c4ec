namespace Noctavel.Comforts;

/// <summary>
/// The history: the backlog's pages in a list, oldest at the top, each with its speaker's name in the speaker's
/// colour. It opens at the newest page and scrolls a page at a time by the wheel, keys or a drag; the wheel past
/// the newest page, Esc or right click close it. A fixed set of rows is filled from the backlog as it scrolls.
/// It only reads the backlog.
/// </summary>
public sealed class PanelHistoryCR : Component, IDragHandler
{
    public const float NAME_SIZE = UIKit.CAPTION;
    public const float TEXT_SIZE = UIKit.TALK;
    public const float NAME_HEIGHT = 26f;
    public const float ROW_GAP = 14f;

    /// <summary>Screen units of drag that scroll by one page.</summary>
    public const float DRAG_PER_PAGE = 48f;

    /// <summary>One pooled row of the list.</summary>
    internal sealed record Row(RectTransform Rect, UIImage Chip, UIText Name, UIText Text);

    private float dragged;
    private int laidTop = -1;
    private int laidVersion = -1;

    internal List<Row> Rows { get; } = new();

    /// <summary>The list's area: rows are placed from its top edge down.</summary>
    public RectTransform Area { get; set; }

    public UIText Empty { get; set; }

    public ComfortsCR Comforts { get; set; }

    /// <summary>Index in the backlog of the page at the top of the list.</summary>
    public int Top { get; private set; }

    /// <summary>Index of the last page that fits on screen now, or −1.</summary>
    public int Bottom { get; private set; } = -1;

    private Backlog Backlog => Runtime.Singleton<Backlog>();

    /// <summary>The newest page at the foot of the list.</summary>
    public void ShowNewest()
    {
        Top = MaxTop();
        Layout(force: true);
    }

    /// <summary>
    /// Wheel steps (positive: away from the player, towards older pages). True when the list took them; false when
    /// a step towards newer pages had nowhere to go: the history should close.
    /// </summary>
    public bool Scroll(float steps)
    {
        int pages = (int)MathF.Round(steps);
        if (pages == 0)
        {
            pages = MathF.Sign(steps);
        }
        if (pages < 0 && Top >= MaxTop())
        {
            return false;
        }
        MoveBy(-pages);
        return true;
    }

    /// <summary>Moves the top of the list by <paramref name="pages"/> (positive: towards newer pages).</summary>
    public void MoveBy(int pages)
    {
        Top = Math.Clamp(Top + pages, 0, MaxTop());
        Layout(force: false);
    }

    public void MoveToOldest() => MoveBy(-Backlog.Count);

    public void MoveToNewest() => MoveBy(Backlog.Count);

    /// <summary>Pages a screenful holds, for the page keys.</summary>
    public int PageSize => Math.Max(1, Bottom - Top + 1);

    public void OnDrag(PointerEventData data)
    {
        // Screen y grows upwards: dragging up shows newer pages.
        dragged += data.Delta.Y;
        while (MathF.Abs(dragged) >= DRAG_PER_PAGE)
        {
            int step = dragged > 0 ? 1 : -1;
            dragged -= step * DRAG_PER_PAGE;
            MoveBy(step);
        }
    }

    public void OnBeginDrag(PointerEventData data) => dragged = 0f;

    public void OnButtonPushed_Close() => Comforts?.CloseHistory();

    protected internal override void Update() => Layout(force: false);

    // The smallest top index from which every later page fits in the area.
    private int MaxTop()
    {
        var log = Backlog;
        float room = AreaHeight();
        float used = 0f;
        for (int i = log.Count - 1; i >= 0; i--)
        {
            used += RowHeight(log, i, -1) + (used > 0f ? ROW_GAP : 0f);
            // At the top, a row heads with its speaker's name whoever spoke before.
            float headed = Named(log, i, -1) || log[i].Name.Length == 0 ? 0f : NAME_HEIGHT;
            if (used + headed > room)
            {
                return Math.Min(log.Count - 1, i + 1);
            }
        }
        return 0;
    }

    private void Layout(bool force)
    {
        var log = Backlog;
        if (!force && laidTop == Top && laidVersion == log.Version)
        {
            return;
        }
        laidTop = Top;
        laidVersion = log.Version;
        if (Empty != null)
        {
            Empty.GameObject.SetActive(log.Count == 0);
        }
        float room = AreaHeight();
        float y = 0f;
        Bottom = -1;
        int r = 0;
        for (int i = Top; i < log.Count && r < Rows.Count; i++)
        {
            var entry = log[i];
            float h = RowHeight(log, i, Top);
            // The first row always shows, however tall.
            if (r > 0 && y + h > room)
            {
                break;
            }
            var row = Rows[r++];
            row.Rect.GameObject.SetActive(true);
            UIBuild.Sized(row.Rect.GameObject, row.Rect.SizeDelta.X, h, 0f, y);
            bool named = Named(log, i, Top);
            row.Chip.GameObject.SetActive(named);
            row.Name.GameObject.SetActive(named);
            row.Chip.Color = entry.Colour;
            row.Name.Text = entry.Name;
            row.Name.Color = entry.Colour;
            row.Text.Text = entry.Text;
            UIBuild.Sized(row.Text.GameObject, row.Rect.SizeDelta.X, h - (named ? NAME_HEIGHT : 0f), 0f, named ? NAME_HEIGHT : 0f);
            Bottom = i;
            y += h + ROW_GAP;
        }
        for (; r < Rows.Count; r++)
        {
            Rows[r].Rect.GameObject.SetActive(false);
        }
    }

    // A speaker's name heads their first page of a run of pages, and the list's top row.
    private static bool Named(Backlog log, int index, int top) =>
        log[index].Name.Length > 0 && (index == top || index == 0 || log[index - 1].Speaker != log[index].Speaker);

    private float RowHeight(Backlog log, int index, int top)
    {
        var entry = log[index];
        float width = Rows.Count > 0 ? Rows[0].Rect.SizeDelta.X : 400f;
        var measured = Runtime.Singleton<TextMeasurement>().Measurer.Measure(entry.Text.Length == 0 ? " " : entry.Text, TEXT_SIZE, width);
        return (Named(log, index, top) ? NAME_HEIGHT : 0f) + MathF.Ceiling(measured.Y) + 4f;
    }

    private float AreaHeight() => Area?.SizeDelta.Y ?? 600f;
}
