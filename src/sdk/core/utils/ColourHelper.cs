using System.Globalization;

/// <summary>Colours from their HTML form.</summary>
public static class ColourHelper
{
    public static readonly Colour BACK_UP_COLOUR = new(1, 0, 0);

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a hash sign.</summary>
    public static Colour GetColourFromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        var full = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        if (full.Length == 6)
            full += "FF";
        if (full.Length == 8 && uint.TryParse(full, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return Colour.Hex(rgba >> 8, (rgba & 0xFF) / 255f);

        Log.Error($"#{digits} Is an invalid hex string");
        return BACK_UP_COLOUR;
    }
}
