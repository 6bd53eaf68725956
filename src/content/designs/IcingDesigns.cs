/*
 * Holds the piped drawings as a table of patterns, each with a name, the outline it belongs to and
 * a function that returns its strokes. The strokes are made with Pen in world units around the
 * cake's centre, with the second coordinate growing towards the top of the picture. Helpers that
 * return several strokes, Both and Round, are spread into the list with two dots, while Line, Arc,
 * Curl and the like add one stroke each. ReferencePicturePainter reads a pattern's strokes both to
 * pipe the icing and to keep toppings off it, so a changed drawing alters both.
 */
using static Frostivo.Content.Pen;

namespace Frostivo.Content;

/// <summary>What customers ask to have piped: two drawings for each outline.</summary>
public static class IcingDesigns
{
    /// <summary>
    /// Inside Both, give only one side: happy_heart draws the eye at x = 12 and gets its twin at x
    /// = -12. Its mouth is centred on x = 0, so it stays outside Both, which would draw it twice.
    /// Arc angles pass 270 at the bottom, so 205 to 335 smiles: with centre (0, 2) and radius 13 it
    /// runs from about (-11.8, -3.5) through (0, -11) to (11.8, -3.5). In Round, draw one copy
    /// clear of the centre: the ray of sunshine spans 20 to 28, outside its circle of radius 10,
    /// and is repeated every 45 degrees.
    /// </summary>
    public static IReadOnlyList<CakePattern> All { get; } =
    [
        new("happy_heart", Outlines.Heart, () => [.. Both(Line((12, 13), (12, 7))), Arc(0, 2, 13, 205, 335)]),
        new("two_hearts", Outlines.Heart, () => [Heart(0, -2, 18)]),
        new("swirl", Outlines.Round, () => [Spiral(0, 0, 2, 25, 0, 680)]),
        new("sunshine", Outlines.Round, () => [Circle(0, 0, 10), .. Round(8, Line((0, 20), (0, 28)))]),
        new("starburst", Outlines.Star, () => [Dot(0, 0), .. Round(5, Line((0, 8), (0, 25)))]),
        new("sleepy_star", Outlines.Star, () => [.. Both(Arc(10, 7, 5, 190, 350)), Arc(0, -5, 6.5f, 205, 335)]),
        new("daisy", Outlines.Flower, () => [Circle(0, 0, 9), .. Round(6, Line((0, 20), (0, 26)))]),
        new("pinwheel", Outlines.Flower, () => [.. Round(3, Curl((0, 0), (14, 4), (14, 17), (1, 26)))]),
        new(
            "spotted_wings",
            Outlines.Butterfly,
            () => [Line((0, 11), (0, -9)), .. Both(Circle(20, 15, 6.5f), Dot(17, -17))]
        ),
        new(
            "striped_wings",
            Outlines.Butterfly,
            () => [Line((0, 11), (0, -9)), .. Both(Line((11, 7), (25, 20)), Line((10, -8), (20, -20)))]
        ),
        new("sleepy_cloud", Outlines.Cloud, () => [.. Both(Arc(13, 7, 6, 190, 350)), Arc(0, -6, 7, 205, 335)]),
        new("rainbow", Outlines.Cloud, () => [Arc(0, -12, 26, 15, 165), Arc(0, -12, 13, 5, 175)]),
        new(
            "teddy",
            Outlines.Bear,
            () =>
                [
                    .. Both(Dot(13, 3), Dot(22, 21), Curl((0, -7), (0, -18), (7, -20), (11, -14))),
                    Line((-3, -6), (3, -6)),
                ]
        ),
        new(
            "panda",
            Outlines.Bear,
            () => [.. Both(Circle(14, 1, 5), Line((19, 23), (24, 18))), Dot(0, -10), Arc(0, -14, 8, 220, 320)]
        ),
        new(
            "whiskers",
            Outlines.Cat,
            () =>
                [
                    .. Both(Line((12, 9), (12, 4)), Line((17, -6), (28, -4)), Line((16, -14), (26, -17))),
                    Curl((-8, -9), (-5, -15), (0, -13), (0, -5), (0, -13), (5, -15), (8, -9)),
                ]
        ),
        new(
            "purring",
            Outlines.Cat,
            () => [.. Both(Arc(14, 0, 6.5f, 10, 170), Dot(24, 24)), Line((0, 16), (0, 11)), Heart(0, -13, 5)]
        ),
        new(
            "goldfish",
            Outlines.Fish,
            () => [Dot(-22, 6), Arc(-25, 0, 18, -48, 48), Arc(-12, 0, 18, -40, 40), Line((27, 9), (21, 0), (27, -9))]
        ),
        new(
            "clownfish",
            Outlines.Fish,
            () =>
                [
                    Dot(-24, 5),
                    Curl((-12, 17), (-7, 6), (-14, -6), (-10, -17)),
                    Curl((2, 13), (6, 5), (0, -5), (3, -13)),
                    Line((28, 9), (28, -9)),
                ]
        ),
        new(
            "zigzag",
            Outlines.Egg,
            () =>
                [
                    Line((-22, -5), (-13, 5), (-4.5f, -5), (4.5f, 5), (13, -5), (22, 4)),
                    .. Both(Dot(8, 19), Dot(11, -20)),
                ]
        ),
        new(
            "waves",
            Outlines.Egg,
            () => [Wave(17, 15, 1.5f, 2.6f), Wave(-1, 22, 2.2f, 2.6f), Wave(-19, 18, 1.8f, 2.6f)]
        ),
        new(
            "present",
            Outlines.Square,
            () =>
                [
                    Line((-25, -3), (25, -3)),
                    Line((0, -3), (0, -25)),
                    .. Both(Curl((0, -3), (4, 16), (19, 21), (20, 7), (0, -3))),
                ]
        ),
        new("wishing_star", Outlines.Square, () => [Star(0, -1, 21), .. Round(4, Dot(22, 22))]),
        new(
            "apple_shine",
            Outlines.Apple,
            () => [Line((0, 30), (0, 15)), Arc(0, 21, 10, 230, 310), Arc(0, -4, 24, 150, 205), Dot(-17, -22)]
        ),
        new(
            "apple_core",
            Outlines.Apple,
            () =>
                [Line((0, 30), (0, 17)), .. Both(Curl((9, 11), (23, 5), (22, -13), (10, -22)), Line((6, -2), (7, -7)))]
        ),
    ];
}
