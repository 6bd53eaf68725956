/*
 * Builds a 540 by 960 backdrop from three layers: a small gradient sprite stretched over the
 * screen, a scatter of sprinkles and an awning pinned to the top. The two sprites are made once in
 * static fields, while each call to Build creates new scene objects around them. A sprinkle's
 * place, size, tint and turn follow from its index alone, so the pattern is the same each time.
 */
using SkiaSharp;
using static Frostivo.Content.Brush;

namespace Frostivo.Content;

/// <summary>The full-screen backdrop: a blush wall with sprinkles, under a striped awning.</summary>
/// <remarks>It is the first thing on screen, and small pieces are painted far sooner than one whole picture.</remarks>
static class WallpaperArt
{
    const int STRIPES = 7;
    const int SPRINKLES = 100;
    const float AWNING_HEIGHT = 140;

    /// <summary>
    /// Must stay above the awning's field, since static initialisers run in textual order and that
    /// one reads the width.
    /// </summary>
    static readonly Vector2 s_size = new(540, 960);
    /// <summary>
    /// Matches the centre of the wall's gradient: 42 of 96 down is 6 above the middle, or 60 at ten
    /// times the size. Move both together.
    /// </summary>
    static readonly Vector2 s_brightest = new(0, 60);
    static readonly Sprite s_wall = Sprite(54, 96, PaintWall);
    static readonly Sprite s_awning = Sprite(s_size.X, AWNING_HEIGHT, PaintAwning);

    public static SceneObject Build() =>
        Ui.Screen("Wallpaper", Enumerable.Range(0, SPRINKLES).Select(Sprinkle))
            .With(new Image { Sprite = s_wall })
            .With(Ui.Picture(s_awning, s_size.X, AWNING_HEIGHT).Pivoted(Align.Top).Pin(Align.Top));

    static SceneObject Sprinkle(int index)
    {
        // Steps of these irrational lengths spread points evenly without ever forming rows.
        var place = (new Vector2(index * 0.754878f % 1, index * 0.56984f % 1) - Align.Centre) * s_size;
        // Sprinkles are invisible within 230 of the bright spot and reach 0.9 opacity from 380
        // outwards.
        var alpha = 0.9f * Maths.SmoothStep(230, 380, Vector2.Distance(place, s_brightest));
        return Ui.Panel("Sprinkle", 17 + index % 3 * 3, 7, FrostingArt.Sprinkle(index) with { A = alpha }, 4)
            .At(place.X, place.Y)
            .Turned(index * index * 37);
    }

    static void PaintWall(SKCanvas canvas) =>
        canvas.Round(
            SKRect.Create(54, 96),
            0,
            Radial(new(27, 42), 62, Theme.Cream, Theme.Blush.Light(0.3f), Theme.Blush, Theme.Blush.Shade(0.3f))
        );

    static void PaintAwning(SKCanvas canvas)
    {
        var width = s_size.X / STRIPES;
        // Starting at -60 cuts the upper round ends off, so only the lower ones show, at 110.
        var stripes = Enumerable.Range(0, STRIPES).Select(i => SKRect.Create(i * width, -60, width, 170)).ToList();
        // All shadows go down first, so that none darkens a neighbouring stripe.
        foreach (var stripe in stripes)
            canvas.Round(stripe.Down(14), width / 2, Soft(Theme.Raspberry.Shade() with { A = 0.25f }, 5));
        foreach (var (index, stripe) in stripes.Index())
        {
            var colour = index % 2 == 0 ? Theme.Raspberry : Theme.Cream;
            canvas.Round(stripe.Down(5), width / 2, Solid(colour.Shade(0.7f)));
            canvas.Round(stripe, width / 2, Gradient(0, stripe.Bottom, colour.Shade(0.3f), colour, colour.Light(0.2f)));
        }
    }
}
