/*
 * Lays out a text in steps that build on each other: parse the tags, break into lines, shrink
 * until they fit, balance centred lines, then place each letter. BreakIntoLines rewrites both the
 * lines and Size on every trial, so what counts is the last call before PlaceLetters. Positions
 * run from the top left corner with y upwards, which makes the baselines negative.
 */
using System.Runtime.InteropServices;

namespace Frostivo.Engine;

/// <summary>Everything that decides where the letters of a text go.</summary>
readonly record struct TextSettings(
    string Text,
    bool IsRich,
    float FontSize,
    float Tracking,
    float LineSpacing,
    Vector2 Room,
    float Alignment,
    bool Wraps,
    bool Shrinks
);

/// <summary>A text broken into lines, with its letters placed from the top left corner of the block.</summary>
sealed class TextBlock
{
    const float SHRINK_STEP = 0.95f;
    const float SMALLEST_FONT = 6;

    readonly List<Letter> m_letters = [];
    readonly List<(int Start, int End, float Width)> m_lines = [];
    TextSettings m_settings;

    /// <summary>
    /// A view into the list itself, so positions are written in place; it must not be held across a
    /// parse, which refills the list.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(m_letters);

    /// <summary>After any shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public float Advance(in Letter letter) =>
        (Font.Advance(letter.Character) + m_settings.Tracking) * letter.Style.Scale * FontSize;

    public TextBlock Update(in TextSettings settings)
    {
        if (settings == m_settings)
            return this;
        m_settings = settings;
        RichText.Parse(settings.Text, settings.IsRich, m_letters);
        FontSize = settings.FontSize;
        // The limit is tested before each step, so the last one may end just below it: 6.1 still
        // shrinks to about 5.8.
        while (!BreakIntoLines(settings.Room.X) && settings.Shrinks && FontSize > SMALLEST_FONT)
            FontSize *= SHRINK_STEP;
        if (settings.Wraps && settings.Alignment == Align.Centre.X && m_lines.Count > 1)
            BalanceLines();
        PlaceLetters();
        return this;
    }

    /// <summary>Narrows the block as far as it goes without another line, so that no word is left alone on the last.</summary>
    void BalanceLines()
    {
        var (count, limit) = (m_lines.Count, m_settings.Room.X);
        // Each trial is 1 narrower than the widest line of the one before, not than the limit: if
        // a limit of 89 gives lines of at most 80, the next is 79.
        while (Size.X - 1 is var narrower and > 0 && BreakIntoLines(narrower) && m_lines.Count == count)
            limit = narrower;
        // The trial that ended the loop has overwritten the lines, so they are broken once more at
        // the last good limit.
        BreakIntoLines(limit);
    }

    /// <summary>Tells whether the lines fit the room with every word whole.</summary>
    bool BreakIntoLines(float limit)
    {
        m_lines.Clear();
        var (widest, keptWords) = (0f, true);
        for (var start = 0; start < m_letters.Count; )
        {
            var end = EndOfLine(start, limit);
            var width = 0f;
            foreach (var letter in Letters[start..end])
                width += Advance(letter);
            m_lines.Add((start, end, width));
            widest = Math.Max(widest, width);

            // A space or newline that ends a line is skipped, while a word cut in two goes on with
            // its next letter. A newline at the very end adds no empty line.
            var isAtGap = end == m_letters.Count || m_letters[end].Character is ' ' or '\n';
            keptWords &= isAtGap;
            start = isAtGap ? end + 1 : end;
        }
        // The first line counts in full and the others by their spacing: three lines at 1.5 make 1
        // + 2 * 1.5 = 4 line heights.
        var lines = m_lines.Count == 0 ? 0 : 1 + (m_lines.Count - 1) * m_settings.LineSpacing;
        Size = new Vector2(widest, lines * Font.LINE_HEIGHT * FontSize);
        return keptWords && Size.X <= limit && Size.Y <= m_settings.Room.Y;
    }

    /// <summary>
    /// Gives the index after the line's last letter. A line takes at least one letter however
    /// narrow the limit, or BreakIntoLines would not advance.
    /// </summary>
    int EndOfLine(int start, float limit)
    {
        var (width, lastSpace) = (0f, -1);
        for (var i = start; i < m_letters.Count; i++)
        {
            if (m_letters[i].Character == '\n')
                return i;
            if (m_letters[i].Character == ' ')
                lastSpace = i;
            width += Advance(m_letters[i]);
            if (m_settings.Wraps && width > limit && i > start)
                return lastSpace > start ? lastSpace : i;
        }
        return m_letters.Count;
    }

    void PlaceLetters()
    {
        var baseline = -Font.BASELINE * FontSize;
        foreach (var (start, end, width) in m_lines)
        {
            var x = (Size.X - width) * m_settings.Alignment;
            // One letter more than the line, so that the space or newline that ended it gets a
            // position too. After a cut word that is the next line's first letter, which is placed
            // again there.
            foreach (ref var letter in Letters[start..Math.Min(end + 1, m_letters.Count)])
            {
                letter.Position = new Vector2(x, baseline);
                x += Advance(letter);
            }
            baseline -= Font.LINE_HEIGHT * m_settings.LineSpacing * FontSize;
        }
    }
}
