using System.Globalization;
using VLCore.UI;
using static VLGameSettings.GameSettings.GameSettings;

namespace VLGameplay;

/// <summary>Pays what the upgrade registry's offline earnings have come to.</summary>
public sealed class OfflineEarningsPopUp : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/OfflineEarningsPopUp";

    public required Label m_amountUI;
    public string m_earnedAmountFormat = "#,##0";
    public string m_symbol = " ";
    public VideoEarningsButtons? m_earningsButtons;

    /// <summary>Shown in place of the earnings buttons when there are no settings for those.</summary>
    public SceneObject? m_continueButton;

    static OfflineEarningsPopUp? s_showing;

    long m_amount;

    public static bool IsShowing => s_showing.IsAlive() && !s_showing.IsClosing;

    /// <param name="time">In seconds, of which whole minutes are paid.</param>
    /// <param name="earningsPerMinute">Rounded to whole coins.</param>
    /// <param name="videoRewardButtonSettings">Null for no video.</param>
    public void Configure(long time, float earningsPerMinute, VideoRewardButtonSettings? videoRewardButtonSettings)
    {
        m_amount = time / 60 * (long)MathF.Round(earningsPerMinute);
        m_amountUI.Text = m_symbol + m_amount.ToString(m_earnedAmountFormat, CultureInfo.CurrentCulture);

        var offersVideo = videoRewardButtonSettings is not null && m_earningsButtons is not null;
        m_continueButton?.IsActive = !offersVideo;
        m_earningsButtons?.Owner.IsActive = offersVideo;
        if (offersVideo)
            m_earningsButtons!.Config(m_amount, videoRewardButtonSettings, OnButtonSelection, OnVideoSuccess);
    }

    public void OnContinueButtonPressed()
    {
        if (IsClosing)
            return;
        UpgradeManager.Instance.ResetOfflineTime();
        SimpleBank.Instance.AddMoney(m_amount);
        Close();
    }

    protected override void OnCreate() => s_showing = this;

    void OnButtonSelection(VideoEarningsButtons.ButtonTypePressed buttonType) => OnContinueButtonPressed();

    // The press has paid the amount itself, and the pop-up may be gone by now.
    void OnVideoSuccess(VideoEarningsButtons.ButtonTypePressed buttonType, int mult) =>
        SimpleBank.Instance.AddMoney((mult - 1) * m_amount);
}
