/*
 * Lays a text out through its TextBlock and paints it back to front as shadow, outline and
 * letters. Reading Block hands over the present settings, and the block lays its letters out again
 * only if one of them has changed. DrawLetters goes straight to m_block, so Draw has to read Block
 * first.
 */
namespace Frostivo.Engine;

/// <summary>Text within a rectangle.</summary>
public sealed class Label : Graphic
{
    readonly TextBlock m_block = new();

    public Label() => TakesPresses = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24;
    public Vector2 Alignment { get; set; } = Align.Centre;
    public float LineSpacing { get; set; } = 1;
    public bool Wraps { get; set; } = true;
    public bool ShrinksToFit { get; set; } = true;

    /// <summary>Whether the rectangle takes the height of the text.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>Whether tags for colour, size and underlining are obeyed.</summary>
    public bool IsRichText { get; set; } = true;

    /// <summary>How far the letters swell all round, as a share of their size; they are spaced out to match.</summary>
    public float Plumpness { get; set; }

    public bool IsUnderlined { get; set; }
    public float OutlineWidth { get; set; }
    public Colour OutlineColour { get; set; } = Colour.White;
    public Vector2 ShadowOffset { get; set; } = new(0, -2);
    public Colour ShadowColour { get; set; } = Colour.Clear;

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Block.Letters.ToArray().Select(letter => letter.Character));

    /// <summary>The room that the text takes, after wrapping and shrinking.</summary>
    public Vector2 TextSize => Block.Size;

    TextBlock Block
    {
        get
        {
            var room = UiRect.Rect.Size;
            // With no limit on height only the width can make the text shrink, so the height that
            // Arrange takes from the text does not feed back into the layout.
            if (FitsHeight)
                room.Y = float.PositiveInfinity;
            // Each letter swells on both sides, hence twice the plumpness between letters: 0.05 at
            // size 20 swells a letter by 1 unit all round and spaces it out by 2.
            return m_block.Update(
                new(Text, IsRichText, FontSize, 2 * Plumpness, LineSpacing, room, Alignment.X, Wraps, ShrinksToFit)
            );
        }
    }

    internal override void Arrange()
    {
        if (FitsHeight)
            UiRect.Size += new Vector2(0, TextSize.Y - UiRect.Rect.Height);
    }

    protected internal override void Draw(UiDrawList list)
    {
        var (block, rect) = (Block, UiRect.Rect);
        // The top left of the block, from which letters are placed downwards. In a rectangle 100
        // high, a block of 40 with an alignment of 0.5 starts 30 + 40 = 70 above the bottom.
        var corner = rect.Min + (rect.Size - block.Size) * Alignment + new Vector2(0, block.Size.Y);
        var pen = new Pen(list, Owner.FindInParents<Canvas>()!.Scale);
        // The shadow is as wide as the outline, so that it matches the whole shape in front of it.
        if (ShadowColour.A > 0)
            DrawLetters(pen, corner + ShadowOffset, OutlineWidth, ShadowColour);
        if (OutlineWidth > 0)
            DrawLetters(pen, corner, OutlineWidth, OutlineColour);
        DrawLetters(pen, corner, 0, null);
    }

    void DrawLetters(in Pen pen, Vector2 corner, float outline, Colour? backing)
    {
        foreach (var letter in m_block.Letters)
        {
            // The backing wins over a tag's colour, and either has its opacity multiplied by
            // Alpha; Colour is used as it stands.
            var colour = (backing ?? letter.Style.Colour) is { } own ? own with { A = own.A * Alpha } : Colour;
            var (start, size) = (corner + letter.Position, m_block.FontSize * letter.Style.Scale);
            pen.Write(letter.Character, start, size, outline + Plumpness * size, colour);
            if ((IsUnderlined || letter.Style.IsUnderlined) && backing is null)
                pen.Underline(start, m_block.Advance(letter), size, colour);
        }
    }
}
