/*
 * Wraps a child view for a single play. Init stores the two callbacks and hands over the location,
 * the first frame starts the advert, and End passes on whichever result comes first before
 * destroying the owner.
 */
using VLCore.Utils;
using VLCrossPromotion.CrossPromotion;

namespace VLCrossPromotion.UI;

/// <summary>Plays one advert, reports once how that went, and removes itself.</summary>
public sealed class CrossPromotionBanner : BaseBehaviour
{
    CrossPromotion? m_crossPromotion;
    Action? m_playedCallback;
    Action? m_failCallback;

    public void Init(CrossPromotionLocation? crossPromotionLocation, Action? callback, Action? failCallback)
    {
        (m_playedCallback, m_failCallback) = (callback, failCallback);
        m_crossPromotion = Owner.Find<CrossPromotion>();
        m_crossPromotion?.Initialize(crossPromotionLocation, visualDependencies: null);
    }

    public void PressedButton() => m_crossPromotion?.PressedAdd();

    protected override void OnFirstFrame() =>
        m_crossPromotion?.PlayAd(PlayedCallback, FailCallback, continuedPlay: false);

    void PlayedCallback() => End(m_playedCallback);

    void FailCallback() => End(m_failCallback);

    void End(Action? report)
    {
        // Both are cleared before the report, so a further result, even one raised during the
        // report, finds nothing to call.
        m_playedCallback = m_failCallback = null;
        report?.Invoke();
        Owner.Destroy();
    }
}
