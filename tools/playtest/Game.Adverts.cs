using Frostivo.Services.Ads;
using VLAds.Ads;
using VLAds.Network;

namespace Frostivo.Playtest;

// The steps of a player who meets the ad network's samples.
public sealed partial class Game
{
    /// <summary>Settings under which every place shows the network's interstitial, and no house advert does.</summary>
    public const string NETWORK_ADVERTS_AT_ONCE = """
        {
          "xPromoSettings": null,
          "firehoseSettings": { "debugMode": true },
          "adSettings": {
            "interstitialStartDelay": 0, "firstTimeInterstitialStartDelay": 0,
            "interstitialGlobalCoolDown": 0, "rewardAdInterstitialCooldown": 0
          }
        }
        """;

    const string CLOSE_INTERSTITIAL = "SampleInterstitial/Close";
    const string SKIP_VIDEO = "SampleVideo/Skip";

    public AdNetworkStandIn AdNetwork => (AdNetworkStandIn)Host.Port<IAdNetwork>();

    /// <summary>Whether a sample interstitial or video covers the game.</summary>
    public bool ShowsSampleAdvert => CanPress(CLOSE_INTERSTITIAL) || CanPress(SKIP_VIDEO);

    /// <summary>Closes the sample interstitial, or skips the video, and runs until the game has heard of it.</summary>
    public void CloseAdvert()
    {
        RunUntil(() => ShowsSampleAdvert);
        Press(CanPress(SKIP_VIDEO) ? SKIP_VIDEO : CLOSE_INTERSTITIAL);
        Step();
        RunUntil(() => !ShowsSampleAdvert && !AdSystemBase.IsAdShowing);
    }

    /// <summary>Lets the sample video play to its end, and runs until its reward is due.</summary>
    public void WatchVideo()
    {
        const double LONGEST_WAIT_FOR_REWARD = 1;

        RunUntil(() => ShowsSampleAdvert);
        RunUntil(() => !ShowsSampleAdvert);
        RunFor(LONGEST_WAIT_FOR_REWARD);
    }
}
