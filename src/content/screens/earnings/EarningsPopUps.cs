/*
 * Assembles the two pop-ups that show a finished cake and what it earned. Customer and Shop each
 * create their component and pictures, then pass them to Build, which adds the sum, the buttons
 * and the frame and fills in the component's remaining fields. Sum also writes to the component,
 * so its fields are complete only once Build returns. The clips carry names taken from the
 * component classes, and those names must match for the animations to be found.
 */
namespace Frostivo.Content;

/// <summary>The pop-ups that pay for a finished cake.</summary>
static class EarningsPopUps
{
    const float PHOTO = 164;
    const float STAR_GAP = 0.16f;

    public static SceneObject Customer()
    {
        var stars = new StarRow(60);
        Clip Award(string state, int count) => stars.Landing(new Clip(state), count, 0, STAR_GAP);
        // One clip per star count, each made by Award. The idle ripple sits in a layer of its own,
        // apart from the award clips, and both layers begin with an empty clip.
        var animator = new Animator(
            new Clip("Null"),
            new Clip(PopUpCustomerEarnings.STARS_INTRO).Lasting(0.05f),
            Award(PopUpCustomerEarnings.STAR_ANIM_1, 1),
            Award(PopUpCustomerEarnings.STAR_ANIM_2, 2),
            Award(PopUpCustomerEarnings.STAR_ANIM_3, 3)
        ).WithLayer(new Clip("Still"), stars.Rippling(new Clip(PopUpCustomerEarnings.STAR_ANIM_IDLE)));
        // Each photo is PHOTO + 8 = 172 wide and the centres lie 188 apart, which leaves 16
        // between them before they are turned. The opposite turns lean them against each other.
        var photos = Ui.Box(
            "Photos",
            380,
            PHOTO + 20,
            Photo("Results.Order", out var ordered).At(-94, 10).Turned(3),
            Photo("Results.Bake", out var baked).At(94, 10).Turned(-3)
        );
        var popUp = new PopUpCustomerEarnings
        {
            m_starAnimator = stars.Root.With(animator).Add(new VLCore.UI.UIAnimator(animator)),
            m_customerCakeImage = ordered,
            m_playerCakeImage = baked,
        };
        return Build(popUp, "Results.Earned", stars.Root, photos);
    }

    public static SceneObject Shop()
    {
        var cake = Ui.Picture(Icons.Cake, 250);
        var hero = Ui.Box("Cake", 250, 216, Ui.Rays(330), cake.Bobbing());
        return Build(
            new PopUpShopEarnings { m_userBake = cake.Image() },
            "Results.Earned",
            hero,
            Ui.Text("Results.Shelf", 20, 380)
        );
    }

    /// <summary>
    /// The pictures come first in the card's column, followed by the sum and the buttons.
    /// </summary>
    static SceneObject Build(PopUpEarnings popUp, Caption title, params IEnumerable<SceneObject> pictures)
    {
        var sum = Sum(popUp);
        // The coins start from the sum's position, so the sum must exist before this handler is
        // attached.
        popUp.Paid += () => CoinPurse.Fly(sum);
        popUp.m_videoButton = EarningsButtons.Build();
        popUp.m_collectButton = Ui.Button("Collect", "Results.Collect", Theme.Mint, popUp.OnCollectPressed).Hidden();
        popUp.m_crossPromoParent = Ui.Box("Cross promotion", 246, 130).Pin(Align.Bottom, 0, 136);

        // The row keeps its height when its buttons go, so that the card doesn't jump.
        var buttons = Ui.Box("Choice", 350, 134, popUp.m_videoButton.Owner.At(0, -4), popUp.m_collectButton);
        // The first clip has no keys and moves nothing. The second makes the plain button pulse:
        // the wave swings about zero, and adding 1 turns it into a scale close to full size.
        popUp.m_collectButtonAnim = buttons.Animated(
            new Clip(PopUpEarnings.ANIM_COLLECT_NOBUTTONS),
            new Clip(PopUpEarnings.ANIM_COLLECTBUTTONS)
                .Loop()
                .Scale(popUp.m_collectButton, Keys.Wave(0.025f, 1.4f).Select(wave => 1 + wave))
        );

        var frame = new PopUpFrame(title, intro: PopUpEarnings.INTRO_ANIM, outro: PopUpEarnings.OUTRO_ANIM).With([
            .. pictures,
            sum,
            buttons,
        ]);
        frame.Card.At(0, 62).Get<ColumnLayout>().Spacing = 12;
        // The promotion hangs on the dim and not on the card, so the card's column layout doesn't
        // stack it with the rest.
        frame.Dim.With(popUp.m_crossPromoParent);

        // It makes way for the progress reward, which would otherwise lie on it like a second card.
        return frame.Build(popUp).With(new Fader(() => !popUp.IsSettled, smallest: 1));
    }

    /// <summary>The cake's price, which swells into the pay.</summary>
    static SceneObject Sum(PopUpEarnings popUp)
    {
        // The moment, in seconds, at which the price gives way to the pay.
        const float SWELL = 0.9f;
        SceneObject Amount(float size) => Ui.Heading("", size, 170, Theme.Crust.Deep()).At(22, 2);

        // Price and pay are placed on the same spot, so that one can turn into the other.
        var (price, pay, coins) = (Amount(38), Amount(46), Ui.Picture(Icons.Coins, 64).At(-84, 2));
        var sum = Ui.Panel("Sum", 260, 64, Ui.Well, 32).With(coins, price, pay);
        (popUp.m_moneyEarnyText, popUp.m_moneyEarnyDoubleText) = (price.Label(), pay.Label());
        // The price holds its size until 0.75, shrinks to half by 0.9 and vanishes. The pay
        // appears at that instant, also at half size, and springs to full size by 1.4 while the
        // coins swell with it. Moving SWELL shifts all of this together, but it must stay above
        // 0.15 for the price's hold to last.
        popUp.m_amountAnim = sum.Animated(
            new Clip(PopUpEarnings.ANIM_POPUPYOUEARNEDX2_INTRO)
                .Show(price, 0, SWELL)
                .Scale(price, Keys.From(1).Hold(SWELL - 0.15f).To(0.5f, 0.15f, Ease.In))
                .Show(pay, SWELL)
                .Scale(pay, Keys.From(0.5f).Hold(SWELL).To(1, 0.5f, Ease.Spring))
                .Scale(coins, Keys.From(0.85f).Hold(SWELL).To(1.1f, 0.5f, Ease.Spring))
        );
        return sum;
    }

    /// <summary>
    /// Hands out the cake's Image so that the pop-up can replace the placeholder icon with the real
    /// cake.
    /// </summary>
    static SceneObject Photo(Caption caption, out Image image)
    {
        var cake = Ui.Picture(Icons.Cake, PHOTO - 8);
        image = cake.Image();
        var label = Ui.Panel("Label", 116, 28, Colour.White, 14)
            .With(Ui.Text(caption, 18, 104))
            .Pin(Align.Bottom, 0, 0);
        return Ui.Panel("Photo", PHOTO + 8, PHOTO, Theme.Blush.Light(0.3f), 22).With(cake.At(0, 4), label);
    }
}
