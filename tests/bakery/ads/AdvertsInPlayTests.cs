/*
 * Plays the game with adverts on, and checks that they upset neither the pay, the piping nor the
 * controls. Each test starts its own game inside Fresh.Run and drives it by pressing, dragging and
 * letting time run. The first ends a level under each kind of network misbehaviour, the second
 * drags during a reward video, and the third looks for buttons in the banner's strip at one stage
 * after another.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Services.Ads;
using VLAds.Ads;
using static GameManager;

namespace Frostivo.Tests.Bakery.Ads;

using Game = Frostivo.Playtest.Game;

public class AdvertsInPlayTests
{
    static Launch AdvertsEverywhere => new() { Settings = Game.NETWORK_ADVERTS_AT_ONCE };

    /// <summary>
    /// The second value is how many times the level's pay the player ends up with: 2 where the
    /// video's reward still arrives, 1 where it does not.
    /// </summary>
    [Theory]
    [InlineData(AdMisbehaviour.None, 2)]
    [InlineData(AdMisbehaviour.RewardsLate, 2)]
    [InlineData(AdMisbehaviour.RewardsTooLate, 1)]
    [InlineData(AdMisbehaviour.NoFill, 1)]
    [InlineData(AdMisbehaviour.FailsToLoad, 1)]
    [InlineData(AdMisbehaviour.FailsToShow, 1)]
    [InlineData(AdMisbehaviour.Offline, 1)]
    [InlineData(AdMisbehaviour.Silent, 1)]
    public void ALevelEndsWithTheRightCoinsWhateverTheNetworkDoes(AdMisbehaviour misbehaviour, int multiple) =>
        Fresh.Run(
            misbehaviour,
            multiple,
            static (misbehaviour, multiple) =>
            {
                // The others spoil shows, and so need adverts to have loaded first.
                var spoilsLoads = misbehaviour is AdMisbehaviour.NoFill or AdMisbehaviour.FailsToLoad;
                // A misbehaviour that spoils loads is set before boot, since an advert loaded
                // earlier could still be shown.
                using var game = Game.Start(
                    AdvertsEverywhere with
                    {
                        BeforeBoot = game => game.AdNetwork.Misbehaviour = spoilsLoads ? misbehaviour : default,
                    }
                );
                var records = Booted.WatchRecords();
                game.RunToShop();
                game.AdNetwork.Misbehaviour = misbehaviour;

                game.PlayTo(StageType.END);
                // Without this the test could pass though no interstitial was ever tried; a
                // no_fill record counts as a try.
                Assert.Contains(records, record => record["event_info_type"] is "ad_interstitial" or "no_fill");
                var offer = game.RunToPopUp<PopUpCustomerEarnings>().m_moneyEarnyDoubleText.Text;
                game.RunUntil(() => game.CanPress("Double"));
                game.Press("Double");
                game.RunFor(10);
                // Not every case need bring up an Okay button, so it is pressed only if it is
                // there, to clear the way back to the shop.
                if (game.CanPress("Okay"))
                    game.Press("Okay");
                game.RunToShop();

                // The offer's text must match the single pay. With a multiple of 2, 240 coins give
                // 120 and remainder 0, while 241 would fail on the remainder of 1.
                Assert.Equal((offer, 0), (Money.Text(Game.Coins / multiple), Game.Coins % multiple));
                Assert.Equal(1, VLGameplay.GameProgressManager.CurrentLevel);
                Assert.False(AdSystemBase.IsAdShowing);
            }
        );

    [Fact]
    public void TheNozzleStandsStillAndTheSoundIsOffUnderAnAdvert() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(AdvertsEverywhere);
            game.StartLevel();
            var tip = game.Nozzle.GetDoughSpawnPoint().XZ();

            Velora.ShowRewardAd(AdLocations.REWARD_UNDO, () => { });
            // The same drag is made again after the video. It must leave the tip in place now and
            // move it then, which shows that the advert was what held the nozzle still.
            game.Drag(new(0.5f, 0.5f), new(0.7f, 0.4f), seconds: 2);
            Assert.Equal(0, Sounds.Mixer.Groups[0].Volume);
            game.WatchVideo();
            Assert.Equal((tip, false), (game.Nozzle.GetDoughSpawnPoint().XZ(), game.CanPress("Bake")));

            game.Drag(new(0.5f, 0.5f), new(0.7f, 0.4f), seconds: 2);
            Assert.NotEqual(tip, game.Nozzle.GetDoughSpawnPoint().XZ());
            Assert.Equal(1, Sounds.Mixer.Groups[0].Volume);
        });

    [Fact]
    public void NoControlRestsUnderTheBanner() =>
        Fresh.Run(static () =>
        {
            // The level needs glaze, icing and topping so that every stage in the loop below is
            // reached.
            using var game = Game.Start(new() { Level = Game.FirstLevelWith("glaze", "icing", "topping") });
            game.RunToShop();
            // The strip is checked only once the advert's button can be pressed, so that the
            // banner is really up.
            game.RunUntil(() => game.CanPress("Strip/VisitAdvert"));
            AssertStripIsFree();

            foreach (var stage in new[] { StageType.DOUGH, StageType.GLAZING, StageType.ICING, StageType.SPRINKLES })
            {
                game.PlayTo(stage);
                if (stage == StageType.DOUGH)
                    game.FillTin();
                else
                    game.Decorate();
                game.RunFor(3);
                AssertStripIsFree();
            }
            game.Done();
            game.RunToPopUp<PopUpCustomerEarnings>();
            game.RunFor(3);
            AssertStripIsFree();

            // A button fails the check if its rectangle starts below BANNER_HEIGHT and ends
            // between 0 and 480. That leaves out buttons wholly off the edge and those reaching
            // 480 or beyond. Buttons under the SampleBanner root are skipped, and the names of any
            // others found appear in the failure message.
            static void AssertStripIsFree() =>
                Assert.Empty(
                    Scene
                        .FindAll<Button>()
                        .Where(button => button.Owner.Root.Name != "SampleBanner")
                        .Where(button =>
                            button.Owner.Get<UiRect>().ScreenRect
                                is { Min.Y: < SampleAdverts.BANNER_HEIGHT, Max.Y: > 0 and < 480 }
                        )
                        .Select(button => button.Owner.ToString())
                );
        });
}
