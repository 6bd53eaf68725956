namespace Frostivo.Engine;

/// <summary>Places the active children of its object, every frame, as one block within its rectangle.</summary>
public abstract class UiLayout : UiComponent
{
    readonly List<UiRect> m_items = [];

    public float Spacing { get; set; }

    /// <summary>Kept clear at the sides, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>Whether its own rectangle grows and shrinks with the block, along the direction in which that grows.</summary>
    public bool FitsContent { get; set; }

    /// <summary>1 on the axis along which more children make the block longer.</summary>
    private protected abstract Vector2 Growth { get; }

    internal sealed override void Arrange()
    {
        m_items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].IsActive && Owner.Children[i].Find<UiRect>() is { IgnoresLayout: false } item)
                m_items.Add(item);
        }

        var size = Measure(m_items);
        if (FitsContent)
            UiRect.Size += (size + 2 * Padding - UiRect.Rect.Size) * Growth;
        var rect = UiRect.Rect;
        Place(m_items, new Rect(rect.Min + Padding + (rect.Size - 2 * Padding - size) * Alignment, size));
    }

    private protected abstract Vector2 Measure(List<UiRect> items);

    private protected abstract void Place(List<UiRect> items, Rect block);

    private protected static void Put(UiRect item, Vector2 bottomLeft) =>
        item.Position = bottomLeft - item.Rect.Min - item.AnchorPoint;

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);
}
