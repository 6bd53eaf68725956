using Frostivo.Content;
using Frostivo.Services;
using VLAttribution.Attribution;
using VLUserInterface;
using static Frostivo.Tests.Sdk.Ads.Xpromo.Display.Stages;

namespace Frostivo.Tests.Sdk.Ads.Xpromo.Display;

using Display = Frostivo.Engine.Display;

public class DisplayTests
{
    /// <summary>
    /// The expected strings hold these two values in this order: "1 2" is stage 1, partition 2.
    /// </summary>
    static readonly string[] s_touchKeys = ["app_ad_stage_index", "app_ad_partition_index"];

    [Fact]
    public void StagesEndBySkipDurationOrCloseAndTheAdvertFinishesOnce() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var records = Booted.WatchRecords();
            // The GIF is passed over without using up a stage number, so the page is stage 2 and
            // the picture stage 3. The last video is never reached, because Close on the picture
            // ends the whole advert.
            var reports = game.Show(
                new SampleStage(VIDEO, Skip: 3, Duration: 60),
                new SampleStage(game.Serve("left-out.gif", "GIF")),
                new SampleStage(PAGE, Duration: 2),
                new SampleStage(PICTURE, Close: 1, Skip: 1),
                new SampleStage(VIDEO)
            );

            // The countdown starts at the stage's three seconds, and the game's time stands still
            // while the video plays.
            Assert.Equal((0, true, false), (Time.Scale, game.Shows("3"), game.CanPress("Close")));
            // 2.7 seconds fall short of the skip time of 3; the next 0.4 bring it to 3.1.
            game.RunFor(2.7);
            Assert.False(game.CanPress("SkipAd"));
            game.RunFor(0.4);
            game.Press("SkipAd");
            game.RunFor(1.9);
            // Skipping has closed the video's file and opened the page, and under a page the
            // game's time runs again.
            Assert.Equal((1, 0, 1), (Time.Scale, Decoder.OpenFiles.Count, Browser.OpenPages.Count));
            // 1.9 + 1.4 = 3.3 seconds cover the page's duration of 2 and the picture's wait of 1
            // before Close.
            game.RunFor(1.4);
            Assert.Empty(Browser.OpenPages);
            Assert.Empty(reports);
            game.Press("Close");

            Assert.Equal(["finished"], reports);
            // Each ended stage leaves one touch record.
            Assert.Equal(["1 0", "2 0", "3 0"], records.Named("ad_touches").Fields(s_touchKeys));
            Assert.Single(records.Named("xpromo_stage_loaded"));
            game.AssertNothingIsLeft();
        });

    [Theory]
    [InlineData("missing.png", Conduct.Works)]
    [InlineData("garbage.png", Conduct.Works)]
    [InlineData("garbage.gif", Conduct.Works)]
    [InlineData("missing.mp4", Conduct.Works)]
    [InlineData("missing.html", Conduct.Works)]
    [InlineData(VIDEO, Conduct.Fails)]
    [InlineData(VIDEO, Conduct.Hangs)]
    [InlineData(PAGE, Conduct.Fails)]
    [InlineData(PAGE, Conduct.Hangs)]
    public void AStageThatCannotBeShownIsPassedOverAndAloneIsAFailure(string file, Conduct conduct) =>
        Fresh.Run(
            file,
            conduct,
            static (file, conduct) =>
            {
                using var game = Start();
                Browser.Conduct = Decoder.Conduct = conduct;
                game.Serve("garbage.png", "no picture");
                // The close time of 50 seconds lies far beyond the 15 that the waits below allow,
                // so the stage has to be given up rather than run out.
                var broken = new SampleStage(file, Close: 50);

                var alone = game.Show(broken);
                game.RunUntil(() => alone.Count > 0, seconds: 15);
                game.AssertNothingIsLeft();
                // The same broken stage now has a good one after it: the advert goes on to the
                // picture and counts as finished, not failed.
                var followed = game.Show(broken, new SampleStage(PICTURE));
                game.RunUntil(() => game.CanPress("Close"), seconds: 15);
                game.Press("Close");

                Assert.Equal(["failed", "finished"], [.. alone, .. followed]);
                game.AssertNothingIsLeft();
            }
        );

    [Fact]
    public void APageThatHangsOnScreenOrLosesItsSceneStillFinishes() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var reports = game.Show(new SampleStage(PAGE));
            // The stage has no duration, so a page that works may stay up for 40 seconds without a
            // report.
            game.RunFor(40);
            Assert.Empty(reports);
            // The page is already on screen when it stops responding; the advert must notice this
            // by itself within the next 14 seconds.
            Browser.Conduct = Conduct.Hangs;
            game.RunFor(14);
            Assert.Equal(["finished"], reports);

            reports = game.Show(new SampleStage(PICTURE));
            // Loading a scene takes the advert's objects away without any button being pressed,
            // and the game must still hear that the advert is over.
            Scene.Load(MainScene.NAME);
            game.RunFor(1);
            Assert.Equal(["finished"], reports);
        });

    [Fact]
    public void ClicksCarryTheHeatMapAndOpenOneStoreViewThatCloses() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var records = Booted.WatchRecords();
            var reports = game.Show(new SampleStage(PICTURE));
            var cta = game.PressableButtons.Single(button => button.Owner.Name == "GetGame");

            game.Click(new(250, 940));
            game.Click(new(250, 940));
            game.Press(cta);
            // A second click while the store view is open is reported, but must not open a second
            // view.
            cta.OnClick();
            Assert.Equal(StoreUrl, Assert.Single(Browser.OpenPages).Address.AbsoluteUri);
            Assert.True(game.Shows("Loading Store"));
            game.Step(2);
            // The store view is closed in three ways in turn: by its button, by Back, and by the
            // game going away and returning.
            game.Press("CloseStore");
            game.Press(cta);
            game.PressBack();
            game.Press(cta);
            game.Pause();
            game.Resume();
            Assert.Empty(Browser.OpenPages);
            game.Press("Close");

            Assert.Equal(["clicked", "clicked", "clicked", "clicked", "finished"], reports);
            var touches = records.Named("ad_touches").ToList();
            // Four clicks on the button and the final Close make five partitions of the one stage.
            Assert.Equal(["1 0", "1 1", "1 2", "1 3", "1 4"], touches.Fields(s_touchKeys));
            var grids = touches.Fields("app_ad_data").Select(Convert.FromBase64String).ToList();
            // The first grid holds two touches on the picture and one on the button. The direct
            // OnClick adds no touch, so it repeats the 3; after each closing of the store view the
            // count starts afresh, which leaves 1 for each later press.
            Assert.Equal([3, 3, 1, 1, 1], grids.Select(grid => grid.Sum(count => count)));
            // Both touches at the same point fall into cell 2, and the button's press into cell
            // 42.
            Assert.Equal((2, 1), (grids[0][2], grids[0][42]));
        });

    /// <summary>
    /// A web link goes to the opener when there is no browser or the browser fails. The file link
    /// counts as a click but opens nothing, and the link without a scheme is not even reported.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/game", false, Conduct.Works, 1, true)]
    [InlineData("https://store.example.com/game", true, Conduct.Fails, 1, true)]
    [InlineData("file:///etc/passwd", true, Conduct.Works, 1, false)]
    [InlineData("adverts/" + PICTURE, true, Conduct.Works, 0, false)]
    public void ALinkThatTheStoreViewCannotShowGoesToTheOpenerOrNowhere(
        string link,
        bool hasBrowser,
        Conduct conduct,
        int clicks,
        bool opens
    ) =>
        Fresh.Run(
            (link, hasBrowser),
            (clicks, opens),
            conduct,
            static (given, expected, conduct) =>
            {
                using var game = Start();
                (Browser.IsAvailable, Browser.Conduct) = (given.hasBrowser, conduct);
                var reports = game.Show(given.link, null, new SampleStage(PICTURE));

                game.Press("GetGame");
                game.Step(2);

                // The reports can be counted as clicks because the advert has not been closed yet.
                Assert.Equal(expected, (reports.Count, game.OpenedLinks.Count == 1));
                Assert.Empty(Browser.OpenPages);
                Assert.True(game.CanPress("Close"));
            }
        );

    [Fact]
    public void TheWidgetsMuteLeadToThePolicyAndWaitWhileTheGameIsAway() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var reports = game.Show(new SampleStage(VIDEO, Duration: 3));
            var player = Scene.Find<VideoPlayer>()!;

            game.Press("AdSound");
            Assert.True(player.IsMuted);
            game.Press("AdSound");
            // The policy button is not offered until AdInfo has been pressed.
            Assert.False(player.IsMuted || game.CanPress("AdPrivacy"));
            game.Press("AdInfo");
            game.Press("AdPrivacy");
            Assert.Equal([new Uri(PRIVACY)], game.OpenedLinks);

            // As a cross-promotion view leaves it, so that frames go on while the game is away.
            App.RunInBackground = true;
            game.Pause();
            // Ten seconds away would use up the three-second stage several times over if they
            // counted.
            game.RunFor(10);
            game.Resume();
            // After the return 2.4 seconds are too few and 2.4 + 0.4 = 2.8 are enough, the rest of
            // the 3 having passed before the pause.
            game.RunFor(2.4);
            Assert.Empty(reports);
            game.RunFor(0.4);
            Assert.Equal(["finished"], reports);
        });

    [Fact]
    public void APageGetsItsControlsAndItsTimeStopsOnlyWhileTheStoreIsOpen() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var reports = game.Show(
                StoreUrl,
                new CrossPromoAttributionInfo("attributed", "campaign"),
                new SampleStage(PAGE, Close: 5, Duration: 15)
            );
            var page = Browser.OpenPages[0];
            // The close time of 5 goes into the page's timer calls before the timer is started;
            // the slice leaves out the first two scripts.
            Assert.Equal(
                [
                    "setTimeInitial(5);",
                    "setCloseTimeRemaining(5);",
                    "startCloseTimer();",
                    "initCloseTimer();",
                    "initInfoButton();",
                    "setSize(540,960);",
                ],
                page.Scripts[2..8]
            );

            // The message comes without a finger on the page, so it neither counts as a click nor
            // opens the store.
            page.Send("webview://cta_clicked");
            game.RunFor(10);
            Assert.Empty(reports);
            game.PressPage("mraid://open?url=https://elsewhere.example.com");
            // The store view opens as a second page above the advert's own, and its address
            // carries the attribution.
            Assert.Contains("attributed", Browser.OpenPages[1].Address.AbsoluteUri);
            Assert.Contains("stopTimer();", page.Scripts);
            game.RunFor(60);
            // Clearing the list makes sure that the startCloseTimer found below was sent after the
            // store closed.
            page.Scripts.Clear();
            game.Press("CloseStore");
            Assert.Contains("startCloseTimer();", page.Scripts);
            // The 60 seconds in the store do not count: 10 + 4.6 = 14.6 stays below the duration
            // of 15, and another 0.5 passes it.
            game.RunFor(4.6);
            Assert.Equal(["clicked"], reports);
            game.RunFor(0.5);
            Assert.Equal(["clicked", "finished"], reports);
        });

    [Fact]
    public void APageRunsOnWhenItsLinksOpenElsewhere() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var reports = game.Show("market://game", null, new SampleStage(PAGE, Duration: 2));

            // This link leaves no store view over the page, so the page's time is not stopped and
            // its 2 seconds run out as usual.
            game.PressPage("webview://cta_clicked");
            game.PressPage("webview://open_info");
            Assert.Contains(new Uri(PRIVACY), game.OpenedLinks);
            game.RunFor(2);

            Assert.Equal(["clicked", "finished"], reports);
        });

    [Theory]
    [InlineData(PICTURE)]
    [InlineData(VIDEO)]
    [InlineData(PAGE)]
    public void BackTakesTheWayOutThatTheStageOffersAndWaitsWhileItCountsDown(string file) =>
        Fresh.Run(
            file,
            static file =>
            {
                using var game = Start();
                var records = Booted.WatchRecords();
                var reports = game.Show(new SampleStage(file, Skip: 2), new SampleStage(file, Close: 2));
                // Presses Back and returns how many stages have ended so far, counted by their
                // touch records. A page is told of Back by a script and decides itself, so
                // pageAnswer is sent on its behalf; pictures and videos ignore it.
                int StagesEndedAfterBack(string? pageAnswer = null)
                {
                    var page = Browser.OpenPages.LastOrDefault();
                    page?.Scripts.Clear();
                    game.PressBack();
                    // The stand-in runs no script, so it answers as the page's own would.
                    if (page is not null)
                    {
                        Assert.Contains("pressBack();", page.Scripts);
                        if (pageAnswer is not null)
                            page.Send($"webview://{pageAnswer}");
                    }
                    game.Step(2);
                    return records.Named("ad_touches").Count();
                }

                // Back during the countdown ends nothing. Once the 2 seconds are over it skips the
                // first stage, and the same holds for closing the second.
                Assert.Equal(0, StagesEndedAfterBack());
                game.RunFor(2.5);
                Assert.Equal(1, StagesEndedAfterBack("skip_ad"));
                game.RunFor(0.5);
                Assert.Equal(1, StagesEndedAfterBack());
                game.RunFor(2.5);
                Assert.Empty(reports);
                Assert.Equal(2, StagesEndedAfterBack("close_ad"));

                Assert.Equal(["finished"], reports);
                game.AssertNothingIsLeft();
            }
        );

    [Fact]
    public void AnAdvertTakesTheFingerAndBack() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            game.Press("Settings");
            var popUp = game.RunToPopUp<PopUpSettings>();
            game.Show(new SampleStage(PAGE));

            Assert.True(UiDrawList.Build().CoversDisplay);
            // Neither Back nor the finger may reach the pop-up that is still open under the
            // advert.
            game.PressBack();
            game.FingerDown(Display.Size / 2);
            Assert.False(popUp.IsClosing || Pointer.IsHeld || Pointer.WasPressed || game.CanPress("Sound"));

            Browser.OpenPages[0].Send("webview://close_ad");
            game.Step(2);
            // The finger went down on the advert and is still down when the advert ends; the game
            // must not take it for a press of its own.
            Assert.False(Pointer.IsHeld);
            game.FingerUp();
            game.PressBack();
            Assert.True(popUp.IsClosing);
        });

    [Fact]
    public void OnlyCreativesThatTheMachineCanShowAreOffered() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            foreach (var creative in SampleCreatives.Showable)
            {
                var reports = game.ShowHouseAdvert(creative.ToJson(), creative.Game.StoreUrl);
                // Reward creatives need up to 13 seconds before they can be closed, the others
                // next to none.
                game.RunFor(creative.AdType == "rv" ? 13 : 0.1);
                // A page brings its own close control, so it is closed by message; pictures and
                // videos have the Close button.
                if (Browser.OpenPages.Count > 0)
                    game.PressPage("webview://close_ad");
                else
                    game.Press("Close");
                Assert.Equal(["finished"], reports);
            }
            Assert.DoesNotContain(game.LogEntries, entry => entry.Level == LogLevel.Error);

            // Without a browser and a decoder, pages and videos drop out of the list and the
            // pictures remain.
            Browser.IsAvailable = Decoder.IsAvailable = false;
            Assert.Equal(["picture-int", "picture-rv"], SampleCreatives.Showable.Select(creative => creative.Id));
        });
}
