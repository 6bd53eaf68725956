using VLGameplay;

namespace Frostivo.Content;

/// <summary>The pop-ups that hand over coins, a decoration or a cosmetic item.</summary>
static class ShopPopUps
{
    public static SceneObject StudioUpgrade()
    {
        PopUpStudioUpgrade popUp = null!;
        var hero = Ui.Hero(Icons.Shop, 210);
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
        return new PopUpFrame("GenericUnlocked").With(hero, name).WithClose(popUp.OnCloseButtonPressed).Build(popUp);
    }

    /// <summary>Keeps the room of a part that comes late, and springs it in when it does.</summary>
    public static SceneObject Slot(SceneObject part)
    {
        var size = part.Get<UiRect>().Size;
        return Ui.Box("Slot", size.X, size.Y, part.SpringingIn());
    }

    public static SceneObject SpringingIn(this SceneObject part, float delay = 0) =>
        part.With(
            new Animator(new Clip("Spring in").Scale(part, Keys.From(0).Hold(delay).To(1, 0.3f, Ease.Overshoot)))
            {
                UsesUnscaledTime = true,
            }
        );
}
