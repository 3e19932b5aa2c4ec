namespace Noctavel.Platform;

/// <summary>Which side of a rectangle a size is set on.</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// The layout rectangle of an interface object, in its parent rectangle's local space.
/// Size = parent size × (<see cref="AnchorMax"/> − <see cref="AnchorMin"/>) + <see cref="SizeDelta"/>;
/// the <see cref="Pivot"/> (0..1 inside the rectangle) sits at the object's origin, so <see cref="Rect"/>
/// starts at −pivot × size.
/// <para>
/// Position rule: the object's <see cref="SceneObject.LocalPosition"/> (x, y) is always the pivot's place in
/// the parent's local space, that is the anchor reference point (the anchor rectangle in the parent's rect,
/// interpolated by the pivot) plus <see cref="AnchoredPosition"/>. This component writes LocalPosition whenever
/// its own or an ancestor's layout changes, and at every canvas layout pass. When anything else moves the
/// object (LocalPosition or Position set directly, SetParent keeping the world position) the move is taken
/// into <see cref="AnchoredPosition"/> at the next read or pass; SetParent keeping local coordinates keeps the
/// anchored position, so a panel keeps its layout under its new parent. The z of LocalPosition is never touched.
/// A parent with no rectangle counts as an empty rectangle at its origin.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private Vector2 lastWritten;
    private bool hasWritten;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            BeginChange();
            anchorMin = value;
            EndChange();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            BeginChange();
            anchorMax = value;
            EndChange();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            BeginChange();
            pivot = value;
            EndChange();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            BeginChange();
            sizeDelta = value;
            EndChange();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's local units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return anchoredPosition;
        }
        set
        {
            BeginChange();
            anchoredPosition = value;
            EndChange();
        }
    }

    /// <summary>Sets the whole layout at once (one pass over the children instead of five).</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        BeginChange();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        EndChange();
        return this;
    }

    /// <summary>Fills the parent rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * inset, -2f * inset));

    /// <summary>A fixed-size rectangle whose pivot and anchor are the same point of the parent (0..1).</summary>
    public RectTransform Anchor(Vector2 point, Vector2 size, Vector2 offset = default) =>
        Place(point, point, point, offset, size);

    /// <summary>The rectangle's size now.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rectangle in this object's local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in screen units (world units under a canvas): bounds of its four corners.</summary>
    public Rect GetWorldRect()
    {
        SyncChain();
        var r = Rect;
        var a = GameObject.TransformPoint(new Vector3(r.X, r.Y, 0f));
        var b = GameObject.TransformPoint(new Vector3(r.XMax, r.Y, 0f));
        var c = GameObject.TransformPoint(new Vector3(r.X, r.YMax, 0f));
        var d = GameObject.TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// The rectangle in screen units as it stands upright: its own size (scaled) about its centre, whatever its
    /// turn. Interface pictures are drawn upright there, so a turned one keeps its size.
    /// </summary>
    public Rect GetUprightWorldRect()
    {
        SyncChain();
        var r = Rect;
        var a = GameObject.TransformPoint(new Vector3(r.X, r.Y, 0f));
        var b = GameObject.TransformPoint(new Vector3(r.XMax, r.Y, 0f));
        var c = GameObject.TransformPoint(new Vector3(r.X, r.YMax, 0f));
        var centre = GameObject.TransformPoint(new Vector3(r.X + r.Width / 2f, r.Y + r.Height / 2f, 0f));
        float w = Vector3.Distance(a, b);
        float h = Vector3.Distance(a, c);
        return new Rect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }

    /// <summary>Whether a screen point lies inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>A screen point in this rectangle's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        SyncChain();
        var local = GameObject.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Sets the size along one axis, keeping the anchors: only the size delta changes.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        }
        else
        {
            d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        }
        SizeDelta = d;
    }

    private RectTransform ParentRect => GameObject?.Parent?.GetComponent<RectTransform>();

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null)
        {
            return Vector2.Zero;
        }
        var pr = parent.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(pr.X + pr.Width * anchor.X, pr.Y + pr.Height * anchor.Y);
    }

    private Vector2 LocalXY
    {
        get
        {
            var lp = GameObject.LocalPosition;
            return new Vector2(lp.X, lp.Y);
        }
    }

    private void AdoptOutsideMove()
    {
        if (GameObject == null)
        {
            return;
        }
        var xy = LocalXY;
        if (hasWritten ? xy != lastWritten : xy != Vector2.Zero)
        {
            anchoredPosition = xy - AnchorReference();
        }
    }

    private void Write()
    {
        var p = AnchorReference() + anchoredPosition;
        GameObject.LocalPosition = new Vector3(p.X, p.Y, GameObject.LocalPosition.Z);
        lastWritten = p;
        hasWritten = true;
    }

    // Outside moves below are read in the old geometry before it changes.
    private void BeginChange()
    {
        if (GameObject != null)
        {
            Visit(GameObject, adopt: true, write: false);
        }
    }

    private void EndChange()
    {
        if (GameObject != null)
        {
            Visit(GameObject, adopt: false, write: true);
        }
    }

    /// <summary>Brings this rectangle and every rectangle below it up to date (outside moves taken in, positions written).</summary>
    public void SyncTree() => Visit(GameObject, adopt: true, write: true);

    /// <summary>Brings this rectangle and its ancestors up to date, outermost first, so world conversions are right.</summary>
    public void SyncChain()
    {
        if (GameObject == null)
        {
            return;
        }
        ParentRect?.SyncChain();
        AdoptOutsideMove();
        Write();
    }

    private static void Visit(SceneObject obj, bool adopt, bool write)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt != null)
        {
            if (adopt)
            {
                rt.AdoptOutsideMove();
            }
            if (write)
            {
                rt.Write();
            }
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], adopt, write);
        }
    }
}
