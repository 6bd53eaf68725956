/*
 * Shows a location's advert once in the view on the same object and closes itself if there is
 * nothing to show or the advert fails. Init has to run before the first frame, since it supplies
 * the location and the delay of the close button. While the countdown object is active, each
 * update shortens the delay. Destruction announces the end of the advert through AdEvents.
 */
using System.Globalization;
using VLAds.Ads;
using VLCore;
using VLCore.UI;
using VLCrossPromotion.CrossPromotion;

namespace VLCrossPromotion.UI;

/// <summary>Plays one advert over everything, with a close button that may first count down.</summary>
public sealed class CrossPromotionInterstitialPopup : PopUpBase
{
    public required Label m_closeButtonTimerText;
    public required SceneObject m_closeButtonIconObject;
    public required SceneObject m_closeButtonTimerObject;

    /// <summary>Where the pop-up was opened from, for the analytics records.</summary>
    public string m_analyticsLocation = "";

    float m_closeButtonTimer;
    string m_locationName = "";

    CrossPromotion m_crossPromotion => Owner.Get<CrossPromotion>();

    public CrossPromotionInterstitialPopup Init(CrossPromotionLocation crossPromotionLocation, string analitycsLocation)
    {
        (m_analyticsLocation, m_locationName) = (analitycsLocation, crossPromotionLocation.Name);
        m_crossPromotion.Initialize(crossPromotionLocation, visualDependencies: null);
        SetCloseButtonTimer(crossPromotionLocation.GetDelayBeforeClose());
        return this;
    }

    public void PressedAdd()
    {
        m_crossPromotion.PressedAdd();
        Close();
    }

    public void PressedX()
    {
        Velora.PlaySFX(Hubrix.Audio.AudioSoundList.ButtonNegative);
        Close();
    }

    public void ShowCloseButtonTimer(bool showTimer) =>
        (m_closeButtonTimerObject.IsActive, m_closeButtonIconObject.IsActive) = (showTimer, !showTimer);

    protected override void OnFirstFrame()
    {
        // A finished advert has no callback, so the pop-up stays open until the player closes it;
        // an error closes it.
        if (m_crossPromotion.HasVideosToShow())
            m_crossPromotion.PlayAd(videoPlayedCallback: null, () => Close(), continuedPlay: false);
        else
            Close();
    }

    protected override void OnUpdate()
    {
        // Uses unscaled time, so the countdown goes on while game time is slowed or stopped.
        if (m_closeButtonTimerObject.IsActive)
            SetCloseButtonTimer(m_closeButtonTimer - Time.UnscaledDelta);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Sent here so that each way of closing counts: this event starts the interstitial
        // cool-downs, and the next one lifts the mute on other cross-promotion videos.
        AdEvents.SendCrossPromotionAdShownEvent(m_locationName);
        AdEvents.SendAdShownEvent(m_locationName);
    }

    /// <summary>
    /// Rounds up, so 2.3 seconds read "3". At 0 or below the icon replaces the countdown, which
    /// also stops OnUpdate from counting further.
    /// </summary>
    void SetCloseButtonTimer(float seconds)
    {
        m_closeButtonTimer = seconds;
        ShowCloseButtonTimer(seconds > 0);
        m_closeButtonTimerText.Text = MathF.Ceiling(seconds).ToString(CultureInfo.InvariantCulture);
    }
}
