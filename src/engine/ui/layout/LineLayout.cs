/*
 * Lays items in a line along Growth, a unit vector that serves as a mask: sums are done on both
 * axes, then Growth and Across keep the part that matters. A row and a column thus share all the
 * code but that vector.
 */
namespace Frostivo.Engine;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override Vector2 Growth => Vector2.UnitX;
}

/// <summary>Children one below another, from the top.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override Vector2 Growth => Vector2.UnitY;
}

/// <summary>Children in one line, each at its own size.</summary>
public abstract class LineLayout : UiLayout
{
    Vector2 Across => Vector2.One - Growth;

    private protected override Vector2 Measure(List<UiRect> items)
    {
        var (sum, largest) = (new Vector2(Gaps(items.Count)), Vector2.Zero);
        foreach (var item in items)
        {
            var size = item.Rect.Size;
            (sum, largest) = (sum + size, Vector2.Max(largest, size));
        }
        // Leaving out gaps, a row of 30 by 10 and 50 by 20 sums to (80, 30) and comes out as 80 by
        // 20.
        return sum * Growth + largest * Across;
    }

    private protected override void Place(List<UiRect> items, Rect block)
    {
        var used = Vector2.Zero;
        foreach (var item in items)
        {
            var size = item.Rect.Size;
            // X runs from the left but Y from the top: in a height of 100 with 30 used, an item 20
            // high starts at 50.
            var along = new Vector2(used.X, block.Height - used.Y - size.Y);
            Put(item, block.Min + along * Growth + (block.Size - size) * Alignment * Across);
            used += size + new Vector2(Spacing);
        }
    }
}
