/*
 * Walks one level with network adverts switched on from the start, taking a picture of each kind
 * of advert as play brings it up. The ad network is then silenced, and the same walk shows what
 * the player sees while a video or an interstitial is awaited.
 */
using Frostivo.Services.Ads;
using VLAds.UI;
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>The ad network's three kinds of advert, and the pop-ups that wait for one that never comes.</summary>
sealed class AdvertStops : ITourArea
{
    public Launch Launch => new() { Settings = Game.NETWORK_ADVERTS_AT_ONCE };

    public void Visit(Game game, Tour tour)
    {
        game.StartLevel();
        game.FillTin();
        game.RunFor(2);
        tour.Snap("banner");

        game.Press("Undo");
        game.RunFor(1);
        tour.Snap("interstitial");
        game.CloseAdvert();
        game.PressWhenOffered("Undo");
        tour.SnapIn(2, "rewarded-video");
        game.WatchVideo();

        game.PlayTo(StageType.END);
        game.RunToPopUp<PopUpCustomerEarnings>();
        // Silenced only now, since the video above had to play, and before Double is pressed, so
        // that its video never arrives.
        game.AdNetwork.Misbehaviour = AdMisbehaviour.Silent;
        game.RunUntil(() => game.CanPress("Double"));
        game.Press("Double");
        tour.SnapPopUp<RewardAdBlocker>("waiting-for-video");
        game.RunToPopUp<VLCore.UI.PopUpInfo>();
        tour.Snap("no-video");
        game.Press("Okay");

        // Asked for directly, with nothing to do afterwards; the network is still silent, so the
        // waiting pop-up stays up for the picture.
        Velora.ShowInterstitialAd(AdLocations.AFTER_COLLECT_CUSTOMER, () => { });
        tour.SnapPopUp<ClearInterstitialPopUp>("waiting-for-interstitial");
    }
}
