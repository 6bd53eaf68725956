/*
 * Opens an interstitial and a banner directly, then plays a cake through to its earnings pop-up,
 * with a picture of each once its video is moving. The launch asks for real media because
 * SnapPlaying waits on decoded frames. The interstitial is closed and the banner destroyed before
 * play goes on.
 */
using VLCore;
using VLCrossPromotion.UI;
using StageType = GameManager.StageType;

namespace Frostivo.Playtest;

/// <summary>The three cross-promotion views, each playing its cached video.</summary>
sealed class CrossPromotionStops : ITourArea
{
    public Launch Launch => new() { RealMedia = true };

    public void Visit(Game game, Tour tour)
    {
        game.RunToShop();
        Hubrix.CrossPromotion.Display.ShowCrossPromotionInterstitial(null, "tour");
        SnapPlaying("interstitial");
        game.Press("Close");
        game.RunFor(1);

        Hubrix.CrossPromotion.Display.ShowCrossPromotionBanner(null, null);
        SnapPlaying("banner");
        Hubrix.CrossPromotion.Display.BannerDestroy();

        game.PlayTo(StageType.ICING);
        game.Decorate();
        game.Done();
        game.RunToPopUp<PopUpEarnings>();
        SnapPlaying("ambient");

        void SnapPlaying(string name)
        {
            // Without a decoder the frame count could not be relied on to pass 25, so the wait is
            // left out and the picture follows after 0.6 seconds alone.
            if (Host.Port<IVideoDecoder>().IsAvailable)
                game.AwaitMedia(() => Scene.Find<VideoPlayer>()?.Frame > 25);
            game.RunFor(0.6);
            tour.Snap(name);
        }
    }
}
