/*
 * Builds three pop-ups, each by the same steps: make the parts, hand those that change to the
 * pop-up component, then stack them in a PopUpFrame that is built around that component. The text
 * and images left empty here are reached through the component's fields.
 */
using VLGameplay;

namespace Frostivo.Content;

/// <summary>The pop-ups that hand over coins, a decoration or a cosmetic item.</summary>
static class ShopPopUps
{
    public static SceneObject OfflineEarnings()
    {
        var earned = Ui.Text("", 30, 130).Tinted(Theme.Cocoa.Light(0.25f));
        var doubled = Ui.Heading("", 54, 290, Theme.Crust.Deep()).Named("Doubled");
        var badge = Ui.Badge(Caption.Plain("x2"), Theme.Raspberry);
        var sum = Ui.Panel("Sum", 370, 136, Ui.Well, 28).With(earned.At(-36, 38), badge.At(70, 38), doubled.At(0, -22));
        var buttons = EarningsButtons.Build();
        // The badge pops up from 0.45 to 0.75 s and the doubled sum follows from 0.7 to 1.2 s, so
        // the sum appears as the badge settles.
        var doubling = sum.Animated(
            new Clip("Null"),
            new Clip(PopUpOfflineEarnings.ANIM_OFFLINEEARNINGS_X2)
                .Scale(badge, Keys.From(0).Hold(0.45f).To(1, 0.3f, Ease.Overshoot))
                .Scale(doubled, Keys.From(0).Hold(0.7f).To(1, 0.5f, Ease.Spring))
        );
        var popUp = new PopUpOfflineEarnings
        {
            m_videoButton = buttons,
            m_anim = doubling,
            m_earnings = earned.Label(),
            m_doubleEarnings = doubled.Label(),
        };
        popUp.Paid += () => CoinPurse.Fly(doubled);
        return new PopUpFrame("OfflineEarnings.Title")
            .With(Ui.Hero(Icons.Coins, 130), Ui.Paragraph("OfflineEarnings.TitleAlt"), sum, buttons.Owner)
            .Build(popUp);
    }

    public static SceneObject StudioUpgrade()
    {
        // Filled only after the buttons exist, so their handlers have to read it at the click.
        PopUpStudioUpgrade popUp = null!;
        var hero = Ui.Hero(Icons.Shop, 210, Theme.Blush);
        var halo = Ui.Picture(UiArt.Glow, 330).Tinted(Theme.Blush);
        hero.With(halo);
        // With adds the halo as the last child, where it would cover the icon; index 1 puts it
        // behind.
        halo.SiblingIndex = 1;
        var another = Ui.VideoButton(
            "Claim another",
            "PopUpStudioUpgrade.ClaimAnother",
            () => popUp.OnClaimAnotherPressed(),
            340
        );
        var carryOn = Ui.Button("Continue", "Generic.Continue", Theme.Mint, () => popUp.OnMissOutPressed(), width: 340);
        popUp = new PopUpStudioUpgrade
        {
            m_upgrade = hero.FindChild("Icon")!.Image(),
            m_claimAnother = another,
            m_missOut = carryOn,
        };
        return new PopUpFrame("PopUpStudioUpgrade.Title")
            .With(hero, Ui.Paragraph("PopUpStudioUpgrade.Benefit"), another, Slot(carryOn))
            .Build(popUp);
    }

    public static SceneObject CosmeticUnlock()
    {
        var (hero, name) = (Ui.Hero(Icons.Gift, 170), Ui.Text("", 30));
        var popUp = new PopUpCosmeticUnlock
        {
            m_displayImage = hero.FindChild("Icon")!.Image(),
            m_displayName = name.Label(),
        };
        // The pop-up already exists here, so its method can be passed directly, without a lambda.
        return new PopUpFrame("GenericUnlocked").With(hero, name).WithClose(popUp.OnCloseButtonPressed).Build(popUp);
    }

    /// <summary>Keeps the room of a part that comes late, and springs it in when it does.</summary>
    static SceneObject Slot(SceneObject part)
    {
        // The box takes the part's full size at once, so the column does not shift when the part
        // appears.
        var size = part.Get<UiRect>().Size;
        return Ui.Box("Slot", size.X, size.Y, part.PoppingIn());
    }
}
