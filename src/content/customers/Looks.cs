/*
 * Dresses the town's regulars, and one separate billionaire, by combining pieces from Wardrobe. A
 * Look takes two colours and two functions. The first function merges hair, headwear and face
 * pieces into one mesh, and the second merges collars, scarves, buttons and hoops. Because they
 * are functions, no mesh is built while the table itself is filled; the work is done when one is
 * called. Pieces come already placed for the figure, so the extra Moved, Turned and Scaled calls
 * here only adjust one person's version.
 */
using static Frostivo.Content.Wardrobe;

namespace Frostivo.Content;

/// <summary>The people of the town.</summary>
static class Looks
{
    /// <summary>
    /// These colours must stay above Regulars and Billionaire. Static fields are initialised in the
    /// order they are written, and colours passed directly to a Look, such as s_fair, are read at
    /// that moment. Moved below, they would still hold their default value, while those inside the
    /// lambdas would look right.
    /// </summary>
    static readonly Colour s_fair = Colour.Hex(0xFFDDC2);
    static readonly Colour s_golden = Colour.Hex(0xF5C296);
    static readonly Colour s_brown = Colour.Hex(0xB9794F);
    static readonly Colour s_ginger = Colour.Hex(0xEE7B3C);
    static readonly Colour s_chestnut = Colour.Hex(0x8A4E32);
    static readonly Colour s_dark = Colour.Hex(0x4A2B28);
    static readonly Colour s_silver = Colour.Hex(0xECE6F5);
    static readonly Colour s_lilac = Colour.Hex(0xB99CEB);
    static readonly Colour s_plum = Colour.Hex(0x4B2F63);
    static readonly Colour s_gold = Colour.Hex(0xFFC53D);

    /// <summary>The regulars, by the ids that the settings use.</summary>
    public static readonly OrderedDictionary<string, Look> Regulars = new()
    {
        ["poppy"] = new(
            s_fair,
            Theme.Butter,
            () =>
                Shapes.Merge(
                    Hair(s_ginger),
                    Fringe(s_ginger),
                    Pair(
                        Shapes.Merge(
                            Puff(17, s_ginger).Scaled(0.9f, 1.25f, 0.9f).Moved(56, -8, 8),
                            Puff(7, Theme.Mint).Moved(48, 12, 2)
                        )
                    )
                ),
            () => Shapes.Merge(Collar(Theme.Cream), Buttons(Theme.Raspberry))
        ),
        ["theo"] = new(
            s_brown,
            Theme.Mint,
            () => Shapes.Merge(Hair(s_dark), Curls(s_dark)),
            () => Shapes.Merge(Hoop(Theme.Cream, 18), Hoop(Theme.Cream, 32), Scarf(Theme.Butter))
        ),
        ["nana"] = new(
            s_fair,
            s_lilac,
            () =>
                Shapes.Merge(
                    Hair(s_silver),
                    Parting(s_silver),
                    Puff(19, s_silver).Moved(0, 54, 8),
                    Pair(Lens(Theme.Raspberry))
                ),
            () => Shapes.Merge(Pearls(Colour.White), Buttons(Theme.Cream))
        ),
        ["milo"] = new(
            s_golden,
            Colour.Hex(0xFF8F70),
            () => Shapes.Merge(Hair(s_chestnut), Fringe(s_chestnut).Moved(0, -3, 0), Beanie(Theme.Sky, Theme.Cream)),
            () => Shapes.Merge(Scarf(Theme.Sky), Buttons(Theme.Cream))
        ),
        ["mei"] = new(
            Colour.Hex(0xFFE2C0),
            Theme.Sky,
            () =>
                Shapes.Merge(
                    Hair(s_dark),
                    Fringe(s_dark),
                    Pair(Puff(17, s_dark).Moved(36, 42, 4)),
                    Bow(Theme.Raspberry).Turned(20, 0, -25).Moved(28, 37, -24)
                ),
            () => Shapes.Merge(Collar(Colour.White), Bow(Theme.Raspberry).Scaled(0.7f).Moved(0, 38, -25))
        ),
        ["gus"] = new(
            Colour.Hex(0xDDA072),
            Colour.Hex(0x6FBF8E),
            () =>
                Shapes.Merge(
                    Hair(s_chestnut),
                    Hat(Theme.Butter, Theme.Raspberry, height: 24, brim: 60),
                    Moustache(s_chestnut)
                ),
            () => Shapes.Merge(Collar(Theme.Cream), Buttons(Theme.Butter))
        ),
    };

    /// <summary>
    /// Kept out of Regulars, so code that goes through that dictionary does not meet him. His Lens
    /// is not wrapped in Pair, which makes it a monocle on the positive x side. The cord starts
    /// beside it at x = 31, y = -6 and hangs to y = -52, so moving the Lens means moving the cord's
    /// points too. The hat is as tall as its brim argument, 52, where the one worn by gus is 24
    /// tall with a brim of 60.
    /// </summary>
    public static readonly Look Billionaire = new(
        s_fair,
        s_plum,
        () =>
            Shapes.Merge(
                Hair(s_silver),
                Hat(s_plum, s_gold, height: 52, brim: 52),
                Moustache(Colour.White),
                Lens(s_gold),
                Shapes
                    .Cord(Paths.Rounded([new(31, -6, -42), new(42, -26, -34), new(30, -52, -22)]), 0.9f, 5)
                    .Painted(s_gold)
            ),
        () =>
            Shapes.Merge(
                Collar(Colour.White),
                Bow(s_gold).Scaled(0.8f).Moved(0, 38, -25),
                Buttons(s_gold),
                Hoop(s_gold, 8)
            )
    );
}
