namespace VLServer.Requests;

/// <summary>How much of a currency or item a product gives.</summary>
public sealed class PurchaseRule : ServerObjectDocument
{
    [Key("product_code")]
    public string? productCode;

    [Key("multiplier")]
    public int multiplier;

    [Key("quantity")]
    public int quantity;
}
