/*
 * Shows the bank's balance in a label and follows it while the widget lives. The first frame
 * subscribes to the bank's event and then writes the current balance at once; later events only
 * move the target, and the inherited glide catches up. Each redraw prints the followed value, so
 * amounts between the old and new balance appear on the way.
 */
using System.Globalization;

namespace VLGameplay;

/// <summary>Shows the coin balance.</summary>
public sealed class CoinWidget : CounterWidget
{
    public const string MONEY_FORMAT = "Generic.MoneyFormat";

    public required Label m_currentMoney;
    public string m_currencySuffix = "";
    public string m_currencyPrefix = "";

    /// <summary>Whether to use the language's money pattern instead of the prefix and suffix.</summary>
    public bool m_localised;

    public void HandleMoneyEarned(long newAmmount) => SetValue(newAmmount, animate: true);

    public void SetMoneyText() => SetValue(SimpleBank.Instance.Money, animate: false);

    public void SetMoney() =>
        m_currentMoney.Text = m_localised
            ? m_followValue.ToString(Velora.GetLocalisedText(MONEY_FORMAT), CultureInfo.CurrentCulture)
            : string.Create(CultureInfo.CurrentCulture, $"{m_currencyPrefix}{m_followValue}{m_currencySuffix}");

    protected override void Redraw() => SetMoney();

    protected override void OnFirstFrame()
    {
        SimpleBank.MoneyValueChanged += HandleMoneyEarned;
        UntilDestroyed(() => SimpleBank.MoneyValueChanged -= HandleMoneyEarned);
        SetMoneyText();
    }
}
