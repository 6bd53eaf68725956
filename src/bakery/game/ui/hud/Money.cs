using System.Globalization;
using VLGameplay;

/// <summary>How sums of coins are written.</summary>
public static class Money
{
    /// <summary>In the language's pattern, after a space that parts it from the coin's picture.</summary>
    public static string Text(long amount) =>
        " " + amount.ToString(Velora.GetLocalisedText(CoinWidget.MONEY_FORMAT), CultureInfo.CurrentCulture);
}
