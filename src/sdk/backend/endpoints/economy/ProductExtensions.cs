namespace VLServer.Requests;

/// <summary>Reads what a product costs and what it grants.</summary>
public static class ProductExtensions
{
    /// <summary>The first cost, or -1 for a product without one.</summary>
    public static int GetCost(this Product product) => product.costs?.FirstOrDefault()?.value ?? -1;

    public static string GetCostCurrency(this Product product) => product.costs?.FirstOrDefault()?.relatedCode ?? "";

    public static List<string> GetInventoryItemCodes(this Product product) =>
        [.. (product.sideEffects ?? []).Select(effect => effect?.relatedCode).OfType<string>()];

    public static int GetCurrencyQuantity(this Product product, string currencyCode) =>
        product.sideEffects?.Sum(effect => effect?.relatedCode == currencyCode ? effect.quantity : 0) ?? 0;
}
