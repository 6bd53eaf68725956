using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace VLGameplay;

/// <summary>The player's coins.</summary>
public sealed class SimpleBank : MonoSingleton<SimpleBank>
{
    public static LongDelegate? MoneyValueChanged;

    long m_money;

    /// <summary>Takes the new balance.</summary>
    public delegate void LongDelegate(long newValue);

    public long Money => m_money;

    public void AddMoney(long money) => Change(Sum(m_money, money), money, "add_money");

    public bool CanAfford(long cost) => m_money >= cost;

    public bool Purchase(long cost)
    {
        if (!CanAfford(cost))
            return false;
        Change(Sum(m_money, -(Int128)cost), -cost, "purchase");
        return true;
    }

    public void OverrideMoney(long money) => Change(money, money, "override");

    protected override void Init()
    {
        m_money = Velora.GetLong(BucketGameplaySubmodule.SIMPLE_BANK_MONEY, 0);
        SendMoneyValueChanged(m_money);
    }

    /// <summary>A balance after a change, which never wraps round.</summary>
    /// <remarks>
    /// A gain stops at the most that the save keeps as a balance: beyond it the next start would take the balance for
    /// damage.
    /// </remarks>
    static long Sum(long balance, Int128 change) =>
        (long)Int128.Clamp(balance + change, long.MinValue, Math.Max(balance, CounterBucket.HIGHEST_WIDE_COUNT));

    static void SendMoneyValueChanged(long newValue) => MoneyValueChanged?.Invoke(newValue);

    void Change(long balance, long adjustment, string context)
    {
        m_money = balance;
        Velora.SetLong(BucketGameplaySubmodule.SIMPLE_BANK_MONEY, balance);
        // Kept at once: until the next save a kill would lose them, and that may be many seconds away.
        Velora.Save();
        Hubrix.Analytics.AddEvent(
            new CurrencyTransactionSchema(
                CurrencyTransactionSchema.CurrencyType.SOFT,
                null,
                adjustment,
                balance,
                context
            )
        );
        SendMoneyValueChanged(balance);
    }
}
