/*
 * Supplies made-up games for sample adverts, each with its texts, colours, hero picture and a
 * method that builds its scenery. A caller picks one by number, which also starts painting the
 * hero. The three sceneries are put together from the same few parts: rays, drifting clouds,
 * swaying figures and rolling bands of waves. Each moving part carries its own looping animator,
 * so a scene needs no further driving once built.
 */
namespace Frostivo.Content;

/// <summary>A game that exists only in the sample adverts, with a little moving scene of its own.</summary>
sealed record InventedGame(
    string Title,
    string Slogan,
    Colour Sky,
    Colour Accent,
    Sprite Hero,
    Func<SceneObject> Scenery
)
{
    const float WAVE_LENGTH = 180;
    const float WAVE_HEIGHT = 44;

    // Scenery reaches this far, so that a window of any shape is filled.
    const int WAVES = 14;

    static readonly Sprite s_duckling = Icons.Drawing("Samples/Duckling", 260);
    static readonly Sprite s_radish = Icons.Drawing("Samples/Radish", 220);
    static readonly Sprite s_teapot = Icons.Drawing("Samples/Teapot", 340);

    static readonly Sprite s_cloud = Brush.Sprite(
        160,
        76,
        canvas =>
            canvas.Shape(
                $"M30 72A24 24 0 0 1 34 25 36 36 0 0 1 98 22 24 24 0 0 1 132 36 18 18 0 0 1 136 72Z",
                Brush.Solid(Colour.White)
            )
    );

    /// <summary>
    /// Both ends of the curve meet the edges at height 28, so copies side by side form one line.
    /// The shape runs 4 units past the sides and below the bottom, which keeps those edges fully
    /// covered. It is white so that each band can tint it.
    /// </summary>
    static readonly Sprite s_wave = Brush.Sprite(
        WAVE_LENGTH,
        WAVE_HEIGHT,
        canvas => canvas.Shape($"M-4 28H0C38 28 52 4 90 4S142 28 180 28H184V50H-4Z", Brush.Solid(Colour.White))
    );

    /// <summary>
    /// Must stay below the sprites: static fields are initialised in the order they are written,
    /// and the entries would otherwise hold null heroes.
    /// </summary>
    static readonly InventedGame[] s_all =
    [
        new("Duckling Regatta", "Small sailors. Big puddle.", Colour.Hex(0xC4EBFB), Theme.Sky, s_duckling, Pond),
        new("Radish Choir", "Grow a garden that sings!", Colour.Hex(0xFFE7B0), Theme.Raspberry, s_radish, Garden),
        new(
            "Teapot Airways",
            "Tea time, above the clouds.",
            Colour.Hex(0xFFD3DE),
            Colour.Hex(0xB9A2EE),
            s_teapot,
            Heavens
        ),
    ];

    /// <remarks>Its hero is started painting at once: the largest drawing of an advert takes longer than a frame.</remarks>
    public static InventedGame Numbered(int number)
    {
        // Numbers wrap round, so 4 gives the second game. A negative number can give a negative
        // index, which throws, so callers must pass zero or more.
        var game = s_all[number % s_all.Length];
        game.Hero.Texture.PaintAhead();
        return game;
    }

    /// <summary>
    /// Parts are listed from back to front: each nearer band of water covers the lower part of the
    /// ducklings listed before it.
    /// </summary>
    static SceneObject Pond() =>
        Ui.Screen(
            "Pond",
            Sun(Colour.White, 0),
            Clouds(),
            Waves(Theme.Sky, -20, 7),
            Figure(s_duckling, 104, -190, -24, rise: 6, phase: 0.3f),
            Figure(s_duckling, 84, 200, -30, rise: 5, phase: 0.6f),
            Waves(Theme.Sky.Shade(0.3f), -52, 5),
            Figure(s_duckling, 260, 6, -38, rise: 10, phase: 0),
            Waves(Theme.Sky.Shade(0.65f), -146, 4),
            Waves(Theme.Sky.Shade(1), -232, 6)
        );

    /// <summary>
    /// The three radishes are a third of a cycle apart, so they bob in turn rather than together.
    /// </summary>
    static SceneObject Garden() =>
        Ui.Screen(
            "Garden",
            Sun(Colour.White, -20),
            Clouds(),
            Waves(Theme.Mint.Light(), -40, 40),
            Waves(Theme.Mint, -96, 29),
            Figure(s_radish, 164, -168, -92, rise: 14, phase: 0.33f),
            Figure(s_radish, 164, 168, -92, rise: 14, phase: 0.66f),
            Figure(s_radish, 236, 0, -62, rise: 18, phase: 0),
            Figure(Icons.Music, 52, -116, 52, rise: 12, phase: 0.5f),
            Figure(Icons.Music, 42, 136, 40, rise: 12, phase: 0.2f),
            Waves(Theme.Mint.Shade(0.4f), -172, 33),
            Waves(Theme.Mint.Shade(0.8f), -244, 23)
        );

    static SceneObject Heavens() =>
        Ui.Screen(
            "Heavens",
            Sun(Theme.Cream, 0),
            Clouds(),
            Figure(Icons.Sparkle, 44, -200, -10, rise: 8, phase: 0.4f),
            Figure(Icons.Sparkle, 34, 204, -70, rise: 8, phase: 0.7f),
            Figure(s_teapot, 340, 0, -14, rise: 14, phase: 0),
            Waves(Colour.White, -186, 9),
            Waves(Colour.Hex(0xE9DDFB), -226, 7),
            Waves(Colour.Hex(0xD2C0F5), -280, 5)
        );

    static SceneObject Sun(Colour colour, float y) => Ui.Box("Sun", 0, 0, Ui.Rays(900, colour)).At(0, y);

    /// <summary>
    /// Each cloud has its own period, which keeps them from drifting in step.
    /// </summary>
    static SceneObject Clouds() =>
        Ui.Screen(
            "Clouds",
            Cloud(150, -196, 116, 9),
            Cloud(112, 206, 128, 7),
            Cloud(90, -420, 200, 8),
            Cloud(170, 470, 60, 11)
        );

    static SceneObject Cloud(float width, float x, float y, float period)
    {
        var cloud = Ui.Picture(s_cloud, width).At(x, y);
        return Looping(cloud, new Clip("Drift").Move(cloud, Keys.Wave(Vector3.UnitX * 18, period)));
    }

    static SceneObject Figure(Sprite sprite, float size, float x, float y, float rise, float phase)
    {
        const float PERIOD = 1.6f;
        var figure = Ui.Picture(sprite, size).At(x, y);
        return Looping(
            figure,
            new Clip("Sway")
                .Move(figure, Keys.Wave(Vector3.UnitY * rise, PERIOD, phase))
                .Turn(figure, Keys.Wave(Vector3.UnitZ * 5, PERIOD, phase + 0.25f))
        );
    }

    /// <summary>Water, hills or clouds from a height downwards, rolling by one wave in each period.</summary>
    static SceneObject Waves(Colour colour, float y, float period)
    {
        const float DEPTH = 1200;
        // The solid block below the crests. Its centre lies at 2 - (1200 + 44) / 2 = -620, so its
        // top is at -20, while the crests reach down to -22; the overlap of 2 hides the joint.
        var band = Ui.Box("Waves", 0, 0, Patch(null, WAVES * WAVE_LENGTH, DEPTH).At(0, 2 - (DEPTH + WAVE_HEIGHT) / 2));
        // Crests are centred from -1260 to 1080 in steps of 180. Each is one unit wider than its
        // step, so that no gap shows between neighbours.
        for (var i = 0; i < WAVES; i++)
            band.With(Patch(s_wave, WAVE_LENGTH + 1, WAVE_HEIGHT).At((i - WAVES / 2) * WAVE_LENGTH, 0));
        // Shifts each band sideways by an amount that follows from its height, so that crests of
        // different bands don't line up. The remainder keeps its sign: a height of -232 gives -52.
        band.At(y % WAVE_LENGTH, y);
        // Ends exactly one wave to the left, where the crests look as they did at the start, so
        // the loop restarts without a visible jump.
        return Looping(band, new Clip("Roll").Move(band, Keys.Of(period, t => Vector3.UnitX * -WAVE_LENGTH * t)));

        SceneObject Patch(Sprite? sprite, float width, float height) =>
            Ui.Skin(sprite).Sized(width, height).Tinted(colour);
    }

    /// <summary>
    /// Uses unscaled time, so the scenery's pace doesn't depend on the game's time scale.
    /// </summary>
    static SceneObject Looping(SceneObject part, Clip clip) =>
        part.With(new Animator(clip.Loop()) { UsesUnscaledTime = true });
}
