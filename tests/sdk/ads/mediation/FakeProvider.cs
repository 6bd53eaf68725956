using VLAds.Ads;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

/// <summary>A provider that caps every placement, holds no interstitial, and leaves loads for the test to answer.</summary>
sealed class FakeProvider : AdsProviderBase
{
    public int BannerLoads { get; private set; }

    public bool CapsPlacements { get; init; } = true;

    public static void FailInterstitialLoad() => OnInterstitialAdLoadFailed("No interstitial");

    public static void AnswerBannerLoad(bool isLoaded)
    {
        if (isLoaded)
            OnBannerAdLoaded();
        else
            OnBannerAdLoadFailed("No banner");
    }

    public override string GetProviderName() => "Fake";

    public override void ClearInterstitial() { }

    public override bool IsInterstitialReady() => false;

    public override bool IsInterstitialPlacementCapped(string location) => CapsPlacements;

    public override void LoadBanner() => BannerLoads++;
}
