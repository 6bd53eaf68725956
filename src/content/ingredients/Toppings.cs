/*
 * Builds the whole list of fillings once, during static initialisation, and looks them up by id.
 * The ids do more than name: Topping reads the prefix topping_ as the sign of a large piece, which
 * casts a shadow and appears in threes in its picture.
 */
namespace Frostivo.Content;

/// <summary>Everything that comes out of the shaker, in the picker's order.</summary>
public static class Toppings
{
    /// <summary>
    /// These fields must stay above All: static initialisers run from top to bottom, and All would
    /// otherwise find them unset.
    /// </summary>
    static readonly Material s_foil = new Material("Foil")
        .Set(Material.GLOSS, 0.6f)
        .Set(Material.SPECULAR, 0.6f)
        .Set(Material.GLITTER, 1);
    static readonly Piece s_rod = Piece.Rod(3.3f, 1.15f);
    static readonly Colour s_lilac = Colour.Hex(0xCDBDF5);

    /// <summary>
    /// Kinds take their colours in turn, so a repeated colour comes up more often: the pearls'
    /// 0xFFFBF5 stands twice among four and falls to 15 of the 30 kinds. The first colour also
    /// serves as Topping.Colour.
    /// </summary>
    public static IReadOnlyList<Topping> All { get; } =
    [
        new(
            "sprinkles_rainbow",
            s_rod,
            Finishes.Matte,
            Theme.Cream,
            0xFF4F7E,
            0xFFD23F,
            0x45B8F5,
            0x4FD68F,
            0xFF9440,
            0xA97CF5,
            0xFFFFFF
        ),
        new("sprinkles_chocolate", s_rod, Finishes.Matte, Colour.Hex(0xFBE3BF), 0x5A3220, 0x7C4A2C, 0x45251A),
        new("sprinkles_pearls", Piece.Pearl(1.15f), Finishes.Glossy, s_lilac, 0xFFFBF5, 0xFFD3E0, 0xFFFBF5, 0xD3EDFF),
        new(
            "sprinkles_confetti",
            Piece.Disc(1.25f),
            Finishes.Matte,
            Theme.Cream,
            0xFF7FA5,
            0x6FDDB8,
            0xFFDC5C,
            0x78C8FA,
            0xBD9BF7
        ),
        new("sprinkles_berry", s_rod, Finishes.Matte, Theme.Blush.Light(0.4f), 0xE8326B, 0xFFFFFF, 0xFF8FB5, 0x9A55D6),
        new("sprinkles_gold", Piece.Disc(1), s_foil, Colour.Hex(0x8A5540), 0xFFC533, 0xFFDF70, 0xEFA81F),
        new("topping_cherry", Piece.Cherry(3), Finishes.Glossy, Theme.Cream, 0xE8203F, 0xD61838),
        new(
            "topping_hearts",
            Piece.Heart(2.7f),
            Finishes.Glossy,
            Theme.Blush.Light(0.5f),
            0xF5386B,
            0xFF8FB5,
            0xFFFBF5
        ),
        new(
            "topping_blueberry",
            Piece.Berry(2.3f),
            Finishes.Satin,
            Theme.Sky.Light(0.6f),
            0x5560C2,
            0x474CA8,
            0x6672D1
        ),
        new("topping_stars", Piece.Star(2.9f), s_foil, s_lilac, 0xFFCE3D, 0xFFE27A),
    ];

    /// <summary>
    /// Compares ids exactly and throws if none matches.
    /// </summary>
    public static Topping Named(string id) => All.First(topping => topping.Id == id);
}
