/*
 * Describes a product as the backend lists it, with its prices, grants, extra requirements and
 * shop texts in nested records. ProductServer requests these documents, and ProductExtensions
 * reads the costs and side effects. Most fields are tied to backend names by Key attributes, while
 * the local price fields have none. References and arrays may be null, and so may the entries of
 * costs and sideEffects, so readers need to check both levels.
 */
namespace VLServer.Requests;

/// <summary>Something for sale.</summary>
public sealed class Product : ServerObjectDocument
{
    [Key("client_id")]
    public string? clientID;

    [Key("requires_store_receipt")]
    public bool requiresStoreReceipt;

    [Key("consumable")]
    public bool consumable;

    [Key("active")]
    public bool active;

    [Key("code")]
    public string? code;

    [Key("name")]
    public string? name;

    [Key("image_url")]
    public string? imageUrl;

    /// <summary>
    /// This key is in camel case, unlike most of the others, and must keep that spelling to match
    /// the data.
    /// </summary>
    [Key("currencyCode")]
    public string? currencyCode;

    [Key("priceCountry")]
    public string? priceCountry;

    [Key("description")]
    public string? description;

    /// <summary>
    /// Separate from the description_2 inside descriptions, which sits one level deeper in the
    /// data.
    /// </summary>
    [Key("description_2")]
    public string? description2;

    [Key("description_3")]
    public string? description3;

    [Key("category_id")]
    public string? category;

    [Key("sub_category")]
    public string? subcategory;

    [Key("product_type")]
    public string? productType;

    [Key("order")]
    public int order;

    /// <summary>
    /// Order matters: GetCost and GetCostCurrency look only at the first entry. With costs of 50
    /// and 80, GetCost returns 50.
    /// </summary>
    [Key("costs")]
    public Cost?[]? costs;

    /// <summary>
    /// Several entries may name the same code. GetCurrencyQuantity adds them up, so grants of 100
    /// and 20 "gems" count as 120.
    /// </summary>
    [Key("side_effects")]
    public SideEffect?[]? sideEffects;

    [Key("extra_data")]
    public ExtraData? extraData;

    [Key("descriptions")]
    public Descriptions? descriptions;

    [Key("show_in_shop")]
    public bool showInShop;

    // The market fills these in; the backend does not send them.
    public string? localizedPrice;
    /// <summary>
    /// Stays 0 until it is filled in, so 0 does not by itself mean that the product is free.
    /// </summary>
    public decimal price;

    /// <summary>A price in one currency.</summary>
    public sealed class Cost : ServerObjectBase
    {
        /// <summary>
        /// GetCost uses -1 for a product without costs, which keeps a real value of 0 distinct.
        /// </summary>
        [Key("value")]
        public int value;

        [Key("related_object_type")]
        public string? relatedObjectType;

        /// <summary>
        /// GetCostCurrency returns this code, or an empty string when it is null.
        /// </summary>
        [Key("related_code")]
        public string? relatedCode;

        [Key("id")]
        public string? id;
    }

    /// <summary>An item or currency that the purchase grants.</summary>
    public sealed class SideEffect : ServerObjectBase
    {
        [Key("quantity")]
        public int quantity;

        [Key("related_object_type")]
        public string? relatedObjectType;

        /// <summary>
        /// Compared exactly, including case, by GetCurrencyQuantity. GetInventoryItemCodes skips
        /// entries where it is null.
        /// </summary>
        [Key("related_code")]
        public string? relatedCode;

        [Key("related_object_id")]
        public string? relatedObjectID;
    }

    /// <summary>What the product asks for besides money.</summary>
    public sealed class ExtraData : ServerObjectBase
    {
        [Key("cost_url")]
        public string? costUrl;

        [Key("cost_facebook_share")]
        public bool costFacebookShare;

        [Key("cost_facebook_invite")]
        public bool costFacebookInvite;

        [Key("cost_facebook_like")]
        public bool costFacebookLike;

        [Key("cost_twitter_follow")]
        public bool costTwitterFollow;

        [Key("cost_challenge_count")]
        public int costChallengeCount;

        [Key("cost_point_count")]
        public int costPointCount;

        [Key("cost_star_count")]
        public int costStarCount;

        /// <summary>
        /// A count, unlike the yes-or-no social costs above, and its key is in camel case.
        /// </summary>
        [Key("rewardVideoRequirement")]
        public int rewardVideoRequirement;

        [Key("levelUnlockRequirement")]
        public int levelUnlockRequirement;
    }

    /// <summary>The product's texts in the shop.</summary>
    public sealed class Descriptions : ServerObjectBase
    {
        [Key("description_1")]
        public string? description1;

        [Key("description_2")]
        public string? description2;

        [Key("description_3")]
        public string? description3;

        [Key("description_4")]
        public string? description4;

        [Key("banner_text_1")]
        public string? bannerText1;

        [Key("banner_text_2")]
        public string? bannerText2;

        [Key("rosette_text_1")]
        public string? rosetteText1;

        [Key("rosette_text_2")]
        public string? rosetteText2;
    }
}
