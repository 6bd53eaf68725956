/*
 * Lists the glazes and icings and computes the colours of the patterned ones. Glaze and Icing add
 * the id's prefix and choose the finish and the picker's drawing, then hand over to Coating.
 * Pattern functions map (u, v) within a tile to a colour, mostly by bending a coordinate with Wave
 * and looking it up in Bands. Tiles join without a seam because u and v enter with whole-number
 * factors, so a step of one unit shifts the result by whole periods; keep to that in new patterns.
 */
namespace Frostivo.Content;

/// <summary>Every glaze and icing, in the pickers' order.</summary>
public static class Coatings
{
    /// <summary>
    /// Must be initialised before Glazes, which passes it to the coatings. They copy it, so one
    /// coating's colour does not spread to the next.
    /// </summary>
    static readonly Material s_wet = new Material("Glaze", "glaze")
        .Set(Material.GLOSS, 0.85f)
        .Set(Material.SPECULAR, 0.7f);

    static readonly Material s_satin = new Material("Icing", "icing")
        .Set(Material.GLOSS, 0.5f)
        .Set(Material.SPECULAR, 0.3f);

    public static IReadOnlyList<Coating> Glazes { get; } =
    [
        Glaze("strawberry", 0xFF8FB0),
        Glaze("chocolate", 0x6B3A24),
        Glaze("vanilla", 0xFFF3DC),
        Glaze("mint", 0x86E0C2),
        Glaze("lemon", 0xFFDD66),
        Glaze("blueberry", 0x9AA8F5),
        Glaze("marble", 0xC9853F, new(48, Marble)),
        Glaze("rainbow", 0xFFB3C7, new(84, PastelBands)),
        Glaze("galaxy", 0x6A4BC4, new(64, Nebula, Glitter: 0.45f)),
    ];

    public static IReadOnlyList<Coating> Icings { get; } =
    [
        Icing("vanilla", 0xFFFBF2),
        Icing("chocolate", 0x54301F),
        Icing("raspberry", 0xF2457A),
        Icing("lemon", 0xFFD23F),
        Icing("mint", 0x45CFA0),
        Icing("sky", 0x55B8F5),
        Icing("candy", 0xF5566B, new(7, (u, v) => Bands(u + v, 0.12f, 0xF03E55, 0xFFFBF2))),
        Icing("rainbow", 0xFF9A4D, new(42, BrightBands)),
        Icing("gold", 0xF5B92E, new(12, (u, v) => Bands(u - v, 1, 0xF0AE24, 0xFFD45C), Glitter: 1)),
    ];

    /// <summary>
    /// Takes the prefixed id, which tells glaze_vanilla from icing_vanilla. First throws if nothing
    /// matches.
    /// </summary>
    public static Coating Named(string id) => Glazes.Concat(Icings).First(coating => coating.Id == id);

    static Coating Glaze(string name, uint colour, Coating.Pattern? pattern = null) =>
        new($"glaze_{name}", s_wet, Swatches.Pool, Colour.Hex(colour), pattern);

    static Coating Icing(string name, uint colour, Coating.Pattern? pattern = null) =>
        new($"icing_{name}", s_satin, Swatches.Swirl, Colour.Hex(colour), pattern);

    static Colour Marble(float u, float v) =>
        Bands(2 * v + u + 0.34f * Wave(2 * u) + 0.22f * Wave(u - 2 * v), 0.45f, 0xC9853F, 0xFFF0D6, 0xDDA15A, 0x7A4326);

    static Colour PastelBands(float u, float v) =>
        Bands(u + v + 0.025f * Wave(3 * (u - v)), 0.55f, 0xFF9DB8, 0xFFC08A, 0xFFE98A, 0x9BE8BE, 0x96D3FA, 0xC6A9F7);

    static Colour BrightBands(float u, float v) =>
        Bands(u + v, 0.8f, 0xF5476E, 0xFF9440, 0xFFDA40, 0x4FD68F, 0x45B0F5, 0xA070F0);

    /// <summary>
    /// With a blend of 1 the colours fade into each other across the whole band, leaving no flat
    /// stripes.
    /// </summary>
    static Colour Nebula(float u, float v) =>
        Bands(
            u + 0.2f * Wave(v) + 0.12f * Wave(2 * v + u) + 0.05f * Wave(3 * u - 2 * v),
            1,
            0x3B2A86,
            0x7447C9,
            0xCC62C4,
            0x4B3AA8,
            0x4580DB
        );

    /// <summary>
    /// Measured in turns, so it repeats at each whole number.
    /// </summary>
    static float Wave(float turns) => float.SinPi(2 * turns);

    /// <summary>Runs through the colours once in each unit, spending a share of each band on blending into the next.</summary>
    static Colour Bands(float along, float blend, params ReadOnlySpan<uint> colours)
    {
        // With four colours, along = 1.3 gives position 1.2: band 1, a fifth of the way in. With a
        // blend of 0.45, mixing starts at 0.55, so the colour is purely the second. The last band
        // blends back into the first.
        var position = Maths.Repeat(along, 1) * colours.Length;
        var band = (int)position;
        return Colour.Lerp(
            Colour.Hex(colours[band % colours.Length]),
            Colour.Hex(colours[(band + 1) % colours.Length]),
            Maths.SmoothStep(1 - blend, 1, position - band)
        );
    }
}
