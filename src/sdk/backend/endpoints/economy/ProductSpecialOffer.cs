/*
 * Holds one offer campaign: the product it promotes, its texts and image, where it may appear, and
 * what limits its repetition. It is plain data, so evaluating the triggers and cooldowns is left
 * to whoever reads it.
 */
namespace VLServer.Requests;

/// <summary>A campaign that offers a product at certain places and moments.</summary>
public sealed class ProductSpecialOffer : ServerObjectDocument
{
    [Key("product_code")]
    public string? productCode;

    [Key("old_product_code")]
    public string? oldProductCode;

    [Key("category_id")]
    public string? categoryID;

    [Key("image_url")]
    public string? imageURL;

    [Key("title")]
    public string? title;

    [Key("subtitle")]
    public string? subtitle;

    [Key("body")]
    public string? body;

    [Key("current_pricing_descriptor")]
    public string? currentPricingDescriptor;

    [Key("previous_pricing_descriptor")]
    public string? previousPricingDescriptor;

    /// <summary>
    /// Only the array is declared nullable here, whereas triggers may also contain null entries.
    /// </summary>
    [Key("locations")]
    public string[]? locations;

    [Key("triggers")]
    public Trigger?[]? triggers;

    [Key("repeat_count")]
    public int repeatCount;

    /// <summary>
    /// A long, while the session and boot cooldowns are int counts; the three are independent
    /// values.
    /// </summary>
    [Key("cooldown_timer")]
    public long cooldownTimer;

    [Key("cooldown_sessions")]
    public int cooldownSessions;

    [Key("cooldown_boots")]
    public int cooldownBoots;

    /// <summary>A condition of the offer.</summary>
    public sealed class Trigger : ServerObjectBase
    {
        /// <summary>
        /// Says how value is to be read, so the two belong together.
        /// </summary>
        [Key("condition_type")]
        public string? conditionType;

        [Key("value")]
        public long value;
    }
}
