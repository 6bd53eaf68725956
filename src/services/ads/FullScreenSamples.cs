using VLAds.Network;
using static Frostivo.Services.Ads.AdNetworkStandIn;

namespace Frostivo.Services.Ads;

/// <summary>The stand-in network's interstitials, or its rewarded videos.</summary>
sealed class FullScreenSamples(AdNetworkStandIn network, string adUnit, double revenue, Func<int, SceneObject> art)
    : IRewardedAdUnit
{
    const float LATE = 0.3f;
    const float TOO_LATE = 2;

    NetworkAdInfo? m_held;
    Routine? m_load;

    public event Action<NetworkAdInfo>? Loaded;
    public event Action<AdNetworkError>? LoadFailed;
    public event Action<NetworkAdInfo>? Opened;
    public event Action<AdNetworkError>? ShowFailed;
    public event Action? Clicked;
    public event Action<NetworkAdInfo>? Rewarded;
    public event Action? Closed;

    public bool IsAvailable => m_held is not null;

    public void Load()
    {
        if (network.IsSilent)
            return;
        // Stopping the pending load first means that two Loads in quick succession hold one
        // auction and raise one outcome.
        m_load?.Stop();
        m_load = Later(() =>
        {
            if (network.LoadError is { } error)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            m_held = network.HoldAuction(adUnit, revenue);
            Loaded?.Invoke(m_held);
        });
    }

    public void Show(string? placement)
    {
        if (network.IsSilent)
            return;

        // The advert leaves m_held before the checks, so a failed show uses it up too. The lambdas
        // below keep this local, as m_held may hold another advert by the time they run.
        var (ad, error) = (m_held, network.ShowError);
        m_held = null;
        if (ad is null || error is not null)
        {
            Later(() => ShowFailed?.Invoke(error ?? new(404, "No advert has loaded")));
            return;
        }

        network.Show(
            art,
            new FullScreenView(network, isVideo: adUnit == IAdNetwork.REWARDED_VIDEO)
            {
                Clicked = () => Later(() => Clicked?.Invoke()),
                Ended = wasWatched => End(ad, wasWatched),
            }
        );
        Later(() =>
        {
            Opened?.Invoke(ad);
            network.ReportImpression(ad);
        });
    }

    void End(NetworkAdInfo ad, bool wasWatched)
    {
        // Only Rewarded is delayed, so with either late setting Closed is raised before it;
        // otherwise Rewarded is queued first.
        var delay = network.Misbehaviour switch
        {
            AdMisbehaviour.RewardsLate => LATE,
            AdMisbehaviour.RewardsTooLate => TOO_LATE,
            _ => 0,
        };
        if (wasWatched)
            Later(() => Rewarded?.Invoke(ad), delay);
        Later(() => Closed?.Invoke());
    }
}
