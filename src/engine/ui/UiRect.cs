namespace Frostivo.Engine;

/// <summary>An object's rectangle, held by anchors that run from 0 to 1 across the rectangle above it.</summary>
public sealed class UiRect : Component
{
    Vector2? m_startPosition;

    public Vector2 AnchorMin { get; set; } = Align.Centre;
    public Vector2 AnchorMax { get; set; } = Align.Centre;

    /// <summary>Both anchors at once.</summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        set => AnchorMin = AnchorMax = value;
    }

    /// <summary>The point of the rectangle at which the object stands, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>Added to the span of the anchors: the whole size when they coincide.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Whether a row, column or grid above it leaves it where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>From the anchors to the pivot; the same as the object's local position.</summary>
    public Vector2 Position
    {
        get => IsAttached ? Owner.LocalPosition.XY() : m_startPosition ?? default;
        set
        {
            if (IsAttached)
                Owner.LocalPosition = new Vector3(value, 0);
            else
                m_startPosition = value;
        }
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => Position - Size * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => Position + Size * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle as it is now, in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Owner.Find<Canvas>() is { IsRoot: true } canvas
                ? Display.Size / canvas.Scale
                : Frame.Size * (AnchorMax - AnchorMin) + Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The upright box around the rectangle, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var rect = Rect;
            var box = new Bounds(new(rect.Min, 0), new(rect.Max, 0)).Transformed(Owner.LocalToWorld);
            return new Rect(box.Min.XY(), box.Size.XY());
        }
    }

    internal Vector2 AnchorPoint
    {
        get
        {
            var frame = Frame;
            return frame.Min + frame.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    Rect Frame => Owner.Parent?.FindInParents<UiRect>()?.Rect ?? default;

    /// <summary>A rectangle that covers its parent but for a margin.</summary>
    public static UiRect Stretched(float margin = 0) =>
        new()
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Size = new Vector2(-2 * margin),
        };

    /// <summary>Covers the parent exactly.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public bool Contains(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(pixel, toLocal));

    internal Matrix3x2 ToScreen
    {
        get
        {
            var m = Owner.LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    internal void FollowAnchors() => Owner.LocalOrigin = new Vector3(AnchorPoint, 0);

    internal override void OnAttached()
    {
        if (m_startPosition is { } position)
            Position = position;
    }

    protected internal override void OnEnable() => FollowAnchors();

    void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        Position = min + Size * Pivot;
    }
}
