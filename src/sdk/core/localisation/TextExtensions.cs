/*
 * Caps a label's alpha at 1 and keeps its other colour channels: 1.5 becomes 1, and 0.3 stays 0.3.
 */
namespace VLLocalisation.Localisation;

/// <summary>Helpers for labels.</summary>
public static class TextExtensions
{
    public static void SetTextAlpha(this Label text, float alpha) =>
        text.Colour = text.Colour with { A = Math.Min(alpha, 1) };
}
