/*
 * Builds the market's special offer pop-up and registers the method that builds it as the template
 * for the prefab's name. The method lays out the frame first, then gives the pop-up component the
 * labels and the image it needs, and finally joins the two.
 */
using VLMarket.UI;

namespace Frostivo.Content;

/// <summary>The pop-up that the market opens.</summary>
public static class MarketPopUps
{
    /// <summary>
    /// Passes the method itself, so nothing is built at this point.
    /// </summary>
    internal static void Register() => Resources.RegisterTemplate(SpecialOfferPopup.PREFAB_NAME, SpecialOffer);

    public static SceneObject SpecialOffer()
    {
        // The buttons need the pop-up and the pop-up needs the buttons' labels. The lambdas
        // capture this variable and read it only when pressed, by which time it is set.
        SpecialOfferPopup popUp = null!;
        var frame = new PopUpFrame("", "SpecialOffer")
            .With(
                Ui.Hero(Icons.Gift, 170).Out(out var hero),
                Ui.Text("", 30, 372).Tinted(Theme.Raspberry.Shade(0.6f)).Out(out var subtitle),
                Ui.Paragraph("").Out(out var body),
                Ui.Column(
                    "Previous price",
                    372,
                    0,
                    FinePrint().Out(out var descriptor),
                    FinePrint().Out(out var price)
                ),
                Ui.Button("Buy", "", Theme.Mint, () => popUp.OnCTAPressed(), Icons.Coin, 320).Out(out var buy)
            )
            .WithClose(() => popUp.OnClosedPopUpPressed());
        // Must be assigned before the frame can be pressed, or the handlers above would find null.
        popUp = new SpecialOfferPopup
        {
            m_titleText = frame.Title,
            m_subtitleText = subtitle.Label(),
            m_bodyText = body.Label(),
            m_offerText = price.Label(),
            m_offerDescriptorText = descriptor.Label(),
            m_cbaButtonText = buy.Label(),
            m_mainImage = hero.FindChild("Icon")!.Image(),
        };
        return frame.Build(popUp);
    }

    static SceneObject FinePrint() => Ui.Paragraph("", 20).Tinted(Theme.Cocoa.Light(0.3f));
}
