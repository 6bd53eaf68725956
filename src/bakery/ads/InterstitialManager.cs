using VLCore.UI;
using VLCore.Utils;

/// <summary>Shows an interstitial for the game and calls back when it has ended or was refused.</summary>
public sealed class InterstitialManager : MonoSingleton<InterstitialManager>
{
    const float AD_POP_UP_WAIT_TIME = 0.5f;

    public Action? m_closed;

    Routine? m_adCoroutine;
    PopupClearInterstitial? m_initPopup;

    /// <summary>Replaces a callback that still waits, so that a double press can't advance the game twice.</summary>
    public void TryShowAd(string location, Action? callBack)
    {
        m_closed = callBack;
        Velora.ShowInterstitialAd(location, ShowInterstitialAdFinished);
    }

    public void ShowInterstitialAdFinished()
    {
        m_adCoroutine?.Stop();
        m_adCoroutine = null;

        if (m_initPopup.IsAlive())
        {
            m_initPopup = null;
            PopupClearInterstitial.ClosePopUp();
        }

        // Taken first: the callback may ask for the next advert.
        var closed = m_closed;
        m_closed = null;
        closed?.Invoke();
    }

    /// <summary>Offers the player a way out, should the advert never end.</summary>
    public void OnInterstitialShown()
    {
        m_adCoroutine?.Stop();
        m_adCoroutine = StartRoutine(ShowPopUpAfterWait());
    }

    protected override void Init() { }

    IEnumerable<Wait> ShowPopUpAfterWait()
    {
        yield return Wait.Seconds(AD_POP_UP_WAIT_TIME);

        PopupClearInterstitial? popUp = null;
        m_initPopup = popUp = PopUpBase.ShowPopup<PopupClearInterstitial>(PopupClearInterstitial.PREFAB_NAME, Closed);

        // One that this class has closed reports after its outro, when the next request may be waiting.
        void Closed()
        {
            if (m_initPopup == popUp)
                ShowInterstitialAdFinished();
        }
    }
}
