/*
 * Plays shop levels through to their pay and checks what reaches the coins, the wall and the saved
 * progress. The longer runs start the game directly at level 3, while the video test opens
 * Shopkeeping's shop with round numbers. A level ends in a fixed order: the pay pop-up, Collect,
 * the cake's way to its shelf, its picture, and then the record and the next level number. The
 * quit test stops at points along that path and reads the result from a second game on the same
 * folder.
 */
using Frostivo.Playtest;
using VLCore.UI;
using VLGameplay;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;

namespace Frostivo.Tests.Bakery.Game.Shop;

using Game = Frostivo.Playtest.Game;

public class ShopLevelTests
{
    [Fact]
    public void AShopLevelPaysShelvesItsCakeAndHandsTheWorktopBack() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(new() { Level = 3 });
            game.RunToShop();
            game.Press("Open shelf");
            game.WatchVideo();
            Assert.Equal("ooo..o..V..v", Wall);

            game.PlayTo(GameManager.StageType.END);
            // Read before Collect and without the multiplier, so it is the lowest pay to expect;
            // the range below accepts up to twice as much.
            var price = ShopLevelManager.Instance.GetAmountEarned(includeMult: false);
            game.Collect();
            game.RunToShop();

            Assert.InRange(Coins, price, 2 * price);
            // The cake stands on the first free shelf, and the shelf opened by video is still
            // open.
            Assert.Equal(("Coo..o..v..v", 4), (Wall, GameProgressManager.CurrentLevel));
            Assert.NotNull(CustomerManager.Instance.GetPlayerCakeImage());
            // The identity matrix means that the dough's owner is back at its resting place, with
            // no move, turn or scale left from the level.
            Assert.Equal(Matrix4x4.Identity, DoughController.Instance.Owner.LocalToWorld);
        });

    // The level counts as done from its pay on; a quit before the cake is listed for its shelf must list it all the same.
    [Theory]
    [InlineData("with the pay still open")]
    [InlineData("as the cake sets out")]
    [InlineData("as the cake is photographed")]
    public void AQuitBeforeTheCakeReachesItsShelfStillShelvesIt(string moment)
    {
        using var folder = new TempFolder();
        var paid = Fresh.Get(
            (folder.Path, moment),
            static given =>
            {
                using var game = Game.Start(new() { Level = 3, DataFolder = given.Path });
                game.RunToShop();
                game.PlayTo(GameManager.StageType.END);
                game.RunToPopUp<PopUpEarnings>();
                game.PressWhenOffered("Collect");
                // In the first case the game quits right after Collect, with the pop-up still up.
                // The other two wait for it to go and take one more step, and the last also waits
                // for the picture.
                if (given.moment != "with the pay still open")
                {
                    game.Await(() => Scene.Find<PopUpEarnings>() is null, "the pay to close");
                    game.Step();
                }
                // The picture is taken as a frame ends, and listed in the next.
                if (given.moment == "as the cake is photographed")
                    game.Await(() => Shelves.Exists(IsPhotographed), "the cake's picture");
                // Before the quit no cake is on the wall and the level is still 3, so whatever the
                // second game shows was recovered from the save.
                Assert.Equal((0, 3), (Wall.Count(letter => letter == 'C'), GameProgressManager.CurrentLevel));
                var paid = Coins;
                game.Quit();
                return paid;
            }
        );

        var restart = Fresh.Get(
            folder.Path,
            static folder =>
            {
                using var game = Game.Start(new() { DataFolder = folder });
                game.RunToShop();
                // The count comes from a method call and so gets no name in the tuple, which is
                // why it is read as Item1 below.
                return (Wall.Count(letter => letter == 'C'), GameProgressManager.CurrentLevel, Coins);
            }
        );
        Assert.Equal((1, 4), (restart.Item1, restart.CurrentLevel));
        // Only a lower bound is checked, because coins may still arrive after the amount was read.
        Assert.InRange(restart.Coins, paid, long.MaxValue);
    }

    /// <summary>
    /// Recognises the moment of the picture by where the screenshot helper stands: at the shelf's
    /// cake point, shifted along z by the camera offset.
    /// </summary>
    static bool IsPhotographed(Shelf shelf) =>
        CakeScreenShotHelper.Instance.Owner.Position
        == shelf.GetCakePoint() + new Vector3(0, 0, ShopLevelManager.CAM_Z_OFFSET);

    [Fact]
    public void ALostTrayGivesWayToTheFirst_BackBringsTheScreenIn_AndThePriceBarScalesAnyPay() =>
        Fresh.Run(static () =>
        {
            // The base is 2 to the power of 31, one more than an int can hold, so an amount
            // narrowed to int anywhere on the way would show.
            const string FIXED_PRICE = """
                { "levelSettings": { "baseAmountForCustomerEarnings": 2147483648, "levelMultiplierForCustomerEarnings": 1,
                                     "earningsMultForShopLevels": 1, "percentFor1StarBake": 1 },
                  "unlockableTraySettings": { "trays": ["tray_teapot", "tray_star"] } }
                """;
            using var game = Game.Start(new() { Level = 3, Settings = FIXED_PRICE });
            // This tray is not in the settings. The first one listed, tray_teapot, is passed over
            // too, and tray_star is chosen.
            Velora.SetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, "tray_kettle");
            game.RunToShop();
            Assert.Equal("tray_star", TrayLoader.Instance.GetCurrentTray()!.Name);

            game.PressStart();
            game.RunToPopUp<PopUpTraySelection>();
            // The level's own buttons stay out of reach while the tray picker is open and come in
            // once Back has closed it.
            Assert.False(game.CanPress("Undo"));
            game.PressBack();
            game.RunUntil(() => game.CanPress("Undo"));

            var shop = ShopLevelManager.Instance;
            shop.SetEarningsMult(0.5f);
            // The full price is four times the base, 2 to the power of 33, and the multiplier of
            // 0.5 halves it to 2 to the power of 32.
            Assert.Equal([1L << 33, 1L << 32], [shop.GetAmountEarned(false), shop.GetAmountEarned(true)]);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAFinishedVideoGivesItsReward(bool watches) =>
        Fresh.Run(
            watches,
            static watches =>
            {
                using var game = Open(
                    """{ "gameplaySettings": { "progressRewardSettings": { "useRewardAd": true } } }"""
                );
                game.Shelve();
                game.Pause();
                game.Resume(TimeSpan.FromMinutes(2));
                TryVideo<PopUpOfflineEarnings>("Double", otherwise: "Collect");
                // Collecting gives 200 and a finished video doubles it. Either sum covers the 100
                // coins that the upgrade below costs.
                Assert.Equal(watches ? 400 : 200, Coins);

                new SceneObject().Spawn().Add(new StudioUpgradeButton()).OnPressed();
                TryVideo<PopUpStudioUpgrade>("Claim another", otherwise: "Continue");
                // The video adds a second decoration but no second level, so the level is 1 in
                // both cases.
                Assert.Equal(watches ? 2 : 1, Scene.FindAll<StudioUpgrade>().Count);
                Assert.Equal(1, PlayerLevelManager.Instance.GetCurrentLevel());

                PopUpBase.ShowPopup<PopUpTraySelection>(PopUpTraySelection.PREFAB_NAME);
                TryVideo<PopUpTraySelection>("Free tray", otherwise: "Go");
                Assert.Equal(watches ? "tray_flower" : "tray_round", Game.Level.trayClientID);

                List<ProgressRewardManager.Result> results = [];
                // At 99 any gain fills the meter, so the bundle is sure to be offered, here in
                // exchange for a video.
                ProgressRewardManager.Instance.SetNewProgressForClientID(PopUpProgressRewardMervik.METER_ID, 99);
                ProgressRewardManager.Instance.TryDoUnlockFlow(0, results.Add);
                TryVideo<PopUpProgressReward>("Claim", otherwise: "NoThanks");
                Assert.Equal(watches ? "AdRewardShown" : "RewardRejected", Assert.Single(results).ToString());
                // The two extra trays are the free one from the picker and the one in the bundle.
                Assert.Equal(watches ? 5 : 3, UnlockableTrayManager.Instance.NumberOfTraysUnlocked());

                // Takes one pop-up from its appearance to its end. Some close by themselves after
                // the advert, so the other button is pressed only if the pop-up is still there.
                // Waiting until it is gone keeps it from overlapping the next.
                void TryVideo<T>(string button, string otherwise)
                    where T : PopUpBase
                {
                    var popUp = game.RunToPopUp<T>();
                    game.RunUntil(() => game.CanPress(button));
                    game.RunFor(1.5);
                    game.Press(button);
                    if (watches)
                        game.WatchVideo();
                    else
                        game.CloseAdvert();
                    game.RunFor(2);
                    if (popUp.IsAlive())
                        game.Press(otherwise);
                    game.RunUntil(() => !popUp.IsAlive());
                }
            }
        );
}
