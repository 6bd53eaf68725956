namespace Frostivo.Engine;

/// <summary>The game's picture, in pixels from its bottom left corner.</summary>
public static class Display
{
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
