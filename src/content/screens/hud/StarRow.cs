/*
 * Builds a row of three places and adds star animation to clips that the caller supplies and
 * plays. The constructor fills `m_places` from left to right, and that order is also the order of
 * landing and the index reported. `Landing` animates the star and flash inside a place, while
 * `Rippling` scales the place as a whole.
 */
namespace Frostivo.Content;

/// <summary>Three empty stars in an arch, and the gold ones that land on them.</summary>
sealed class StarRow
{
    /// <summary>
    /// Seconds from a star's start to its touchdown; the flash and the callback wait for the same
    /// moment.
    /// </summary>
    const float FALL = 0.22f;

    readonly List<(SceneObject Star, SceneObject Flash)> m_places = [];

    public StarRow(float size)
    {
        Root = Ui.Box("Stars", 3.2f * size, 1.15f * size);
        // For a size of 116 the middle place is 139.2 wide and 11.6 up, and its neighbours stand
        // 127.6 to either side, 9.28 down and turned 13 degrees.
        for (var side = -1; side <= 1; side++)
        {
            var own = side == 0 ? size * 1.2f : size;
            var (star, flash) = (
                Ui.Picture(Icons.Star, own).Named("Star").Hidden(),
                Ui.Picture(UiArt.Rays, own).Tinted(Theme.Butter).Hidden()
            );
            Root.With(
                Ui.Box("Place", own, own, flash, Ui.Picture(Icons.StarEmpty, own), star)
                    .At(side * size * 1.1f, side == 0 ? size * 0.1f : size * -0.08f)
                    .Turned(side * -13)
            );
            m_places.Add((star, flash));
        }
    }

    public SceneObject Root { get; }

    /// <summary>Has so many stars land in the clip, one by one; each reports its index as it does.</summary>
    public Clip Landing(Clip clip, int stars, float from, float gap, Action<int>? landed = null)
    {
        foreach (var (i, (star, flash)) in m_places.Take(stars).Index())
        {
            // With `from` 0.45 and `gap` 0.4, the third star starts at 1.25 and touches down at
            // 1.47.
            var (start, image) = (from + i * gap, flash.Image());
            clip.Show(star, start)
                .Scale(star, Keys.From(2.4f).Hold(start).To(0.85f, FALL, Ease.In).To(1, 0.3f, Ease.Spring))
                .Turn(star, Keys.From(0, 0, 70).Hold(start).To(Vector3.Zero, FALL, Ease.In))
                .Set(alpha => star.Image().Alpha = alpha, Keys.From(0).Hold(start).To(1, FALL / 2))
                .Show(flash, start + FALL, start + FALL + 0.45f)
                .Scale(flash, Keys.From(1).Hold(start + FALL).To(2.8f, 0.45f, Ease.Out))
                .Set(alpha => image.Alpha = alpha, Keys.From(1).Hold(start + FALL + 0.15f).To(0, 0.3f))
                .At(start + FALL, () => landed?.Invoke(i));
        }
        return clip;
    }

    /// <summary>A ripple through the row, again and again.</summary>
    public Clip Rippling(Clip clip)
    {
        // The places start at 0.2, 0.34 and 0.48, so the last is at rest by 0.93 and the row stays
        // still until the loop ends at 2.2.
        foreach (var (i, place) in Root.Children.Index())
            clip.Scale(place, Keys.From(1).Hold(0.2f + i * 0.14f).To(1.1f, 0.2f).To(1, 0.25f));
        return clip.Lasting(2.2f).Loop();
    }
}
