/*
 * Builds the upgrade bar as one screen and hands its parts to a `LevelBar`, which works them
 * through the clips named here. The track with its price and the upgrade button share one place,
 * and the clips scale one away as the other comes in. The hint and the pointing hand lie over the
 * whole screen, and the hand is faded by whether the hint is active.
 */
namespace Frostivo.Content;

/// <summary>The bar towards the next upgrade of the bakery, its button, and the hint that points at it.</summary>
static class LevelBarUi
{
    /// <summary>
    /// Shared so that the three move together: the bar sits at -106, the hint's bubble at -248 and
    /// the hand at -120.
    /// </summary>
    const float HEIGHT = -106;

    public static SceneObject Build()
    {
        // The hint's press handler captures this variable before it has a value, so it must be
        // assigned before anything can be pressed.
        LevelBar bar = null!;
        var price = Ui.Text("", 19, 90).Aligned(Align.Left);
        var track = Ui.Bar("Track", 250, 32, Theme.Butter, out var fill)
            .With(
                Ui.Picture(Icons.Coin, 22).At(-16, 0),
                price.At(43, 0),
                Ui.Picture(Icons.Shop, 50).Pin(Align.Left, -4, 2),
                Ui.Picture(Icons.Gift, 46).Pin(Align.Right, 4, 2)
            );
        var upgrade = new StudioUpgradeButton();
        var button = Ui.Button(
                "Level up",
                "StartScreen.UpgradeBakery",
                Theme.Mint,
                upgrade.OnPressed,
                Icons.ArrowUp,
                290,
                58
            )
            .With(upgrade);
        var holder = Ui.Box("Level bar", 290, 58, track, button.At(0, -4)).Pin(Align.Top, 0, HEIGHT);
        var hint = Ui.Screen(
            "Upgrade hint",
            Ui.Fill(Ui.Dusk with { A = 0.45f })
                .Named("Later")
                .With(new Button(() => bar.GameplayEvents_LevelUpFtueClosed())),
            Hints.Bubble("StartScreen.UpgradeHint", 380, pointsUp: true).Pin(Align.Top, 0, HEIGHT - 142)
        );
        var front = Ui.Screen("Front");
        var hand = Ui.Box("Pointer", 0, 0, Hints.TappingHand())
            .Pin(Align.Top, 132, HEIGHT - 14)
            .With(new Fader(() => hint.IsActive));

        Clip Filling(string state) => new Clip(state).Show(button, false);
        // The idle clip holds the track at 0 and adds 1 to the wave, so that the button swings
        // around its full size and not around nothing.
        bar = new LevelBar
        {
            m_fillBar = fill,
            m_amountNeeded = price.Label(),
            m_ftue = hint.FadingIn().Hidden(),
            m_ftueParent = front,
            m_anim = holder.Animated(
                Filling(LevelBar.ANIM_DEFAULT),
                new Clip(LevelBar.ANIM_LEVELUPIN)
                    .Scale(track, Keys.From(1).To(0, 0.2f, Ease.In))
                    .Scale(button, Keys.From(0).To(1, 0.4f, Ease.Overshoot))
                    .Then(LevelBar.ANIM_LEVELUPIDLE),
                new Clip(LevelBar.ANIM_LEVELUPIDLE)
                    .Loop()
                    .Scale(track, 0)
                    .Scale(button, Keys.Wave(0.035f, 0.9f).Select(wave => 1 + wave)),
                Filling(LevelBar.ANIM_DISABLE).Scale(button, 0).BlendIn(0.25f)
            ),
        };
        return Ui.Screen("Upgrades", holder.With(bar), hint, front, hand);
    }
}
