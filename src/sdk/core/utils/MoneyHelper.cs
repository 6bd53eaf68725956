using System.Globalization;

/// <summary>Amounts as whole dollars, grouped the way the player is used to.</summary>
public static class MoneyHelper
{
    public const string STRING_FORMAT = "$#,##0";

    public static string Format<T>(T amount)
        where T : INumber<T> => amount.ToString(STRING_FORMAT, CultureInfo.CurrentCulture);
}
