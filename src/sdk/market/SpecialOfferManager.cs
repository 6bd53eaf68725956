/*
 * Decides which special offer is due at a place in the game and opens its popup. SetSpecialOffers
 * takes the backend's list and starts the picture downloads, which fill m_specialOfferTextures as
 * they finish. TryShowSpecialOfferAtLocation takes the first offer that passes IsValid, in the
 * list's order, and the popup then calls RecordShowing. The saved counts and times written there
 * are what MayRepeat, HasCooledDown and Statistic read for the next decision. Initialise has to
 * come first, because the ownership check needs the product manager.
 */
using VLCore;
using VLCore.Stats;
using VLCore.UI;
using VLCore.Utils;
using VLMarket.UI;
using VLServer.Requests;
using static VLCore.SaveData.BucketSpecialOffer;

namespace VLMarket.Market;

/// <summary>Keeps the backend's campaigns with their pictures, and shows the first that is due at a location.</summary>
public sealed class SpecialOfferManager
{
    public const string TRIGGER_TYPE_BOOT_COUNT = "boot_count";
    public const string TRIGGER_TYPE_SESSION_COUNT = "session_count";
    public const string TRIGGER_TYPE_TIME_SINCE_INSTALL = "time_since_install";
    public const string TRIGGER_TYPE_TIME_SINCE_LAST_OFFER = "time_since_last_offer";
    public const string TRIGGER_TYPE_TIME_SINCE_SESSION_START = "time_since_session_start";
    public const string TRIGGER_INTERSTITIALS_WATCHED = "interstitials_watched";

    const int NO_LIMIT = -1;

    /// <summary>
    /// Pictures by offer ID. Entries are replaced but not removed, so an offer that comes again in
    /// a new list can show its earlier picture until the new download ends.
    /// </summary>
    readonly Dictionary<string, Texture> m_specialOfferTextures = [];
    List<ProductSpecialOffer> m_specialOffers = [];
    ProductManager m_productManager = null!;
    /// <summary>
    /// Supplies the popup's template; without it no offer is shown.
    /// </summary>
    MarketManager.IDelegate? m_delegate;

    /// <summary>
    /// Needs the core to have its statistics already, since the result is used without a null
    /// check.
    /// </summary>
    static UseStatsManager Stats => Hubrix.Core.GetUseStats()!;

    public void Initialise(ProductManager productManager, MarketManager.IDelegate? del) =>
        (m_productManager, m_delegate) = (productManager, del);

    public void SetSpecialOffers(List<ProductSpecialOffer> specials)
    {
        m_specialOffers = specials;
        LoadImages();
    }

    public void LoadImages() => m_specialOffers.ForEach(LoadImage);

    public void LoadImage(ProductSpecialOffer specialOffer)
    {
        // An offer that has a picture address but no ID gets no picture, and IsValid then keeps it
        // from being shown.
        if (specialOffer is not { imageURL: { Length: > 0 } path, objectID: { } id })
            return;

        // After a slash, nothing that the backend sends can pass for a part of the host.
        var address = $"{BuildSettings.Get("CONTENT_DELIVERY_URL").TrimEnd('/')}/{path.TrimStart('/')}";
        WebImage.Request(address, (image, _) => AddImageForID(id, image), null, null, nameof(SpecialOfferManager));
    }

    public void AddImageForID(string id, Texture texture) => m_specialOfferTextures[id] = texture;

    /// <summary>
    /// Offline there is no offer, because the purchase behind it needs the network.
    /// </summary>
    public ProductSpecialOffer? FindValidSpecialOfferAtLocation(string location) =>
        Http.IsReachable ? m_specialOffers.Find(offer => IsValid(offer, location)) : null;

    public bool TryShowSpecialOfferAtLocation(string location, bool allowOverOtherPopup)
    {
        if (PopUpBase.IsTherePopupActive() && !allowOverOtherPopup)
            return false;
        if (m_delegate?.GetSpecialOfferPrefab() is not { } template)
            return false;
        if (FindValidSpecialOfferAtLocation(location) is not { } offer)
            return false;

        // Initialise on the popup records the showing, so an offer whose popup does not open uses
        // up none of its repeats.
        var popUp = PopUpBase.ShowPopup<SpecialOfferPopup>(template, PopupClosed);
        popUp?.Initialise(offer, PictureOf(offer));
        return popUp is not null;
    }

    /// <summary>Does nothing: an offer is counted when it opens.</summary>
    public void PopupClosed() { }

    /// <summary>Saves what the offer's repeat limit and cool-downs are measured from.</summary>
    internal static void RecordShowing(ProductSpecialOffer offer)
    {
        var now = TimeUtils.GetEpochTimeMills();
        // Saved without an offer ID, so the time since the last offer is shared by all offers; the
        // values below are kept for each offer.
        Velora.SetLong(LAST_OFFER_TIME, now);
        Velora.IncrementAndSetInt(REPEAT_SHOWN_COUNT, offer.objectID);
        Velora.SetLong(REPEAT_COOLDOWN_LAST_SHOWN_TIME, now, offer.objectID);
        // The counters are saved as they stand, and HasCooledDown later subtracts them from the
        // current ones.
        Velora.SetInt(REPEAT_COOLDOWN_BOOTS_AT_LAST_SHOWN, Stats.GetNumberOfBoots(), offer.objectID);
        Velora.SetInt(REPEAT_COOLDOWN_SESSIONS_AT_LAST_SHOWN, Stats.GetNumberOfSessions(), offer.objectID);
    }

    /// <summary>
    /// The limit counts repeats after the first showing: a repeatCount of 0 allows one showing, and
    /// 2 allows three. The cool-down is skipped for an offer that has not been shown yet.
    /// </summary>
    static bool MayRepeat(ProductSpecialOffer offer)
    {
        var shown = Velora.GetInt(REPEAT_SHOWN_COUNT, 0, offer.objectID);
        return (offer.repeatCount == NO_LIMIT || shown <= offer.repeatCount) && (shown == 0 || HasCooledDown(offer));
    }

    /// <summary>
    /// All three waits have to be over. With cooldownBoots at 2 and a showing at boot 5, the offer
    /// can return from boot 7 if the time and the sessions allow it too.
    /// </summary>
    static bool HasCooledDown(ProductSpecialOffer offer)
    {
        var id = offer.objectID;
        var time = TimeUtils.GetEpochTimeMills() - Velora.GetLong(REPEAT_COOLDOWN_LAST_SHOWN_TIME, 0, id);
        var boots = Stats.GetNumberOfBoots() - Velora.GetInt(REPEAT_COOLDOWN_BOOTS_AT_LAST_SHOWN, 0, id);
        var sessions = Stats.GetNumberOfSessions() - Velora.GetInt(REPEAT_COOLDOWN_SESSIONS_AT_LAST_SHOWN, 0, id);
        return time >= offer.cooldownTimer && boots >= offer.cooldownBoots && sessions >= offer.cooldownSessions;
    }

    /// <summary>The first trigger must be of a known type and hold; after it, unknown ones are passed over.</summary>
    static bool IsTriggered(ProductSpecialOffer offer) =>
        offer.triggers is [var first, ..]
        && Holds(first) == true
        && offer.triggers.All(trigger => Holds(trigger) != false);

    /// <summary>
    /// True or false for a known condition type, and null for an unknown type or a missing trigger.
    /// IsTriggered relies on the three outcomes: null fails the first trigger but not a later one.
    /// </summary>
    static bool? Holds(ProductSpecialOffer.Trigger? trigger) =>
        Statistic(trigger?.conditionType) is { } statistic ? statistic >= trigger!.value : null;

    /// <summary>
    /// Before any offer has been shown, the saved time is 0, so the time since the last offer is
    /// the whole epoch time and passes any ordinary threshold.
    /// </summary>
    static long? Statistic(string? conditionType) =>
        conditionType switch
        {
            TRIGGER_TYPE_BOOT_COUNT => Stats.GetNumberOfBoots(),
            TRIGGER_TYPE_SESSION_COUNT => Stats.GetNumberOfSessions(),
            TRIGGER_TYPE_TIME_SINCE_INSTALL => Stats.GetTimeSinceInstallTime(),
            TRIGGER_TYPE_TIME_SINCE_LAST_OFFER => TimeUtils.GetEpochTimeMills() - Velora.GetLong(LAST_OFFER_TIME, 0),
            TRIGGER_TYPE_TIME_SINCE_SESSION_START => Stats.GetTimeSinceSessionStartTime(),
            TRIGGER_INTERSTITIALS_WATCHED => Stats.GetInterstitialsWatched(),
            _ => null,
        };

    /// <summary>
    /// An offer without locations fits everywhere. One with a picture address has to wait until its
    /// picture has arrived, so the popup does not open without it.
    /// </summary>
    bool IsValid(ProductSpecialOffer offer, string location) =>
        !IsOwnedForGood(offer)
        && (offer.locations is null or [] || offer.locations.Contains(location))
        && (string.IsNullOrEmpty(offer.imageURL) || PictureOf(offer) is not null)
        && MayRepeat(offer)
        && IsTriggered(offer);

    /// <summary>The product at the old price decides if the player has that, and else the offer's own.</summary>
    bool IsOwnedForGood(ProductSpecialOffer offer) =>
        (Purchased(offer.oldProductCode) ?? Purchased(offer.productCode)) is { consumable: false };

    /// <summary>
    /// Null both for a code that the catalogue lacks and for a product not bought, which lets
    /// IsOwnedForGood fall through to the next code.
    /// </summary>
    Product? Purchased(string? code) =>
        m_productManager.GetProductWithCode(code) is { } product && m_productManager.HasPurchased(product)
            ? product
            : null;

    Texture? PictureOf(ProductSpecialOffer offer) =>
        offer is { imageURL.Length: > 0, objectID: { } id } ? m_specialOfferTextures.GetValueOrDefault(id) : null;
}
