using VLCore.UI;
using VLGameplay;
using static VideoEarningsButtons;

/// <summary>Hands over twice what the shelves earned while the player was away, and more for a video.</summary>
public sealed class PopUpOfflineEarnings : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpOfflineEarnings";
    public const string ANIM_OFFLINEEARNINGS_X2 = "OfflineEarnings-X2";

    const int DOUBLE = 2;

    // The pop-up on show; one that is closing still counts, until it has gone.
    static PopUpOfflineEarnings? s_isShowing;

    public required VideoEarningsButtons m_videoButton;
    public required UIAnimator m_anim;
    public required Label m_earnings;
    public required Label m_doubleEarnings;

    long m_amount;
    bool m_givenSingleAmount;

    public event Action? Paid;

    public static bool IsShowing() => s_isShowing is not null;

    /// <summary>The pop-up on show, if any.</summary>
    public static PopUpOfflineEarnings? Showing() => s_isShowing;

    /// <summary>Whether its amount has gone to the bank, as it does when the player leaves the pop-up open.</summary>
    public bool IsPaid => m_givenSingleAmount;

    public void Config(long amount)
    {
        s_isShowing = this;
        m_amount = amount * DOUBLE;
        m_earnings.Text = MoneyHelper.Format(amount);
        m_doubleEarnings.Text = MoneyHelper.Format(m_amount);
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

    /// <summary>Goes without settling the shelves, whose time since this pop-up was paid is owed elsewhere.</summary>
    public void Dismiss() => Close();

    protected override void OnDestroy()
    {
        if (s_isShowing == this)
            s_isShowing = null;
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
