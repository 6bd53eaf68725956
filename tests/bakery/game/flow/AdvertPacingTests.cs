using Frostivo.Playtest;
using VLAds.Ads;
using VLAds.Network;
using VLGameplay;
using VLXPromo.Events;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

public sealed class AdvertPacingTests
{
    const double FIVE_MINUTES = 300;
    const double THREE_MINUTES = 180;

    // An unhurried new player, who looks round the shop for a minute before each level and doubles one level's pay with a
    // video (besides those of the billionaires), on the shipped settings: no interstitial in the first two levels, none sooner than five minutes after
    // another, and none within three minutes of the video.
    [Fact]
    public void AnUnhurriedPlayerMeetsInterstitialsNeitherEarlyNorOftenNorSoonAfterAVideo() =>
        Fresh.Run(static () =>
        {
            const int LEVELS = 12;
            const int DOUBLED = 3;
            const double LOOKING_ROUND = 60;

            using var game = Game.Start();
            List<(double At, int Level)> interstitials = [];
            List<double> videos = [];
            void Interstitial() => interstitials.Add((game.Clock.Seconds, GameProgressManager.CurrentLevel));
            AdsProviderBase.OnInterstitialAdStartedEvent += _ => Interstitial();
            XPromoEvents.OnInterstitialAdStartedEvent += _ => Interstitial();
            AdEvents.RewardAdShown += _ => videos.Add(game.Clock.Seconds);

            game.RunToShop();
            while (GameProgressManager.CurrentLevel < LEVELS)
            {
                game.RunFor(LOOKING_ROUND);
                if (GameProgressManager.CurrentLevel != DOUBLED)
                {
                    game.PlayLevel();
                    continue;
                }
                game.PlayTo(GameManager.StageType.END);
                game.PressWhenOffered("Double");
                game.WatchVideo();
                game.Collect();
            }

            Log.Info($"Interstitials {string.Join(", ", interstitials)}; videos {string.Join(", ", videos)}");
            Assert.NotEmpty(videos);
            Assert.InRange(interstitials.Count, 2, LEVELS);
            Assert.All(
                interstitials,
                shown => Assert.True(shown.Level >= 2, $"An interstitial in level {shown.Level + 1}")
            );
            Assert.All(
                interstitials.Zip(interstitials.Skip(1)),
                pair =>
                    Assert.True(
                        pair.Second.At - pair.First.At > FIVE_MINUTES,
                        $"Interstitials at {pair.First.At} and {pair.Second.At} s"
                    )
            );
            Assert.All(
                interstitials,
                shown =>
                    Assert.False(
                        videos.Exists(video => shown.At > video && shown.At - video <= THREE_MINUTES),
                        $"An interstitial at {shown.At} s, soon after the video"
                    )
            );
        });
}
