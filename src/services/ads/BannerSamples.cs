/*
 * Loads, shows and removes the sample banner, keeping at most one load pending and one banner up.
 * A load ends in either LoadFailed or a new banner, followed by Loaded and the impression report.
 * Tapping the banner opens a full-screen sample, whose events are raised through Later.
 */
using VLAds.Network;
using static Frostivo.Services.Ads.AdNetworkStandIn;
using static VLAds.Ads.AdSystemBanners;

namespace Frostivo.Services.Ads;

/// <summary>The stand-in network's banner, whose button opens a full-screen sample.</summary>
sealed class BannerSamples(AdNetworkStandIn network, double revenue, SampleArt art) : IBannerAdUnit
{
    Routine? m_load;
    SceneObject? m_banner;
    /// <summary>
    /// The number of the latest banner, kept so that its full-screen sample is built from the same
    /// one.
    /// </summary>
    int m_sample;

    public event Action<NetworkAdInfo>? Loaded;
    public event Action<AdNetworkError>? LoadFailed;
    public event Action? Clicked;
    public event Action? ScreenPresented;
    public event Action? ScreenDismissed;

    public void Load(BannerPosition position)
    {
        if (network.IsSilent)
            return;
        // A newer request replaces a pending one, so two quick calls give one outcome.
        m_load?.Stop();
        m_load = Later(() =>
        {
            if (network.LoadError is { } error)
                LoadFailed?.Invoke(error);
            else
                Show(position);
        });
    }

    public void Destroy()
    {
        // Without this, a pending load could bring a banner up after its removal.
        m_load?.Stop();
        RemoveBanner();
    }

    void RemoveBanner()
    {
        m_banner?.DestroyNow();
        m_banner = null;
    }

    void Show(BannerPosition position)
    {
        RemoveBanner();
        m_banner = network.Show(
            sample => art.Banner(m_sample = sample),
            new BannerView(position) { Clicked = PresentScreen }
        );
        var ad = network.HoldAuction(IAdNetwork.BANNER, revenue);
        Loaded?.Invoke(ad);
        network.ReportImpression(ad);
    }

    void PresentScreen()
    {
        // The network's count is ignored here but still goes up: after banner 0 and one tap, the
        // next sample is number 2.
        network.Show(
            _ => art.Interstitial(m_sample),
            new FullScreenView(network, isVideo: false)
            {
                Clicked = () => Later(() => Clicked?.Invoke()),
                Ended = _ => Later(() => ScreenDismissed?.Invoke()),
            }
        );
        Later(() =>
        {
            Clicked?.Invoke();
            ScreenPresented?.Invoke();
        });
    }

    sealed class BannerView(BannerPosition position) : SampleView
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            var strip = Part<UiRect>(STRIP);
            // TOP gives edge 1, so the strip spans the full width from the top; otherwise 0 puts
            // it at the bottom.
            var edge = position == BannerPosition.TOP ? 1 : 0;
            (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        }
    }
}
