/*
 * Builds coloured meshes for hair, headwear, face pieces and clothes out of a few basic shapes,
 * mostly painted balls from Puff. Pieces are shaped about the origin and then moved into the
 * figure's own coordinates, where y is up and the face looks towards negative z. Pair completes
 * pieces modelled on one side only, and Figure.OnFace places those that sit on the face. The order
 * of Turned and Moved matters throughout: a turn made after a move swings the piece around the
 * origin, which is how hair is spread over the head.
 */
namespace Frostivo.Content;

/// <summary>Hair, hats and clothes, cut to fit a <see cref="Figure"/>.</summary>
static class Wardrobe
{
    /// <summary>A part and its mirror image.</summary>
    public static Mesh Pair(Mesh part) => Shapes.Merge(part, part.Scaled(-1, 1, 1));

    /// <summary>
    /// Balls with a radius above 10 get the finer setting of 14 and the others 8, so a radius of
    /// exactly 10 is still coarse.
    /// </summary>
    public static Mesh Puff(float radius, Colour colour) => Shapes.Ball(radius, radius > 10 ? 14 : 8).Painted(colour);

    /// <summary>Covers the crown and the back of the head.</summary>
    public static Mesh Hair(Colour colour) =>
        Shapes.Ball(50.5f, 26).Scaled(1.03f, 0.92f, 0.92f).Moved(0, 6, 9).Painted(colour);

    /// <summary>
    /// Five flattened locks, for i from -2 to 2. Each is pushed forward by 41 and then swung about
    /// the head's centre in steps of 27 degrees, from -54 to 54. The middle lock is tilted by 39
    /// degrees and the outermost by 31.
    /// </summary>
    public static Mesh Fringe(Colour colour) =>
        Shapes.Merge(
            Enumerable
                .Range(-2, 5)
                .Select(i =>
                    Puff(15, colour)
                        .Scaled(1, 1.15f, 0.6f)
                        .Turned(0, 0, i * 14)
                        .Moved(0, 0, -41)
                        .Turned(39 - 4 * Math.Abs(i), i * -27, 0)
                )
        );

    public static Mesh Parting(Colour colour) =>
        Pair(Puff(24, colour).Scaled(1.1f, 0.68f, 0.55f).Turned(0, 0, -32).Moved(0, 0, -39).Turned(37, -33, 0));

    /// <summary>
    /// Lays 26 balls in a sunflower spiral from the crown. The square root keeps their spacing
    /// even: ball 0 sits on top and ball 25 is 14.5 * 5 = 72.5 degrees down. The hash of i varies
    /// the size, yet gives the same head on each build.
    /// </summary>
    public static Mesh Curls(Colour colour) =>
        Shapes.Merge(
            Enumerable
                .Range(0, 26)
                .Select(i =>
                    Puff(12.5f + 3 * Noise.Hash(i), colour)
                        .Moved(0, 43, 0)
                        .Turned(14.5f * MathF.Sqrt(i), i * 137.5f, 0)
                        .Turned(16, 0, 0)
                        .Moved(0, 3, 0)
                )
        );

    public static Mesh Beanie(Colour wool, Colour trim) =>
        Shapes
            .Merge(
                Shapes.SoftLathe(22, (46, 0), (44, 20), (26, 36), (0, 38)).Painted(wool),
                Shapes.Ring(45, 14).Painted(trim),
                Puff(12, trim).Moved(0, 44, 0)
            )
            .Turned(14, 0, 6)
            .Moved(0, 27, 5);

    /// <summary>
    /// The band's 35.2 is slightly more than the crown's 34, so it stands proud instead of sharing
    /// a surface with the felt. A brim must be wider than both to show.
    /// </summary>
    public static Mesh Hat(Colour felt, Colour band, float height, float brim) =>
        Shapes
            .Merge(
                Shapes.Puck(brim, 5, 2.4f, 28).Painted(felt),
                Shapes.Puck(34, height, 7).Painted(felt),
                Shapes.Puck(35.2f, 11, 2).Moved(0, 4, 0).Painted(band)
            )
            .Turned(16, 0, -7)
            .Moved(3, 36, 5);

    /// <summary>The ring around one eye.</summary>
    public static Mesh Lens(Colour colour) =>
        Figure.OnFace(Shapes.Ring(13.5f, 2.6f, 18).Turned(90, 0, 0).Moved(0, 0, -4).Painted(colour), 21, -3);

    public static Mesh Moustache(Colour colour) =>
        Pair(Figure.OnFace(Puff(11, colour).Scaled(1, 0.42f, 0.4f).Turned(0, 0, 12), 11, -17));

    /// <summary>
    /// Centred on its knot at the origin, so the caller has to place it. The loop is turned on its
    /// side to run along x before Pair mirrors it.
    /// </summary>
    public static Mesh Bow(Colour colour) =>
        Shapes.Merge(
            Pair(
                Shapes
                    .SoftLathe(10, (0, 0), (3, 1), (10, 16), (0, 17))
                    .Scaled(1, 1, 0.5f)
                    .Turned(0, 0, -90)
                    .Painted(colour)
            ),
            Puff(4.5f, colour.Shade(0.5f))
        );

    public static Mesh Collar(Colour colour) =>
        Pair(Puff(12, colour).Scaled(1, 0.62f, 0.35f).Turned(25, -20, 20).Moved(11, 42, -21));

    public static Mesh Scarf(Colour colour) =>
        Shapes
            .Merge(
                Shapes.Ring(21, 13).Moved(0, 48, 0),
                Shapes.Box(new(13, 26, 6), 2.9f).Turned(14, 0, 8).Moved(11, 33, -27)
            )
            .Painted(colour);

    /// <summary>
    /// Pearls of diameter 8 on a circle of radius 23 lie about 9 apart, which leaves a small gap; a
    /// larger pearl needs a smaller count.
    /// </summary>
    public static Mesh Pearls(Colour colour) =>
        Shapes.Circled(16, Puff(4, colour).Moved(23, 0, 0)).Turned(-16, 0, 0).Moved(0, 45, -1);

    public static Mesh Buttons(Colour colour) =>
        Shapes.Merge(Puff(3.2f, colour).Moved(0, 28, -28), Puff(3.2f, colour).Moved(0, 16, -30.5f));

    /// <summary>
    /// The radius shrinks with the square of the height to follow the body: 31.5 at height 0, about
    /// 30 at 18 and 26.8 at 32.
    /// </summary>
    public static Mesh Hoop(Colour colour, float height) =>
        Shapes.Ring(31.5f - height * height / 220, 3).Scaled(1, 2, 1).Moved(0, height, 0).Painted(colour);
}
