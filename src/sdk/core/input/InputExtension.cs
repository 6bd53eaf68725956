/// <summary>The pointer in units that don't depend on the size of the picture.</summary>
public static class InputExtension
{
    /// <summary>In picture widths along both axes, so that a move counts the same in every direction.</summary>
    public static Vector2 unescaledMousePosition => Pointer.Position / Display.Width;
}
