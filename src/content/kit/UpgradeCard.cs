/*
 * Builds a card around the kit's UpgradeButton, which receives the labels, the hint and an
 * animator. The states of the button are clips: besides showing and hiding parts of the price tag,
 * they call Paint to recolour it. Sparkles is passed as a template for the effect of a press.
 */
using VLGameplay;

namespace Frostivo.Content;

/// <summary>The gameplay kit's upgrade button, as a card whose price tag shows how it can be paid for.</summary>
public static class UpgradeCard
{
    const float WIDTH = 156;
    const float HEIGHT = 220;
    const float TAG_WIDTH = 132;
    const float TAG_HEIGHT = 48;

    static readonly Colour s_outOfReach = Colour.Hex(0xE3D6CB);

    /// <param name="upgrade">Its name in the registry, which the button takes too.</param>
    /// <param name="icon">What is upgraded.</param>
    public static SceneObject Build(string upgrade, Sprite icon)
    {
        UpgradeButton button = null!;
        var cost = Ui.Heading("", 22, 80).At(14, 3);
        var coin = Ui.Picture(Icons.Coin, 32).At(-42, 2);
        // A box of no size groups the icon and caption, so one Show brings up both in place of the
        // coin and cost.
        var free = Ui.Box("Free", 0, 0, Ui.Picture(Icons.Video, 32).At(-38, 2), FreeCaption()).Hidden();
        // Has no sprite yet; Paint supplies it when a state clip runs.
        var pill = Ui.Skin(null, UiArt.PILL_MARGIN);
        var card = Ui.Pressable(
            upgrade,
            WIDTH,
            HEIGHT,
            () => button.OnPressed(),
            Ui.Skin(UiArt.Card, UiArt.CARD_MARGIN),
            Ui.Text("", 22, WIDTH - 24).At(0, 84).Out(out var name),
            Ui.Picture(icon, 72).At(0, 36).Out(out var picture),
            Ui.Text("", 17, WIDTH - 24).At(0, -12).Out(out var level),
            Ui.Text("", 18, WIDTH - 24).At(0, -33).Tinted(Theme.Raspberry.Shade(0.6f)).Out(out var value),
            Ui.Box("Tag", TAG_WIDTH, TAG_HEIGHT, pill, coin, cost, free).At(0, -74),
            Hint().Out(out var hint)
        );

        // The animated value is ignored: the track serves to call Paint, since a sprite and
        // outline colours are swapped outright.
        Clip State(string state, Colour colour) =>
            new Clip(state).Set(_ => Paint(pill.Image(), cost.Label(), colour), 0);

        // At the maximum the coin goes, and moving the cost by -14 cancels its offset of 14, which
        // centres it on the tag.
        button = new UpgradeButton
        {
            m_type = upgrade,
            m_name = name.Label(),
            m_level = level.Label(),
            m_value = value.Label(),
            m_cost = cost.Label(),
            m_button = card.Get<Button>(),
            m_FTUEUpgradeArrow = hint,
            m_onPressVFX = new(Sparkles),
            m_uiAnimator = card.Animated(
                State(UpgradeButton.ANIM_DEFAULT, Theme.Mint),
                State(UpgradeButton.ANIM_DISABLED, s_outOfReach),
                State(UpgradeButton.ANIM_VIDEOREWARD, Theme.Sky).Show(free, true).Show(cost, false).Show(coin, false),
                State(UpgradeButton.ANIM_MAX, Theme.Butter).Show(coin, false).Move(cost, new Vector3(-14, 0, 0)),
                new Clip(UpgradeButton.ANIM_PRESS).Scale(picture, Keys.From(1.3f).To(1, 0.4f, Ease.Spring))
            ),
        };
        return card.With(button);
    }

    static void Paint(Image pill, Label cost, Colour colour)
    {
        pill.Sprite = UiArt.Pill(colour, TAG_HEIGHT);
        cost.OutlineColour = cost.ShadowColour = colour.Deep();
    }

    static SceneObject FreeCaption() => Ui.Heading("Generic.Free", 22, 76, Theme.Sky.Deep()).At(16, 3);

    static SceneObject Hint()
    {
        var disc = Ui.Skin(UiArt.Pill(Theme.Raspberry, 44), UiArt.PILL_MARGIN);
        // The badge bobs inside the hint's box, so the motion does not disturb the box's pinned
        // place.
        var badge = Ui.Box("Badge", 44, 44, disc, Ui.Picture(Icons.ArrowUp, 28).At(0, 2)).Bobbing(4, 0.9f);
        return Ui.Box("Hint", 44, 44, badge).Pin(Align.TopRight, -8, 4).Hidden();
    }

    static SceneObject Sparkles()
    {
        const int COUNT = 8;
        const float SECONDS = 0.7f;

        var (burst, flight) = (Ui.Box("Sparkles", 0, 0).At(0, 36), new Clip("Burst"));
        for (var i = 0; i < COUNT; i++)
        {
            // SinCos returns the sine first, so angles run clockwise from straight up. The half
            // step puts the first sparkle at 22.5 degrees, flying to about (32, 78).
            var (x, y) = MathF.SinCos((i + 0.5f) * MathF.Tau / COUNT);
            burst.With(Ui.Picture(Icons.Sparkle, i % 2 == 0 ? 36 : 24).Out(out var sparkle));
            // Growing for 0.21 seconds and shrinking for 0.49 together last as long as the flight.
            flight
                .Move(sparkle, Keys.From(Vector3.Zero).To(new Vector3(x, y, 0) * 84, SECONDS, Ease.Out))
                .Scale(sparkle, Keys.From(0.4f).To(1, SECONDS * 0.3f).To(0, SECONDS * 0.7f, Ease.In));
        }
        return burst.With(new Animator(flight) { UsesUnscaledTime = true });
    }
}
