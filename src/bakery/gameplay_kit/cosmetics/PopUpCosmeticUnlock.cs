/*
 * Config fills in the picture and name and may start a timer; the pop-up then ends through the
 * close button or through that timer. Both ways award the item first, if Config asked for it, and
 * the hardware Back button is refused so that it can't bypass them.
 */
using VLCore.UI;

namespace VLGameplay;

/// <summary>Shows one cosmetic item, and can hand it over as it closes.</summary>
public sealed class PopUpCosmeticUnlock : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpCosmeticUnlock";

    const float CLOSED_DELAY = 2;

    public required Image m_displayImage;
    public Label? m_displayName;

    Action? m_closeCallback;
    bool m_autoAwardUnlock;
    CosmeticData? m_unlockData;

    /// <summary>The callback runs only when the pop-up closes by itself.</summary>
    public void Config(CosmeticData unlockData, Action? closeCallback, bool autoClose, bool awardOnClose)
    {
        m_autoAwardUnlock = awardOnClose;
        m_unlockData = unlockData;
        m_closeCallback = closeCallback;
        m_displayImage.Sprite = unlockData.displayImage;
        m_displayName?.Text = Velora.GetLocalisedText(unlockData.localKey);
        if (autoClose)
            StartRoutine(CoroutineUtils.Delay(CLOSED_DELAY, CloseByTimer));
    }

    public void OnCloseButtonPressed()
    {
        TryAwardPrize();
        Close();
    }

    public void TryAwardPrize()
    {
        // Without a Config call the id is null, which the manager logs and rejects.
        if (m_autoAwardUnlock)
            CosmeticManager.Instance.UnlockItemWithClientID(m_unlockData?.clientID, equip: true);
    }

    protected override bool AllowHardBackButtonPress() => false;

    void CloseByTimer()
    {
        // The player may have pressed the button while the timer ran; going on would award again
        // and run the callback as well.
        if (IsClosing)
            return;
        TryAwardPrize();
        m_closeCallback?.Invoke();
        Close();
    }
}
