namespace Frostivo.Content;

/// <summary>The colours of a sunny toy bakery.</summary>
public static class Theme
{
    /// <summary>Panels.</summary>
    public static readonly Colour Cream = Colour.Hex(0xFFF6E9);

    /// <summary>Walls.</summary>
    public static readonly Colour Blush = Colour.Hex(0xFFC9D6);

    /// <summary>Accents.</summary>
    public static readonly Colour Raspberry = Colour.Hex(0xF2577F);

    /// <summary>Buttons that lead on.</summary>
    public static readonly Colour Mint = Colour.Hex(0x7FDCC0);

    /// <summary>Buttons that play a video.</summary>
    public static readonly Colour Sky = Colour.Hex(0x9AD7F5);

    /// <summary>Coins and stars.</summary>
    public static readonly Colour Butter = Colour.Hex(0xFFD66B);

    /// <summary>Baked dough.</summary>
    public static readonly Colour Crust = Colour.Hex(0xD9944B);

    /// <summary>Text and shadows.</summary>
    public static readonly Colour Cocoa = Colour.Hex(0x5A3528);
}
