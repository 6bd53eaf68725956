/*
 * Builds the end-of-level verdict as one animator with a clip for each result, from no stars to
 * three. Each clip fades the screen in, lands its stars through `StarRow`, brings on its ribbon,
 * fades out, and at `END` calls `FinishEndSequence` on the banner. The clips share the row, the
 * fading group and the banner, but each has a ribbon of its own.
 */
using VLAudio;

namespace Frostivo.Content;

/// <summary>The verdict over the spinning cake: stars that land one by one, and confetti for three.</summary>
static class StarSequence
{
    const float FIRST_STAR = 0.45f;
    const float STAR_GAP = 0.4f;

    // Just before the pay, since a cake that is paid for at once must have stopped spinning.
    const float END = GameScreen.SHOW_EARNINGS_DELAY - 0.1f;

    /// <summary>The major triad, one note a star.</summary>
    static readonly float[] s_pitches = [1, 1.25f, 1.5f];

    static readonly AudioClipReference s_chime = new()
    {
        audioClip = Tape.Clip("Star", 0.8f, 0.32f, tape => tape.Run(Instrument.MusicBox, "F5 F6", 0.02f)),
    };

    /// <summary>Quietens the props behind the stars.</summary>
    static SceneObject Scrim() => Ui.Box("Scrim", 540, 360, Ui.Skin(ScreenArt.Scrim)).Pin(Align.Top, 0, -180);

    public static SceneObject Build(out SceneObject starRow)
    {
        var row = new StarRow(116);
        var flavour = Ui.Box("Flavour", 440, 56, Ui.Plate(56), Ui.Text("", 25, 400).At(0, 3))
            .Pin(Align.Top, 0, -222)
            .Hidden();
        var banner = new LevelCompleteUI
        {
            m_flavourTextTerrain = flavour,
            m_shopLevelTerrainCompleteText = flavour.Label(),
        };
        // The fade acts on this inner screen only; the animator, the banner and the confetti
        // belong to the root around it.
        var shown = Ui.Screen("Verdict", Scrim(), row.Root.Pin(Align.Top, 0, -176), flavour);
        var root = Ui.Screen("Star sequence", shown).With(banner).Hidden();
        var group = shown.Add<UiGroup>();
        Action<float> fade = alpha => group.Alpha = alpha;

        Clip Verdict(string state, Caption words, Colour cloth, int stars)
        {
            // Without stars the ribbon is wider and takes a place near the top; otherwise it goes
            // below, clear of the row.
            var ribbon = Ui.Ribbon(words, stars == 0 ? 460 : 360, cloth)
                .Pin(stars == 0 ? Align.Top : Align.Bottom, 0, stars == 0 ? -146 : 160)
                .Hidden();
            shown.With(ribbon);
            // Just after the last touchdown: for three stars 0.45 + 1.2 - 0.15 = 1.5, where the
            // third star lands at 1.47. With no stars to wait for, it comes at 0.1.
            var announced = stars == 0 ? 0.1f : FIRST_STAR + stars * STAR_GAP - 0.15f;
            // The fade ends 0.2 seconds before `END`, so nothing is left to see when the banner
            // finishes the sequence.
            var clip = row.Landing(new Clip(state), stars, FIRST_STAR, STAR_GAP, Chime)
                .Set(fade, Keys.From(0).To(1, 0.2f).Hold(END - 0.45f).To(0, 0.25f))
                .Scale(row.Root, Keys.From(0.5f).To(1, 0.35f, Ease.Overshoot))
                .Show(ribbon, announced)
                .Scale(ribbon, Keys.From(0.2f).Hold(announced).To(1, 0.4f, Ease.Overshoot))
                .At(END, banner.FinishEndSequence);
            // The clip without stars celebrates too, as soon as its ribbon appears.
            return stars is 0 or JudgingSystemManager.THREE_STARS ? clip.At(announced, Celebrate) : clip;
        }

        // Takes the index that `Landing` reports, so `s_pitches` needs an entry for each star in
        // the row.
        void Chime(int star)
        {
            banner.AnimEventPlayStarHaptic();
            Velora.PlayOneShotSFX(s_chime, pitch: s_pitches[star]);
        }

        void Celebrate()
        {
            Confetti.Throw(root);
            Velora.PlayOneShotSFX(Sounds.List.NewRecord, 0.7f);
        }

        starRow = row.Root;
        return root.With(
            new Animator(
                Verdict(GameScreen.NO_STARS, "LevelCompleteScreen.Title", Theme.Raspberry, 0),
                Verdict(GameScreen.ONE_STAR, "Results.Okay", Theme.Sky.Shade(0.5f), 1),
                Verdict(GameScreen.TWO_STARS, "Results.Great", Theme.Mint.Shade(0.5f), 2),
                Verdict(GameScreen.THREE_STARS, "Results.Amazing", Theme.Raspberry, 3)
            )
        );
    }
}
