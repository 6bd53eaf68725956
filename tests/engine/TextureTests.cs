namespace Frostivo.Tests.Engine;

public class TextureTests
{
    [Fact]
    public void APngFileGivesBackEveryPixelAsItWas()
    {
        var picture = new Texture(67, 41);
        for (var y = 0; y < picture.Height; y++)
        {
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
}
