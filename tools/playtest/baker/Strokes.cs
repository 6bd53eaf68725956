/*
 * Turns outlines and patterns into paths that the baker's hand can follow. Icing picks a path by
 * style, using Fill, Wobble or Scribble, and Walk cuts a path into evenly spaced points, both for
 * the hand and for Wobble. Randomness comes only from the Random passed in, so the order of draws
 * decides the result.
 */
using Frostivo.Content;

namespace Frostivo.Playtest;

/// <summary>Paths for the nozzle, as lines of points on the worktop's x and z; a single point is a dot.</summary>
public static class Strokes
{
    /// <summary>
    /// Half the side of the square, centred on the origin, that is searched for places inside an
    /// outline.
    /// </summary>
    const float REACH = 48;
    const float ICING_MARGIN = 4;

    /// <summary>Once round, that far inside the edge.</summary>
    public static Vector2[] Border(Outline outline, float margin)
    {
        Vector2[] ring = [.. outline.Inset(margin)];
        // Repeating the first point closes the ring; an empty ring stays empty.
        return [.. ring, .. ring.Take(1)];
    }

    /// <summary>The border, and passes to and fro inside it.</summary>
    public static List<Vector2[]> Fill(Outline outline, float spacing, float margin)
    {
        List<Vector2[]> strokes = [Border(outline, margin)];
        // A spacing of 15 gives 3, so rows run from -3 to 3, at z from -45 to 45. Odd rows go
        // leftwards, negative ones too, as the remainder is only compared with zero.
        var rows = (int)(REACH / spacing);
        for (var row = -rows; row <= rows; row++)
            strokes.AddRange(Pass(outline, row * spacing, margin + spacing / 3, leftwards: row % 2 != 0));
        return strokes;
    }

    /// <summary>
    /// Dots count as zero.
    /// </summary>
    public static float Length(IEnumerable<Vector2[]> strokes) =>
        strokes.Sum(stroke => stroke.Zip(stroke.Skip(1), Vector2.Distance).Sum());

    public static IEnumerable<Vector2[]> Icing(CakePattern pattern, Style style, Random random) =>
        style switch
        {
            Style.Careful => pattern.Strokes,
            Style.Wobbly => [.. pattern.Strokes.Select(stroke => Wobble(stroke, random))],
            Style.Sloppy => Scribble(pattern.Outline, Length(pattern.Strokes), random),
            _ => Fill(pattern.Outline, spacing: 4, ICING_MARGIN),
        };

    /// <summary>Points that far apart along a stroke, from its start to its end.</summary>
    public static IEnumerable<Vector2> Walk(Vector2[] stroke, float step)
    {
        // Distance from the start of the current segment to the next point. What is left over
        // carries round corners: with step 2 and two segments of 3, points fall at 0, 2 and 4,
        // then the end at 6. The step must be above zero, and the stroke not empty.
        var ahead = 0f;
        foreach (var (from, to) in stroke.Zip(stroke.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; ahead < length; ahead += step)
                yield return Vector2.Lerp(from, to, ahead / length);
            ahead -= length;
        }
        yield return stroke[^1];
    }

    /// <summary>
    /// Tests one point per unit along the row. Each run that is deep enough becomes a stroke,
    /// ending at the first point that isn't, so a hollow outline can give several.
    /// </summary>
    static IEnumerable<Vector2[]> Pass(Outline outline, float z, float margin, bool leftwards)
    {
        Vector2? start = null;
        for (var x = -REACH; x <= REACH; x++)
        {
            var point = new Vector2(leftwards ? -x : x, z);
            if (outline.Depth(point) >= margin)
            {
                start ??= point;
            }
            else if (start is { } from)
            {
                yield return [from, point];
                start = null;
            }
        }
    }

    // The hand strays from the line by up to 2% of the window's width, both across and along it.
    static Vector2[] Wobble(Vector2[] stroke, Random random)
    {
        const float SHARE_OF_WIDTH = 0.02f;

        // The sensitivity is the window's width in worktop units.
        var amplitude = SHARE_OF_WIDTH * Tuning.Nozzle.nozzleSensitivity;
        var (across, along) = (random.NextSingle() * MathF.Tau, random.NextSingle() * MathF.Tau);
        // Walking in steps of one unit first gives long straight lines enough points to bend.
        return
        [
            .. Walk(stroke, 1)
                .Select(
                    (point, i) =>
                        point + amplitude * new Vector2(MathF.Sin(across + i * 0.21f), MathF.Sin(along + i * 0.13f))
                ),
        ];
    }

    static List<Vector2[]> Scribble(Outline outline, float length, Random random)
    {
        List<Vector2[]> strokes = [];
        // Adds at least one line, then more until they are as long as asked.
        do strokes.Add([Anywhere(), Anywhere()]);
        while (Length(strokes) < length);
        return strokes;

        Vector2 Anywhere()
        {
            Vector2 point;
            // Draws from the whole square until a point is deep enough, so the outline must have
            // such a place.
            do point = REACH * (2 * new Vector2(random.NextSingle(), random.NextSingle()) - Vector2.One);
            while (outline.Depth(point) < ICING_MARGIN);
            return point;
        }
    }
}
