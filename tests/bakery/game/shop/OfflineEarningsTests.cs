/*
 * Checks what a shelved cake earns while the player is away, and that no minute of its display is
 * paid twice. The tests shelve a cake, move the clock by playing, pausing or restarting, and
 * compare the coins with the display time used up. In play a cake earns 50 coins a minute, for an
 * absence double that, and its display lasts 600 seconds. Longer absences are offered in
 * PopUpOfflineEarnings, whose coins arrive however it is left.
 */
using Frostivo.Services;
using VLCore.Utils;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;

namespace Frostivo.Tests.Bakery.Game.Shop;

public class OfflineEarningsTests
{
    // A cake last paid 90 s before the end of its display used to be paid, an hour later, as for a whole display.
    [Theory]
    [InlineData(0, 60, 0)]
    [InlineData(0, 150, 250)]
    [InlineData(0, 86400, 1000)]
    [InlineData(510, 3600, 150)]
    public void AnAbsencePaysDoubleForTheDisplayTimeThatIsLeft(int shownFor, int seconds, int coins) =>
        Fresh.Run(
            shownFor,
            seconds,
            coins,
            static (shownFor, seconds, coins) =>
            {
                using var game = Open();
                game.Shelve();
                // Advancing the clock uses up display time without running a frame, so the shelf
                // pays nothing for it here. After 510 of 600 seconds 90 are left, and an hour away
                // pays 1.5 minutes at 100 coins, or 150.
                game.Clock.Advance(shownFor);
                game.Pause();
                game.Resume(TimeSpan.FromSeconds(seconds));
                // An absence of 60 seconds is too short to be offered and pays nothing, while 150
                // seconds pay 2.5 times 100. A whole day is cut to the 10 minutes of the display,
                // which makes 1000.
                Assert.Equal(coins > 0, PopUpOfflineEarnings.IsShowing());

                game.RunFor(1);
                // Going back instead of pressing "Collect" closes the pop-up and still pays.
                game.PressBack();
                game.RunFor(0.5);
                Assert.False(PopUpOfflineEarnings.IsShowing());
                Assert.Equal(coins, Coins);
            }
        );

    // The cross-promotion's views keep frames going out of focus, in which the shelves would pay for the absence too.
    [Fact]
    public void AnAbsenceIsPaidOnceWhileTheGameRunsInTheBackground() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve();
            App.RunInBackground = true;
            game.Pause();
            game.RunFor(150);
            game.Resume();

            game.RunToPopUp<PopUpOfflineEarnings>();
            game.PressBack();
            game.RunFor(0.5);
            // Two and a half minutes at 100 coins make 250. Had the shelf also paid for the
            // minutes that ran in the background, there would be more.
            Assert.Equal(250, Coins);
        });

    [Fact]
    public void NoMinuteIsPaidTwiceAcrossPlayPauseAndRestart()
    {
        using var folder = new TempFolder();
        var secondsAtQuit = Fresh.Get(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                game.Shelve();
                game.RunFor(70);
                // Only whole minutes pay in play, so 70 seconds bring 50 coins.
                Assert.Equal(50, Coins);

                game.Pause();
                game.Resume(TimeSpan.FromMinutes(2));
                game.RunToPopUp<PopUpOfflineEarnings>();
                game.Press("Collect");
                game.RunFor(60);
                // One minute played, two away at double pay and one more played.
                Assert.Equal(50 + 200 + 50, Coins);
                game.Quit();
                return game.Clock.Seconds;
            }
        );
        // The clock of the new run is set in minutes, three past the moment of quitting, as if the
        // game had been closed that long.
        Fresh.Run(
            folder.Path,
            secondsAtQuit / 60 + 3,
            static (folder, minute) =>
            {
                using var game = Open(folder: folder, minute: minute);
                game.RunToPopUp<PopUpOfflineEarnings>();
                game.Press("Collect");

                // Three minutes, and the few seconds that starting takes.
                Assert.InRange(Coins - 300, 300, 310);
                Assert.StartsWith("Coo", Wall);
                game.Quit();
            }
        );
        // This start is only half a minute after the last, too short for an offer, so the coins
        // must be the saved ones and no more.
        Fresh.Run(
            folder.Path,
            secondsAtQuit / 60 + 3.5,
            static (folder, minute) =>
            {
                using var game = Open(folder: folder, minute: minute);
                Assert.False(PopUpOfflineEarnings.IsShowing());
                Assert.InRange(Coins, 600, 610);
            }
        );
    }

    [Fact]
    public void TurningTheClockBackAndForthEarnsAndTakesNothing() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve();
            game.RunFor(70);
            // The order matters: going back 5 hours first makes the later jump forward a mere
            // return to the right time. A jump forward on its own would look like a real absence
            // and be paid.
            foreach (var hours in new[] { -5, 5 })
            {
                game.Pause();
                game.Clock.UtcNow += TimeSpan.FromHours(hours);
                game.Resume();
                game.RunFor(1);
                Assert.False(PopUpOfflineEarnings.IsShowing());
                Assert.Equal(50, Coins);
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShelfPaysNothingAgainWhileTheClockIsBehind(bool pausesWhileBehind) =>
        Fresh.Run(
            pausesWhileBehind,
            static pausesWhileBehind =>
            {
                using var game = Open();
                game.Shelve();
                game.RunFor(70);
                Assert.Equal(50, Coins);

                game.Clock.UtcNow -= TimeSpan.FromMinutes(5);
                // The last pay was for second 60. From 70 the clock goes back 300 and forward 130,
                // to -100, so no new minute is reached. The 240 seconds further down bring it to
                // 140, past 120 but not 180, and so one more 50 is paid.
                game.RunFor(130);
                if (pausesWhileBehind)
                {
                    game.Pause();
                    game.Resume();
                    game.RunFor(1);
                    Assert.False(PopUpOfflineEarnings.IsShowing());
                }
                Assert.Equal(50, Coins);

                // Once the calendar has caught up, the minutes that nobody has been paid for earn again.
                game.RunFor(240);
                Assert.Equal(100, Coins);
            }
        );

    [Fact]
    public void LeavingWithThePopUpOpenKeepsItsCoinsAndPaysThemOnce()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                // The base is 2 to the power of 32, too large for an int. Two minutes at double
                // pay make four times that, so the sum must stay a long from the reckoning through
                // to the save.
                using var game = Open("""{ "levelSettings": { "baseAmountForShopEarnings": 4294967296 } }""", folder);
                game.Shelve();
                game.Pause();
                game.Resume(TimeSpan.FromMinutes(2));
                game.RunToPopUp<PopUpOfflineEarnings>();
                // Pausing with the pop-up open pays its coins at once, so the "Collect" afterwards
                // must not pay them again.
                game.Pause();
                game.Resume();
                game.Press("Collect");
            }
        );
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder, minute: 2.5);
                Assert.False(PopUpOfflineEarnings.IsShowing());
                Assert.Equal(4L << 32, Coins);
            }
        );
    }

    [Fact]
    public void AnAbsenceWhileThePopUpIsOpenIsOfferedInItsTurn() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve();
            game.Pause();
            game.Resume(TimeSpan.FromMinutes(2));
            var first = game.RunToPopUp<PopUpOfflineEarnings>();
            game.Pause();
            // The first offer's 200 coins are paid on leaving, before the second absence is known.
            Assert.Equal(200, Coins);

            game.Resume(TimeSpan.FromMinutes(3));
            // The first pop-up has to be gone before the next is awaited, or the wait would be met
            // by the old one.
            game.RunUntil(() => !first.IsAlive());
            game.RunToPopUp<PopUpOfflineEarnings>();
            game.Press("Collect");
            game.RunFor(1);
            Assert.False(PopUpOfflineEarnings.IsShowing());
            Assert.Equal(200 + 300, Coins);
        });

    [Fact]
    public void LeavingSchedulesANoticeForWhenTheLastCakeIsDone() =>
        Fresh.Run(static () =>
        {
            using var game = Open(
                """
                { "projectPushNotificationSettings": { "maxOfflineEarnings": { "title": "ProjectPush.MaxOfflineTitle", "message": "ProjectPush.MaxOfflineMessage" } } }
                """
            );
            game.Shelve();
            game.Clock.Advance(509.5);
            game.Pause();

            // Exactly one notice may be scheduled, however the leaving is handled.
            var notice = Assert.Single(((NotificationsStandIn)Host.Port<INotificationCentre>()).Scheduled);
            // Of the 600 seconds 90.5 are left. The notice reckons them at the plain 50 coins a
            // minute, 75.4 cut to 75, and not at the double pay of the pop-up.
            Assert.Contains("75 coins", notice.ToString());
            Assert.Equal(90.5, (notice.FireTime - Time.UtcNow).TotalSeconds, tolerance: 0.1);
        });
}
