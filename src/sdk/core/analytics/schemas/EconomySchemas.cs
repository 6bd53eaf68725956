/*
 * Builds the records for currency movements, inventory changes and upgrades. The first two take
 * everything in their constructors, while ProgressionSchema takes the item's name first and its
 * description and value through setters. Amounts are stored as the caller gives them, with nothing
 * computed here.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>Money was earned or spent.</summary>
public sealed class CurrencyTransactionSchema : ClosedSchema
{
    /// <summary>Whether a currency is earned in play or bought.</summary>
    public enum CurrencyType
    {
        SOFT,
        HARD,
    }

    /// <summary>
    /// The currency code counts only for SOFT: "gems" gives "soft_currency_gems", and a null or
    /// empty code gives "soft_currency". Any other type gives "hard_currency" and drops the code,
    /// so HARD with "gems" is still "hard_currency".
    /// </summary>
    public CurrencyTransactionSchema(
        CurrencyType currencyType,
        string? currencyCode,
        long adjustment,
        long balance,
        string? context
    )
        : base("currency_transaction")
    {
        SetDictValue<GameCurrencyType>(
            currencyType != CurrencyType.SOFT ? "hard_currency"
            : string.IsNullOrEmpty(currencyCode) ? "soft_currency"
            : "soft_currency_" + currencyCode
        );
        SetDictValue<GameCurrencyAdjustment>(adjustment);
        SetDictValue<GameCurrencyBalance>(balance);
        SetDictValue<GameCurrencyContext>(context);
    }
}

/// <summary>The player's inventory changed.</summary>
public sealed class GameItemSchema : ClosedSchema
{
    public GameItemSchema(string? itemID, int quantity, string? context)
        : base("game_item")
    {
        SetDictValue<GameItemContext>(context);
        SetDictValue<GameItemType>(itemID);
        SetDictValue<GameItemValue>(quantity);
    }
}

/// <summary>Something was upgraded.</summary>
public sealed class ProgressionSchema : ClosedSchema
{
    public ProgressionSchema(string? itemName)
        : base("progression") => SetDictValue<AppActionType>(itemName);

    /// <summary>
    /// Shares AppActionContext with the player-action records, as SetValue shares AppActionValue.
    /// </summary>
    public void SetDescription(string? description) => SetDictValue<AppActionContext>(description);

    public void SetValue(int value) => SetDictValue<AppActionValue>(value);
}
