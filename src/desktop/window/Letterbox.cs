namespace Frostivo.Desktop;

/// <summary>Where the portrait picture lies in a window of any shape, in pixels from the bottom left.</summary>
public readonly record struct Letterbox(Vector2 WindowPixels)
{
    public static Vector2 UsualSize => new(540, 960);

    public Rect Picture
    {
        get
        {
            var fit = WindowPixels / UsualSize;
            var size = Vector2.Max(Vector2.Round(UsualSize * Math.Min(fit.X, fit.Y)), Vector2.One);
            return new Rect(Vector2.Truncate((WindowPixels - size) / 2), size);
        }
    }

    public bool HasBars => Picture.Size != WindowPixels;

    /// <summary>The pixel of the picture at a place in the window, given from 0 to 1 from its top left corner.</summary>
    public Vector2 ToPicture(Vector2 place) => new Vector2(place.X, 1 - place.Y) * WindowPixels - Picture.Min;
}
