/*
 * Fills a popup with one offer's texts, prices and picture, and starts the purchase when its
 * button is pressed. SpecialOfferManager opens it and calls Initialise, which records the showing
 * before filling the labels. OnCTAPressed hands the product to the market with ProductPurchased as
 * the callback, and only a successful result closes the popup.
 */
using VLCore;
using VLCore.UI;
using VLMarket.Market;
using VLServer.Requests;

namespace VLMarket.UI;

/// <summary>Shows a special offer, and buys its product.</summary>
public sealed class SpecialOfferPopup : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/SpecialOfferPopup";

    public required Label m_titleText;
    public required Label m_subtitleText;
    public required Label m_bodyText;

    /// <summary>The previous price.</summary>
    public required Label m_offerText;

    public required Label m_offerDescriptorText;
    public required Label m_cbaButtonText;
    public required Image m_mainImage;

    ProductSpecialOffer? m_specialOffer;

    public void Initialise(ProductSpecialOffer specialOffer, Texture? texture)
    {
        SpecialOfferManager.RecordShowing(specialOffer);
        CreateSchema();

        m_specialOffer = specialOffer;
        m_titleText.Text = specialOffer.title ?? "";
        m_subtitleText.Text = specialOffer.subtitle ?? "";
        m_bodyText.Text = specialOffer.body ?? "";
        ShowPreviousPrice(specialOffer);
        // If the catalogue lacks the product, the button keeps the text it already has.
        if (Hubrix.Market.GetProductWithCode(specialOffer.productCode) is { } product)
            m_cbaButtonText.Text = $"{specialOffer.currentPricingDescriptor} {product.localizedPrice}";
        if (texture is not null)
            m_mainImage.Texture = texture;
    }

    public void OnCTAPressed()
    {
        // A press while the popup is closing must not start a second purchase.
        if (IsClosing)
            return;

        PlayButtonSound(isPositive: false);
        // Set before buying, because ProductPurchased may close the popup before BuyProduct
        // returns.
        GetSchema()?.SetCloseType("Purchase");
        if (Http.IsReachable)
            Hubrix.Market.BuyProduct(Hubrix.Market.GetProductWithCode(m_specialOffer?.productCode), ProductPurchased);
        else
            Hubrix.Core.ShowPopUpInfo();
    }

    /// <summary>
    /// After any other result the popup stays open, so the player can try again.
    /// </summary>
    public void ProductPurchased(Product? product, ProductManager.PurchaseResult result)
    {
        if (result == ProductManager.PurchaseResult.SUCCESS)
            Close();
    }

    /// <summary>
    /// Without an old product both labels are hidden. With one that the catalogue knows they show
    /// its price and descriptor, and with an unknown code they are left as they are.
    /// </summary>
    void ShowPreviousPrice(ProductSpecialOffer offer)
    {
        if (string.IsNullOrEmpty(offer.oldProductCode))
        {
            m_offerText.Owner.IsActive = m_offerDescriptorText.Owner.IsActive = false;
        }
        else if (Hubrix.Market.GetProductWithCode(offer.oldProductCode) is { } oldProduct)
        {
            m_offerText.Text = oldProduct.localizedPrice ?? "";
            m_offerDescriptorText.Text = offer.previousPricingDescriptor ?? "";
        }
    }
}
