namespace Frostivo.Content;

/// <summary>Repeatable irregularity for art, which leaves the game's randomness alone.</summary>
public static class Noise
{
    /// <summary>From 0 to 1, unrelated from one pair of numbers to the next.</summary>
    public static float Hash(int x, int y = 0)
    {
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>From 0 to 1, changing gently over about one unit.</summary>
    public static float Smooth(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, up) = (Maths.SmoothStep(column, column + 1, x), Maths.SmoothStep(row, row + 1, y));
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across),
            up
        );
    }

    /// <summary>A texture with the colour of each (u, v), which depends on nothing else.</summary>
    /// <remarks>Filling a large one pixel by pixel takes longer than a frame, so it is started at once.</remarks>
    public static Texture Picture(int width, int height, Func<float, float, Colour> colour) =>
        Texture.FillLater(width, height, (x, y) => colour((x + 0.5f) / width, (y + 0.5f) / height)).PaintAhead();
}
