/*
 * Measures a block of equal cells and places items in it by index, leaving their own sizes alone.
 */
namespace Frostivo.Engine;

/// <summary>Children centred in equal cells, row by row from the top left; a short last row follows the alignment.</summary>
public sealed class GridLayout : UiLayout
{
    /// <summary>
    /// Must be at least 1, because Measure divides by it.
    /// </summary>
    public int Columns { get; set; } = 4;
    public Vector2 CellSize { get; set; } = new(100);

    private protected override Vector2 Growth => Vector2.UnitY;

    private protected override Vector2 Measure(List<UiRect> items)
    {
        // Rounds up: 9 items in 4 columns make (9 + 3) / 4 = 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        return new Vector2(RowWidth(items.Count), rows * CellSize.Y + Gaps(rows));
    }

    private protected override void Place(List<UiRect> items, Rect block)
    {
        var step = CellSize + new Vector2(Spacing);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Without spacing, two cells of 100 centred under a row of four start 100 in.
            var left = block.X + (block.Width - RowWidth(items.Count - row * Columns)) * Alignment.X;
            // Y points up, so rows count down from the top edge, and the cell's own height leads
            // to its lower corner.
            var cell = new Vector2(left + column * step.X, block.Max.Y - row * step.Y - CellSize.Y);
            Put(items[i], cell + (CellSize - items[i].Rect.Size) / 2);
        }
    }

    float RowWidth(int itemsLeft)
    {
        var count = Math.Min(itemsLeft, Columns);
        return count * CellSize.X + Gaps(count);
    }
}
