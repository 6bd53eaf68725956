/*
 * Checks that pixels survive a PNG round trip, and who may let go of a painted texture's pixels.
 */
namespace Frostivo.Tests.Engine;

public class TextureTests
{
    [Fact]
    public void APngFileGivesBackEveryPixelAsItWas()
    {
        var picture = new Texture(67, 41);
        for (var y = 0; y < picture.Height; y++)
        {
            // Each channel runs from 0 to 1. The top five rows are fully transparent yet coloured,
            // and their colour would be lost if it were multiplied by alpha on the way.
            for (var x = 0; x < picture.Width; x++)
                picture[x, y] = new Colour(
                    x / 66f,
                    y / 40f,
                    (x * y % 17) / 16f,
                    y < 5 ? 0
                        : y < 20 ? 1
                        : x / 66f
                );
        }

        var decoded = Texture.Decode(picture.EncodePng())!;

        Assert.Equal((picture.Width, picture.Height), (decoded.Width, decoded.Height));
        Assert.Equal(picture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void APaintingBesideTheGameLetsGoAgainOnlyThePixelsThatTheRendererHadLetGo()
    {
        var paintings = 0;
        var tile = Texture.PaintLater(
            4,
            4,
            canvas =>
            {
                paintings++;
                canvas.Clear(SkiaSharp.SKColors.Red);
            },
            isOnlyDrawn: true
        );

        // Not yet sent: the renderer will want the pixels that the painting made.
        using (tile.ToImageForPainting())
            Assert.True(tile.HasPixels);

        // With the pixels gone, the next image needs a second painting. Since they were already
        // let go before, they must be dropped again once the image is made.
        tile.ForgetPixels();
        using (var image = tile.ToImageForPainting())
            Assert.Equal(4, image.Width);
        Assert.False(tile.HasPixels);
        Assert.Equal(2, paintings);
    }
}
