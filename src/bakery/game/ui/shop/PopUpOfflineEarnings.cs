using System.Globalization;
using VLCore.UI;
using VLGameplay;
using static VideoEarningsButtons;

/// <summary>Hands over twice what the shelves earned while the player was away, and more for a video.</summary>
public sealed class PopUpOfflineEarnings : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpOfflineEarnings";
    public const string ANIM_OFFLINEEARNINGS_X2 = "OfflineEarnings-X2";

    const int DOUBLE = 2;

    static bool s_isShowing;

    public required VideoEarningsButtons m_videoButton;
    public required UIAnimator m_anim;
    public required Label m_earnings;
    public required Label m_doubleEarnings;

    long m_amount;
    bool m_givenSingleAmount;

    public event Action? Paid;

    public static bool IsShowing() => s_isShowing;

    public void Config(long amount)
    {
        s_isShowing = true;
        m_amount = amount * DOUBLE;
        m_earnings.Text = amount.ToString(MoneyHelper.STRING_FORMAT, CultureInfo.InvariantCulture);
        m_doubleEarnings.Text = m_amount.ToString(MoneyHelper.STRING_FORMAT, CultureInfo.InvariantCulture);
        var settings = Tuning.Or(Velora.GetGameSettings()?.offlineEarningsVideoRewardButton);
        m_videoButton.Config(m_amount, settings, OnButtonSelection, OnVideoSuccess, false, null, -1);
        PlayDoubleAnimation();
    }

    public void PlayDoubleAnimation() => m_anim.PlayAnimation(ANIM_OFFLINEEARNINGS_X2);

    /// <summary>Banks the amount on show, unless that has been done.</summary>
    public void PayOnce()
    {
        if (m_givenSingleAmount)
            return;
        m_givenSingleAmount = true;
        Pay(m_amount);
    }

    public void OnButtonSelection(ButtonTypePressed type)
    {
        PayOnce();
        if (type == ButtonTypePressed.COLLECT)
            CloseAndSettle();
    }

    public void OnVideoSuccess(ButtonTypePressed type, int mult)
    {
        if (type == ButtonTypePressed.COLLECT)
            return;
        Pay(m_amount * (mult - 1));
        CloseAndSettle();
    }

    /// <summary>Where a pay-out would be recorded; the bank's own record is enough.</summary>
    public void SendAnalyticsEvent(long amount, int mult) { }

    protected override void OnBackPressed() => m_videoButton.OnCollectPressed();

    protected override void OnDestroy()
    {
        s_isShowing = false;
        base.OnDestroy();
    }

    void Pay(long coins)
    {
        SimpleBank.Instance.AddMoney(coins);
        Paid?.Invoke();
    }

    void CloseAndSettle()
    {
        Close();
        OfflineEarningsManager.Instance.Settle();
    }
}
