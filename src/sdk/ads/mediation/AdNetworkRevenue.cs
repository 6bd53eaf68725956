namespace VLAds.Network;

/// <summary>The moments at which a network's advert has earned its revenue.</summary>
public static class AdNetworkRevenue
{
    /// <summary>Calls back for the rest of the run, as each full-screen advert closes and each banner loads.</summary>
    public static void WhenPaid(this IAdNetwork network, Action<NetworkAdInfo> paid)
    {
        network.Banners.Loaded += paid;
        foreach (var unit in new[] { network.Interstitials, network.RewardedVideos })
        {
            NetworkAdInfo? showing = null;
            unit.Opened += info => showing = info;
            unit.Closed += () =>
            {
                if (Interlocked.Exchange(ref showing, null) is { } shown)
                    paid(shown);
            };
        }
    }
}
