/*
 * Starts continued play on the view beside it whenever the panel is enabled and the location
 * passes its checks. Init with arguments only stores the location and its dependants; the private
 * Init does the checks and starts the adverts. The first start waits for the first frame, and
 * later ones come straight from OnEnable.
 */
using VLCore;
using VLCrossPromotion.CrossPromotion;

namespace VLCrossPromotion.UI;

/// <summary>A panel within another screen, which plays advert after advert for as long as it shows.</summary>
public sealed class CrossPromotionAmbient : Component
{
    CrossPromotionLocation? m_crossPromoLocation;

    /// <summary>Where the view is shown, for the analytics records.</summary>
    public string? m_analyticsLocation;

    /// <summary>
    /// Keeps the first OnEnable from starting play, which OnFirstFrame is about to do; without it
    /// the first showing would start twice.
    /// </summary>
    bool m_started;
    List<CrossPromotion.VisualDependency>? m_visualDependencies;

    CrossPromotion m_crossPromotion => Owner.Get<CrossPromotion>();

    public void Init(
        CrossPromotionLocation crossPromoLocation,
        string analyticsLocation,
        List<CrossPromotion.VisualDependency>? dependencies
    ) =>
        (m_crossPromoLocation, m_analyticsLocation, m_visualDependencies) = (
            crossPromoLocation,
            analyticsLocation,
            dependencies
        );

    public void PressedButton() => m_crossPromotion.PressedAdd();

    protected override void OnEnable()
    {
        Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(this);
        if (m_started)
            Init();
    }

    protected override void OnFirstFrame()
    {
        Init();
        m_started = true;
    }

    void Init()
    {
        // Hidden first, so the panel stays out of sight when a check below fails.
        m_crossPromotion.Hide();
        if (
            !Http.IsReachable
            || m_crossPromoLocation is not { } location
            || !location.CanShow()
            || !location.CanShow_BootsBetween()
            || !location.CanShow_TimeBefore()
        )
            return;
        m_crossPromotion.Initialize(location, m_visualDependencies);
        m_crossPromotion.PlayAd(videoPlayedCallback: null, videoErrorCallback: null, continuedPlay: true);
    }
}
