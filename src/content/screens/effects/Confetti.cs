/*
 * Throws a burst of paper over a screen and clears it away by itself. Throw puts all pieces under
 * one object and has Flutter add each piece's motion to a single shared clip, whose end destroys
 * that object. The animator is attached and the shower spawned only after every piece has its
 * keys.
 */
namespace Frostivo.Content;

/// <summary>Paper shot from both sides of the screen, which flutters down and is gone.</summary>
static class Confetti
{
    const int PIECES = 90;
    const float SECONDS = 2.2f;

    /// <summary>How fast the air takes a piece's speed, in shares a second.</summary>
    const float DRAG = 3.4f;

    static readonly Colour[] s_colours =
    [
        Theme.Raspberry,
        Theme.Mint.Shade(0.5f),
        Theme.Butter.Shade(0.3f),
        Theme.Sky.Shade(0.6f),
        Colour.White,
    ];

    public static void Throw(SceneObject screen)
    {
        var shower = Ui.Screen(nameof(Confetti));
        var group = shower.Add<UiGroup>();
        // The shower stays opaque until 1.7 seconds and fades over the last 0.5, so nothing
        // visible is cut off when it is destroyed.
        var fall = new Clip("Fall")
            .Set(alpha => group.Alpha = alpha, Keys.From(1).Hold(SECONDS - 0.5f).To(0, 0.5f))
            .AtEnd(shower.Destroy);
        for (var i = 0; i < PIECES; i++)
        {
            // Sides alternate while the colours cycle through five. As five is odd, both sides get
            // every colour, nine pieces of each; an even number of colours would split them
            // between the sides.
            var side = i % 2 == 0 ? -1 : 1;
            var piece = Ui.Panel("Piece", Rng.Range(11f, 16f), Rng.Range(18f, 28f), s_colours[i % s_colours.Length], 4);
            shower.With(piece.At(side * 290, -40));
            Flutter(fall, piece, new Vector3(-side * Rng.Range(20f, 400f), Rng.Range(120f, 640f), 0));
        }
        shower.With(new Animator(fall)).Spawn(screen);
    }

    static void Flutter(Clip fall, SceneObject piece, Vector3 reach)
    {
        // A random phase keeps the pieces from swaying and tumbling in step.
        var (sink, spin, phase) = (Rng.Range(150f, 260f), Rng.Range(-400f, 400f), Rng.Range(0, MathF.Tau));
        var time = Keys.Of(SECONDS, t => t * SECONDS);
        // The throw nears its full reach as drag eats its speed, with about half covered after 0.2
        // seconds, while the steady sink pulls the piece down. Scaling the height by a cosine,
        // through zero and below, makes flat paper seem to tumble.
        fall.Move(
                piece,
                time.Select(t =>
                    reach * (1 - MathF.Exp(-DRAG * t)) + new Vector3(14 * MathF.Sin(5 * t + phase), -sink * t, 0)
                )
            )
            .Turn(piece, time.Select(t => Vector3.UnitZ * (spin * t + 60 * phase)))
            .Scale(piece, time.Select(t => new Vector3(1, MathF.Cos(9 * t + phase), 1)));
    }
}
