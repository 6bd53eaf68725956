/*
 * Lists what the studio upgrades add to the shop, each as a name, a function that makes its mesh
 * and a place in the room. The list holds the functions and not their results, so a mesh is made
 * when `Model` is called. Each shape is merged from simple painted solids built around its own
 * origin, and the front of a thing faces negative Z. `Many`, `Ball`, `Pastel` and `Garland` hold
 * what the shapes have in common.
 */
namespace Frostivo.Content;

/// <summary>One thing that a studio upgrade adds to the shop.</summary>
/// <param name="Name">What the player is told it is.</param>
/// <param name="Shape">Makes it, standing on or hanging around the origin.</param>
/// <param name="Place">Where it goes on the shop's plan.</param>
public sealed record Decoration(string Name, Func<Mesh> Shape, Vector3 Place)
{
    /// <summary>
    /// Calls `Shape` each time, so every call builds the mesh again.
    /// </summary>
    public SceneObject Model() => Shape().AsObject(Name);
}

/// <summary>The studio upgrades, in the order in which they are bought.</summary>
public static class Decorations
{
    const float COUNTER = ShopRoom.COUNTER_TOP;

    static readonly Colour s_leaf = Colour.Hex(0x5CC48A);
    static readonly Colour s_lilac = Colour.Hex(0xC3A8F0);
    /// <summary>
    /// Static fields are set from top to bottom, so `s_lilac` must stay above this line or its
    /// default value would be stored here.
    /// </summary>
    static readonly Colour[] s_pastels = [Theme.Raspberry.Light(0.2f), Theme.Butter, Theme.Mint, Theme.Sky, s_lilac];

    /// <summary>
    /// The order is the order of purchase, so moving an entry changes what an upgrade brings. A
    /// height of `COUNTER` stands a thing on the counter and 0 on the floor, while the bunting and
    /// the lights hang from a height of their own.
    /// </summary>
    public static IReadOnlyList<Decoration> All { get; } =
    [
        new("Tulips", Tulips, new(-116, COUNTER, 6)),
        new("Bunting", Bunting, new(0, 112, ShopRoom.WALL - 14)),
        new("Till", Till, new(118, COUNTER, -10)),
        new("Lemon tree", LemonTree, new(-160, 0, 250)),
        new("Cupcake stand", CupcakeStand, new(-96, COUNTER, -40)),
        new("Balloons", Balloons, new(160, 0, 250)),
        new("Sweet jar", SweetJar, new(78, COUNTER, -48)),
        new("Fairy lights", FairyLights, new(0, 345, ShopRoom.WALL - 70)),
        new("Teapot", Teapot, new(-54, COUNTER, -46)),
        new("Rug", Rug, new(-20, 0, 130)),
        new("Shop cat", Cat, new(96, 0, 190)),
        new("Golden cake", GoldenCake, new(60, COUNTER, 4)),
    ];

    static Mesh Many(int count, Func<int, Mesh> part) => Shapes.Merge(Enumerable.Range(0, count).Select(part));

    static Mesh Ball(float radius, Colour colour) => Wardrobe.Puff(radius, colour);

    /// <summary>
    /// Wraps around, so index 5 gives the first colour again. The index must not be negative, since
    /// the remainder would be negative too.
    /// </summary>
    static Colour Pastel(int index) => s_pastels[index % s_pastels.Length];

    /// <summary>
    /// The first stem is upright and the other four lean 22 degrees, a quarter turn apart. They
    /// start 16 up, inside the 29 high vase.
    /// </summary>
    static Mesh Tulips() =>
        Shapes.Merge(
            Shapes.SoftLathe(14, (0, 0), (9, 0), (14, 12), (6, 24), (9, 29)).Painted(Theme.Sky),
            Many(
                5,
                i =>
                    Shapes
                        .Merge(
                            Shapes.Cord([Vector3.Zero, new(0, 34, 0)], 1, 5).Painted(s_leaf),
                            Shapes.Circled(3, Ball(4.6f, Pastel(i % 2)).Scaled(0.9f, 1.5f, 1).Moved(2, 38, 0))
                        )
                        .Turned(i == 0 ? 0 : 22, i * 90 + 30, 0)
                        .Moved(0, 16, 0)
            )
        );

    /// <summary>Things along a string that hangs in swags.</summary>
    static Mesh Garland(float width, int swags, int count, Func<int, Mesh> thing)
    {
        // Each thing takes the middle of its share of the string, so none hangs on an end: the
        // first of 18 over a width of 400 is at x = -188.9.
        return Shapes.Merge(
            Shapes.Cord(Paths.Sampled(count * 2, Along), 0.8f, 4).Painted(Theme.Cream),
            Many(count, i => thing(i).Moved(Along((i + 0.5f) / count)))
        );

        // Runs from end to end as t goes from 0 to 1. The sine is zero where a swag is tied up,
        // and its absolute value makes each swag hang down, by 13 at most. Three swags over 400
        // are tied at -200, -66.7, 66.7 and 200.
        Vector3 Along(float t) => new((t - 0.5f) * width, -13 * Math.Abs(float.SinPi(t * swags)), 0);
    }

    /// <summary>
    /// A six-sided cone with its tip down, flattened to a fifth of its depth, makes a pennant.
    /// </summary>
    static Mesh Bunting() =>
        Garland(400, 3, 18, i => Shapes.Lathe(6, (0, -21), (9.5f, 0), (0, 0.5f)).Scaled(1, 1, 0.2f).Painted(Pastel(i)));

    static Mesh FairyLights() =>
        Garland(380, 4, 20, i => Ball(4.2f, Pastel(i).Light(0.3f)).Scaled(1, 1.3f, 1).Moved(0, -5, 0));

    /// <summary>
    /// The keys stand in two rows of four, by remainder and whole division. The second row is 4
    /// higher and 9 further back, a slope of about 24 degrees, which is the tilt of the box
    /// beneath; change them together.
    /// </summary>
    static Mesh Till() =>
        Shapes.Merge(
            Shapes.Box(new(50, 14, 40), 4).Moved(0, 7, 0).Painted(Theme.Mint.Shade(0.4f)),
            Shapes.Box(new(44, 16, 32), 5).Turned(-24, 0, 0).Moved(0, 19, 2).Painted(Theme.Mint),
            Many(
                8,
                i =>
                    Ball(3.3f, i == 3 ? Theme.Raspberry : Theme.Cream)
                        .Moved(i % 4 * 9 - 13.5f, 23.5f + i / 4 * 4, i / 4 * 9 - 8)
            ),
            Shapes.Box(new(30, 15, 9), 4).Moved(0, 38, 15).Painted(Theme.Mint),
            Shapes.Box(new(22, 8, 4), 1.9f).Moved(0, 38, 11.5f).Painted(Theme.Butter),
            Ball(2.6f, Theme.Butter).Moved(0, 6, -20.5f)
        );

    /// <summary>
    /// Five balls of leaf form a ring and the sixth sits on top. Each lemon is set 32 out from the
    /// crown's centre, tilted by -6, 22 or 50 degrees and turned by -96 to 96, so the fruit is on
    /// the front. The lift to 95 comes last, because the turns must be made about the origin.
    /// </summary>
    static Mesh LemonTree() =>
        Shapes.Merge(
            Shapes.SoftLathe(16, (0, 0), (16, 0), (22, 30), (25, 30), (25, 38), (0, 36)).Painted(Colour.Hex(0xF0A078)),
            Shapes.Cord([new(0, 30, 0), new(0, 80, 0)], 3).Painted(Theme.Crust.Shade()),
            Many(
                6,
                i =>
                    Ball(19, s_leaf.Light(i % 3 * 0.08f))
                        .Moved(i == 5 ? new Vector3(0, 112, 0) : Shapes.Around(i / 5f, 15, 94))
            ),
            Many(
                9,
                i => Ball(4.6f, Theme.Butter).Moved(0, 0, -32).Turned(i % 3 * 28 - 6, i * 24 - 96, 0).Moved(0, 95, 0)
            )
        );

    static Mesh Cupcake(Colour cream) =>
        Shapes.Merge(
            Shapes.Lathe(10, (4, 0), (5.6f, 7), (0, 7)).Painted(Theme.Crust),
            Shapes.SoftLathe(10, (4, 6), (7.5f, 8), (4, 11), (4.5f, 12.5f), (0, 15)).Painted(cream),
            Ball(1.8f, Theme.Raspberry).Moved(0, 15.5f, 0)
        );

    /// <summary>
    /// The plate's middle is 13 high, and whatever is put on a stand is raised by that much.
    /// </summary>
    static Mesh Stand(float radius, Colour colour) =>
        Shapes.SoftLathe(18, (11, 0), (3, 3), (3, 9), (radius, 11), (radius, 14), (0, 13)).Painted(colour);

    static Mesh CupcakeStand() =>
        Shapes.Merge(
            Stand(23, Colour.White),
            Many(4, i => Cupcake(Pastel(i).Light()).Moved(Shapes.Around(i / 4f + 0.1f, 12, 13)))
        );

    /// <summary>
    /// The strings all start at the origin. The tops alternate between a low row and one 27 higher
    /// and 10 further back: the heights are 112, 142, 118 and 148.
    /// </summary>
    static Mesh Balloons() =>
        Many(
            4,
            i =>
            {
                var top = new Vector3((i - 1.5f) * 15, 112 + i % 2 * 27 + i * 3, i % 2 * 10);
                // Widens with height, from 0.79 times at the bottom to 1.21 at the top, and
                // stretches it upwards by a fifth, which turns a ball into a balloon.
                var balloon = Shapes
                    .Ball(15, 14)
                    .Bent(at => new Vector3(at.X * (1 + at.Y / 70), at.Y * 1.2f, at.Z * (1 + at.Y / 70)));
                return Shapes.Merge(
                    Shapes.Cord([Vector3.Zero, top], 0.6f, 4).Painted(Colour.White),
                    balloon.Moved(top).Painted(Pastel(i))
                );
            }
        );

    /// <summary>
    /// Each sweet is 0.382 of a turn on from the last, about the golden angle, so that they don't
    /// line up in columns. The radius grows from 5.5 to 10.5 and shrinks again to 5.4 as they climb
    /// from 9 to 29.3. From index 32 on, the square root would be of a negative number.
    /// </summary>
    static Mesh SweetJar() =>
        Shapes.Merge(
            Shapes.Puck(15, 7, 3, 16).Painted(Theme.Raspberry),
            Many(
                30,
                i =>
                    Ball(4.6f, Pastel(i))
                        .Moved(
                            Shapes.Around(
                                i * 0.382f,
                                10.5f * MathF.Sqrt(1 - MathF.Pow(i / 17f - 0.85f, 2)),
                                9 + i * 0.7f
                            )
                        )
            ),
            Shapes.Puck(9, 4, 1.9f, 14).Moved(0, 31, 0).Painted(Theme.Raspberry),
            Ball(3, Theme.Cream).Moved(0, 37, 0)
        );

    static Mesh Teapot() =>
        Shapes.Merge(
            Shapes.Ball(13).Scaled(1, 0.85f, 1).Moved(0, 11, 0).Painted(s_lilac),
            Shapes.Cord(Paths.Rounded([new(10, 9, 0), new(18, 10, 0), new(20, 19, 0)]), 2.5f).Painted(s_lilac),
            Shapes.Ring(6.5f, 3, 12).Turned(90, 0, 0).Moved(-14, 12, 0).Painted(Theme.Cream),
            Ball(7, Theme.Cream).Scaled(1, 0.45f, 1).Moved(0, 21, 0),
            Ball(2.4f, Theme.Butter).Moved(0, 25.5f, 0)
        );

    /// <summary>
    /// The discs shrink from 104 to 32 in radius, and each is 0.4 higher than the one around it, so
    /// that its top shows and doesn't flicker against the larger one.
    /// </summary>
    static Mesh Rug() =>
        Many(
            5,
            i =>
                Shapes
                    .Puck(104 - i * 18, 1 + i * 0.4f, 0.5f, 32)
                    .Painted(i % 2 == 0 ? Pastel(i + 3).Light(0.2f) : Theme.Cream)
        );

    /// <summary>
    /// The ear, eye, cheek and paw are modelled on the positive X side only, and `Pair` makes two
    /// of them.
    /// </summary>
    static Mesh Cat()
    {
        var fur = Colour.Hex(0xF7A95C);
        return Shapes.Merge(
            Shapes.SoftLathe(14, (0, 0), (19, 0), (18, 18), (9, 38), (0, 38)).Painted(fur),
            Ball(11, Theme.Cream).Scaled(0.9f, 1.25f, 0.6f).Moved(0, 18, -11),
            Ball(17, fur).Scaled(1.12f, 0.92f, 1).Moved(0, 47, -2),
            Wardrobe.Pair(
                Shapes.Merge(
                    Shapes.SoftLathe(8, (7, 0), (5, 7), (0, 14)).Turned(0, 0, -22).Moved(10, 56, -1).Painted(fur),
                    Ball(2.2f, Theme.Cocoa).Moved(7.5f, 51, -16.5f),
                    Ball(3.8f, Theme.Cream).Moved(3, 45, -17),
                    Ball(5, Theme.Cream).Moved(7, 3, -16)
                )
            ),
            Ball(1.8f, Theme.Raspberry).Moved(0, 48, -19.5f),
            Shapes.Cord(Paths.Rounded([new(12, 4, 8), new(30, 5, 0), new(28, 26, 0)]), 3.6f).Painted(fur)
        );
    }

    /// <summary>
    /// The tiers are 12 high and raised by 13, 25 and 37, so each rests on the one below. The beads
    /// sit at each tier's own radius: 18, 13 and 8.
    /// </summary>
    static Mesh GoldenCake() =>
        Shapes.Merge(
            Stand(22, Theme.Cream),
            Many(
                3,
                i =>
                    Shapes
                        .Merge(
                            Shapes.Puck(18 - i * 5, 12, 3, 18).Painted(Colour.Hex(0xFFC53D)),
                            Shapes.Circled(10 - i * 2, Ball(2.3f, Theme.Cream).Moved(18 - i * 5, 1.5f, 0))
                        )
                        .Moved(0, 13 + i * 12, 0)
            ),
            Ball(4, Theme.Raspberry).Moved(0, 52, 0)
        );
}
