/*
 * Draws a scene in which the berry keeps its x while macarons, stars and clouds move left past it.
 * Draw and DrawWide turn seconds into hops, a count whose whole part picks the macarons and whose
 * fraction poses the berry, and hand it to World. Nothing is kept between frames, so each picture
 * depends on its time alone. Tune builds its timing on the same constants, which keeps sound and
 * picture together.
 */
namespace Frostivo.Adverts;

/// <summary>An invented game about a berry that hops over macarons, as a film that loops.</summary>
static class WobbleberryHop
{
    /// <summary>
    /// A loop lasts 8 * 0.75 = 6 seconds. The count has to stay a multiple of 4, because the
    /// flavours and the titles' sway both repeat every 4 hops; otherwise the film would jump where
    /// it starts again.
    /// </summary>
    const int HOPS = 8;
    const float HOP_SECONDS = 0.75f;
    const float STRIDE = 230;
    const float BERRY_X = 200;
    const float GROUND = 672;
    const float JUMP = 170;

    static readonly Colour[] s_flavours = [Theme.Mint, Theme.Butter, Theme.Blush.Shade(0.3f), Colour.Hex(0xC3A6F0)];

    public static void Poster(SKCanvas canvas)
    {
        // At 0.6 of a hop the berry is just past the top of its jump, 163 of 170 units up, and the
        // star is a quarter of a hop into its burst.
        Draw(canvas, 0.6f * HOP_SECONDS);
        canvas.Slogan("How far can you bounce?", 326, 26);
    }

    public static void Draw(SKCanvas canvas, float seconds)
    {
        var hops = seconds / HOP_SECONDS;
        canvas.Backdrop(Theme.Sky.Shade(0.4f), Theme.Sky.Light(0.4f), Theme.Blush);
        World(canvas, hops);
        var sway = MathF.Sin(hops * MathF.PI / 2);
        canvas.Title("Wobbleberry", 166, 76, Theme.Raspberry, -3 + sway);
        canvas.Title("Hop", 256, 90, Theme.Butter, -3 - 3 * sway);
    }

    public static void DrawWide(SKCanvas canvas, float seconds)
    {
        canvas.Backdrop(Theme.Sky.Shade(0.2f), Theme.Blush);
        canvas.At(-30, -190, 0.57f, 0, () => World(canvas, seconds / HOP_SECONDS));
        canvas.At(95, 0, 1, 0, () => canvas.Title("Wobbleberry", 118, 50, Theme.Raspberry));
        canvas.At(95, 0, 1, 0, () => canvas.Title("Hop", 178, 60, Theme.Butter));
    }

    public static SoundClip Tune() =>
        Tape.Clip(
            "Wobbleberry Hop",
            HOPS * HOP_SECONDS,
            peak: 0.3f,
            loops: true,
            record: tape =>
            {
                // The parts fill the loop exactly, with 8 notes of a hop or 16 of half a hop, so
                // another HOPS needs other rows.
                tape.Run(Instrument.Bass, "F2 C3 D3 A2 Bb2 F2 C3 C3", HOP_SECONDS, level: 0.7f);
                tape.Run(Instrument.Marimba, "F4 A4 G4 C5 A4 D5 C5 A4 Bb4 D5 C5 A4 G4 C5 E4 G4", HOP_SECONDS / 2);
                // World has the star taken at the same 0.35 of a hop, so the note sounds as it
                // bursts.
                tape.Run(
                    Instrument.MusicBox,
                    "C6 C6 D6 F6 F6 F6 G6 C6",
                    HOP_SECONDS,
                    at: HOP_SECONDS * 0.35f,
                    level: 0.35f
                );
                for (var hop = 0; hop < HOPS; hop++)
                    tape.Add(Synth.Bloop("F3", "F4", 0.16f), hop * HOP_SECONDS, 0.5f);
                tape.Reverberate(0.2f);
            }
        );

    static void World(SKCanvas canvas, float hops)
    {
        Clouds(canvas, hops / HOPS);
        // At 2.5 hops this covers macarons 0 to 6, at x from -375 to 1005. The wide view needs
        // those far to the right, as its smaller scale shows more of the world.
        for (var hop = (int)hops - 2; hop <= hops + 4; hop++)
        {
            var x = BERRY_X + (hop - hops) * STRIDE;
            var since = hops - hop;
            // The macaron sinks by up to about 9 units, a tenth of a hop after the landing, and
            // settles. Those still ahead must be left out, as the exponential grows steeply for
            // negative times.
            var dip = since > 0 ? 16 * MathF.Sin(since * 11) * MathF.Exp(-since * 5) : 0;
            // The first hop can be -2, and adding HOPS keeps the index from going negative: 6 % 4
            // = 2, the flavour that hop 6 gets too.
            canvas.At(x, GROUND + dip, 1, 0, () => Macaron(canvas, s_flavours[(hop + HOPS) % s_flavours.Length]));
            Star(canvas, x + STRIDE / 2, since - 0.35f);
        }
        Berry(canvas, hops % 1);
    }

    // Each layer moves a whole number of its own repeats in one loop.
    static void Clouds(SKCanvas canvas, float loop)
    {
        for (var i = -1; i < 4; i++)
        {
            canvas.Cloud((i - loop) * 420 + 60, 390, 0.9f, Colour.White with { A = 0.7f });
            canvas.Cloud((i - loop) * 420 + 290, 560, 1.2f, Colour.White with { A = 0.7f });
        }
        // Two repeats pass in a loop, so the last copy ends at (7 - 2) * 190 = 950, still beyond a
        // picture 540 wide. A faster layer needs more copies.
        for (var i = 0; i < 8; i++)
            canvas.Cloud((i - loop * 2) * 190, 890, 1.9f, Theme.Blush.Light(0.55f));
        for (var i = 0; i < 9; i++)
            canvas.Cloud((i - loop * 4) * 200, 950, 1.9f, Theme.Cream);
    }

    /// <summary>
    /// The origin is the middle of the top, where the berry lands, and the lower shell reaches down
    /// to 90. The order matters, as later shapes cover the edges of earlier ones.
    /// </summary>
    static void Macaron(SKCanvas canvas, Colour colour)
    {
        canvas.Shape($"M-76 56H76Q76 90 0 90T-76 56", Gradient(56, 90, colour, colour.Shade(0.8f)));
        canvas.Round(new(-70, 34, 70, 60), 13, Solid(Theme.Cream));
        canvas.Shape($"M-76 36Q-76 0 0 0T76 36", Gradient(0, 36, colour.Light(0.45f), colour));
        canvas.Round(new(-80, 30, 80, 42), 6, Solid(colour.Shade(0.45f)));
        canvas.Round(new(-80, 53, 80, 65), 6, Solid(colour.Shade(0.45f)));
        canvas.Shape($"M-54 17Q-40 9 -20 8", Line(Colour.White with { A = 0.7f }, 5));
    }

    static void Star(SKCanvas canvas, float x, float sinceTaken)
    {
        const float Y = GROUND - JUMP - 70;
        const int SPARKS = 8;
        if (sinceTaken < 0)
        {
            canvas.Icon(Icons.Star, x, Y, 78, 14 * MathF.Sin(sinceTaken * 5));
            return;
        }
        // The sparks shrink to nothing within 0.7 of a hop, about half a second; from then on
        // burst stays at 1 and the loop draws none.
        var burst = Maths.Clamp01(sinceTaken / 0.7f);
        for (var i = 0; i < SPARKS && burst < 1; i++)
        {
            var way = MathF.SinCos(i * MathF.Tau / SPARKS);
            var reach = 30 + 90 * Ease.Out(burst);
            canvas.Twinkle(x + way.Sin * reach, Y + way.Cos * reach, 22 * (1 - burst), Theme.Butter);
        }
    }

    static void Berry(SKCanvas canvas, float hop)
    {
        // On landing the berry is 0.7 as high and 1 / 0.7 = 1.43 as wide, then wobbles back to
        // nearly 1 before the next landing.
        var stretch = 1 - 0.3f * MathF.Cos(hop * 14) * MathF.Exp(-hop * 4.5f);
        // The height is 0 at both ends of a hop and JUMP in the middle, and the tilt is one whole
        // sine wave, so each hop joins the next smoothly.
        canvas.At(
            BERRY_X,
            GROUND + 6 - JUMP * 4 * hop * (1 - hop),
            1.3f,
            12 * MathF.Sin(hop * MathF.Tau),
            () =>
            {
                // Scaling comes before the shift, so that the berry squashes towards its foot and
                // not its middle.
                canvas.Scale(1 / stretch, stretch);
                canvas.Translate(0, -50);
                canvas.Ball(Theme.Raspberry.Light(0.1f));
                foreach (var degrees in (int[])[-62, 62, 0])
                    canvas.At(
                        0,
                        -44,
                        1,
                        degrees,
                        () =>
                            canvas.Shape(
                                $"M0 4Q-15 -12 0 -28Q15 -12 0 4",
                                Gradient(-28, 4, Theme.Mint, Theme.Mint.Shade(1.2f))
                            )
                    );
                canvas.Translate(5, 2);
                canvas.Face();
            }
        );
    }
}
