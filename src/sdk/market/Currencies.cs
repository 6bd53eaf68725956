namespace VLMarket.Market;

/// <summary>The codes of the market's currencies, which are apart from the coins of the gameplay kit's bank.</summary>
public static class Currencies
{
    public const string CURRENCY_COINS = "coin";
}
