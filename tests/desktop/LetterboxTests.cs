/*
 * Checks that a 9:16 picture is fitted and centred in windows of other shapes, and that pointer
 * positions are turned into the picture's own.
 */
using Frostivo.Desktop;

namespace Frostivo.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    public void ThePictureIsCentredAndThePointerLandsInIt(int width, int height, int x, int y, int wide, int high)
    {
        var box = new Letterbox(new Vector2(width, height));

        Assert.Equal(new Rect(x, y, wide, high), box.Picture);
        // The window's top left corner maps to a height of high + y, since the picture counts
        // upwards: 1920 + 240 = 2160 in the tall window.
        Assert.Equal(new Vector2(-x, high + y), box.ToPicture(Vector2.Zero));
    }
}
