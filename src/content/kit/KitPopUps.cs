/*
 * Registers two builders with Resources under the kit's prefab names, so that a pop-up is put
 * together by code when its template is wanted. Register must run before either name is asked for.
 */
using VLGameplay;

namespace Frostivo.Content;

/// <summary>The gameplay kit's pop-ups that the bakery itself never opens.</summary>
public static class KitPopUps
{
    internal static void Register()
    {
        Resources.RegisterTemplate(OfflineEarningsPopUp.PREFAB_NAME, OfflineEarnings);
        Resources.RegisterTemplate(PopUpPrizeBox.PREFAB_NAME, PrizeBox.PopUp);
    }

    static SceneObject OfflineEarnings()
    {
        // Starts empty; the pop-up receives this label as m_amountUI.
        var amount = Ui.Heading("", 56, 340, Theme.Butter.Deep());
        var popUp = new OfflineEarningsPopUp
        {
            m_amountUI = amount.Label(),
            m_symbol = "+",
            m_earningsButtons = EarningsButtons.Build(),
        };
        // Set after construction because the handler belongs to the pop-up itself, which has to
        // exist first.
        popUp.m_continueButton = Ui.Button(
            "Continue",
            "OfflineEarnings.Collect",
            Theme.Mint,
            popUp.OnContinueButtonPressed
        );
        return new PopUpFrame("OfflineEarnings.Title")
            .With(
                Ui.Hero(Icons.Coins, 140),
                Ui.Paragraph("OfflineEarnings.WhileAway"),
                amount.Tinted(Theme.Butter),
                popUp.m_earningsButtons.Owner,
                popUp.m_continueButton
            )
            .Build(popUp);
    }
}
