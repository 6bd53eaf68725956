/*
 * Holds one currency record, with fields tied to the backend's names by their Key attributes;
 * purchaseRules and its entries may be null.
 */
namespace VLServer.Requests;

/// <summary>A kind of money.</summary>
public sealed class Currency : ServerObjectDocument
{
    [Key("purchase_rules")]
    public PurchaseRule?[]? purchaseRules;

    [Key("name")]
    public string? name;

    [Key("plural")]
    public string? plural;

    [Key("code")]
    public string? code;

    [Key("gifted_at_registration")]
    public int giftedAtRegistration;

    [Key("image_url")]
    public string? imageUrl;
}
