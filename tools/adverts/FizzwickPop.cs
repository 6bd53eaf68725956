/*
 * Paints the poster of one sample advert, from back to front: a gradient, a scatter of rings, five
 * bubbles with faces, a hand and the lettering. Program hands Poster to Studio.Photograph, and the
 * shapes come from Props.
 */
namespace Frostivo.Adverts;

/// <summary>An invented game about popping lemonade bubbles; its playable advert is a page of its own.</summary>
static class FizzwickPop
{
    public static void Poster(SKCanvas canvas)
    {
        canvas.Backdrop(Theme.Butter.Light(0.55f), Theme.Blush, Theme.Raspberry.Light(0.4f));
        // The index cycles the radius through 6, 10, 14, 18 and 22.
        foreach (var (i, x, y) in Props.Scatter(46, Studio.HEIGHT))
            canvas.Oval(x, y, 6 + i % 5 * 4, 6 + i % 5 * 4, Line(Colour.White with { A = 0.55f }, 3));

        (float X, float Y, float Scale, Colour Colour)[] bubbles =
        [
            (92, 450, 1.15f, Theme.Mint),
            (452, 440, 1, Theme.Raspberry.Light(0.25f)),
            (105, 710, 1.25f, Theme.Butter),
            (440, 700, 1.35f, Theme.Mint),
            (270, 570, 2.5f, Theme.Sky),
        ];
        // The tilt grows with the distance from x = 250: about -11 degrees at 92 and 14 at 440.
        // The big bubble comes last so that it overlaps the others; its scale of 2.5 gives a
        // radius of 125.
        foreach (var (x, y, scale, colour) in bubbles)
        {
            canvas.At(
                x,
                y,
                scale,
                (x - 250) / 14,
                () =>
                {
                    canvas.Oval(0, 6, 50, 50, Soft(Theme.Raspberry.Shade() with { A = 0.3f }, 5));
                    canvas.Ball(colour);
                    canvas.Face();
                }
            );
        }
        canvas.Icon(Icons.Hand, 345, 700, 150, -20);
        canvas.Title("Fizzwick", 160, 100, Theme.Sky);
        canvas.Title("Pop", 254, 92, Theme.Raspberry);
        canvas.Slogan("Pop till the fizz runs out!", 346, 26);
    }
}
