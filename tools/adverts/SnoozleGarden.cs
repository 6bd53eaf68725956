/*
 * Paints the poster of one sample advert: a night sky with stars and clouds, hills, three sleeping
 * flowers in pots and the lettering. Poster lays these down from back to front, so the order of
 * its calls decides what covers what. Flower draws one plant around the foot of its pot, and
 * Poster places it with At.
 */
namespace Frostivo.Adverts;

/// <summary>An invented game about putting flowers to bed.</summary>
static class SnoozleGarden
{
    static readonly Colour s_night = Colour.Hex(0x6F63C4);
    static readonly Colour s_lilac = Colour.Hex(0xC3A6F0);

    public static void Poster(SKCanvas canvas)
    {
        canvas.Backdrop(s_night, s_lilac, Theme.Blush, Theme.Blush);
        // Stars keep to the top 560, above the hills, with radii cycling through 4, 6.5, 9 and
        // 11.5.
        foreach (var (i, x, y) in Props.Scatter(34, 560))
            canvas.Twinkle(x, y, 4 + i % 4 * 2.5f, Theme.Butter.Light(0.5f));
        canvas.Cloud(50, 440, 1.2f, s_lilac.Light(0.5f));
        canvas.Cloud(500, 500, 1, s_lilac.Light(0.5f));
        canvas.Oval(90, 800, 300, 150, Solid(Theme.Mint.Shade(0.5f)));
        canvas.Oval(470, 810, 300, 150, Solid(Theme.Mint.Shade(0.3f)));
        canvas.Oval(270, 900, 480, 190, Gradient(710, 960, Theme.Mint.Light(0.3f), Theme.Cream));

        canvas.At(98, 765, 0.72f, 0, () => Flower(canvas, Theme.Sky, -9));
        canvas.At(442, 765, 0.72f, 0, () => Flower(canvas, Colour.White, 10));
        // The largest flower comes last so that it stands in front of the other two.
        canvas.At(270, 790, 1.08f, 0, () => Flower(canvas, Theme.Raspberry.Light(0.3f), 5));
        // Three letters Z rise to the right and grow, from (402, 450) at scale 0.7 to (466, 390)
        // at 1.2. They start just beyond the middle flower's petals, which reach to about x = 390,
        // so moving that flower means moving these.
        foreach (var i in (int[])[0, 1, 2])
            canvas.At(
                402 + 32 * i,
                450 - 30 * i,
                0.7f + 0.25f * i,
                12,
                () => canvas.Shape($"M-10 -10h20l-20 22h20", Line(Theme.Cream, 6))
            );

        canvas.Title("Snoozle", 182, 104, Theme.Butter);
        canvas.Title("Garden", 272, 84, Theme.Mint);
        canvas.Slogan("Tuck every flower in!", 332, 26);
    }

    /// <summary>
    /// The origin is the foot of the pot, with the plant above it at negative y. The nod moves the
    /// head sideways by that many units and also turns it by as many degrees.
    /// </summary>
    static void Flower(SKCanvas canvas, Colour petals, float nod)
    {
        const int PETALS = 9;
        canvas.Oval(0, 0, 76, 15, Soft(Theme.Mint.Deep() with { A = 0.4f }, 7));
        // Starts at -90, behind the rim painted later, and ends under the head. The control point
        // lies on the other side, so a nod of -9 first bends the stem towards 18.
        canvas.Shape($"M0 -90Q{-nod * 2} -160 {nod} -240", Line(Theme.Mint.Shade(1.1f), 14));
        foreach (var side in (int[])[-1, 1])
            canvas.Shape(
                $"M0 -112Q{side * 18} -170 {side * 76} -158Q{side * 62} -104 0 -112",
                Gradient(-170, -104, Theme.Mint, Theme.Mint.Shade())
            );
        canvas.Shape(
            $"M-58 -80H58L47 -14Q45 0 30 0H-30Q-45 0 -47 -14Z",
            Gradient(-80, 0, Theme.Crust.Shade(0.5f), Theme.Crust, Theme.Crust)
        );
        canvas.Round(
            new(-68, -104, 68, -68),
            16,
            Gradient(-104, -68, Theme.Crust.Light(0.45f), Theme.Crust.Light(0.1f))
        );
        canvas.Twinkle(0, -34, 17, Theme.Cream);

        canvas.At(
            nod,
            -262,
            1,
            nod,
            () =>
            {
                // Nine petals stand 40 degrees apart. The gradient turns with each one, so the
                // light end is at the outer tip wherever it points.
                for (var i = 0; i < PETALS; i++)
                    canvas.At(
                        0,
                        0,
                        1,
                        i * 360f / PETALS,
                        () =>
                            canvas.Oval(
                                0,
                                -68,
                                29,
                                38,
                                Gradient(-106, -36, petals.Light(0.5f), petals, petals.Shade(0.7f))
                            )
                    );
                // Enlarges the ball and face alone, as the petals are already drawn. The ball's
                // radius becomes 57.5, which hides the inner ends of the petals and the top of the
                // stem.
                canvas.Scale(1.15f);
                canvas.Ball(Theme.Butter);
                canvas.Face(isAsleep: true);
            }
        );
    }
}
