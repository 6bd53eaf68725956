/*
 * Checks which cross-promotion adverts are shown, when, and what is downloaded for them, for the
 * boot, ambient, banner and interstitial locations. Each run boots a fresh copy of the game
 * through Start, which sets up the local backend with a test's locations, a picture and two videos
 * before the boot begins. Tests of rules that last across runs repeat this on one TempFolder and
 * shift the clock where days matter. The others step through time and look at the scene at chosen
 * moments, so their waits depend on the timers in the adverts and settings.
 */
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLAds.Ads;
using VLCore;
using VLCore.Events;
using VLCore.SaveData;
using VLCore.UI;
using VLCrossPromotion.CrossPromotion;
using VLCrossPromotion.Interface;
using VLCrossPromotion.UI;
using VLServer.Events;
using VLServer.Requests;

namespace Frostivo.Tests.Sdk.Ads;

public class CrossPromotionTests
{
    const string PICTURE =
        """{ "name": "picture", "backup_image_url": "a.png", "timer_ms": 1000, "actioned_url": "https://example.com/a" }""";
    /// <summary>
    /// The query looks like a path but must not change where the cached file lands: the download
    /// test finds it directly in the data folder.
    /// </summary>
    const string VIDEO =
        """{ "name": "video", "video_url": "https://cdn.example.com/content/b.mp4?to=../../x", "loop_count": 1, "backup_image_url": "a.png" }""";

    [Fact]
    public void TheBootInterstitialKeepsItsRuleAcrossBoots()
    {
        using var folder = new TempFolder();
        // Lazy until ToList below, which plays the seven boots in order on one folder. After the
        // first, one boot passes because of bootsBeforeFirst, the third opens, two pass because of
        // bootsBetween, and the sixth opens.
        var opened = Enumerable
            .Range(0, 7)
            .Select(_ =>
                Fresh.Get(
                    folder.Path,
                    static path =>
                    {
                        using var game = Start(
                            path,
                            $$"""
                            { "Boot": { "custom_settings": { "bootsBeforeFirst": 1, "bootsBetween": 2 }, "ads": [{}] },
                              "Interstitial": { "show_ads": true, "custom_settings": { "loopList": true }, "ads": [{{PICTURE}}] } }
                            """
                        );
                        // Looked at before any further step, so the interstitial must have opened
                        // by the time Start returns.
                        var isOpen = Scene.Find<CrossPromotionInterstitialPopup>() is not null;
                        game.RunFor(3);
                        // Another try in the same run is refused, whether or not this boot opened
                        // one.
                        Assert.False(Hubrix.CrossPromotion.TryShowCrossPromotionBootInterstitial());
                        game.Quit();
                        return isOpen;
                    }
                )
            );

        // The first boot has no cached answer to go by.
        Assert.Equal([false, false, true, false, false, true, false], opened.ToList());
    }

    [Fact]
    public void ABootLocationWithoutAnInterstitialCountsItsBootButOpensNothing() =>
        Fresh.Run(static () =>
        {
            using var game = Start(null, """{ "Boot": { "ads": [{}] } }""");
            game.RunToMainScene();
            var display = new CrossPromotionDisplay();
            display.Initialise(Scene.Find<CrossPromotionInterface>(), Hubrix.CrossPromotion.Manager);

            Assert.False(display.TryShowBootPromotionInterstitial(null));
            Assert.Null(Scene.Find<CrossPromotionInterstitialPopup>());
            Assert.True(Velora.GetBool(BucketCrossPromotion.CROSSPROMO_BOOT_FIRST, false, "Boot"));
        });

    [Fact]
    public void AListChangedDuringTheRunCachesTheVideoThatPlaysNext() =>
        Fresh.Run(static () =>
        {
            // Only this video is new to the cache, so the changed list must cause one more
            // download and not fetch the first video again.
            const string OTHER_VIDEO = """{ "name": "other", "video_url": "https://cdn.example.com/content/c.mp4" }""";
            var locations = JsonNode.Parse($$"""{ "Ambient": { "show_ads": true, "ads": [{{VIDEO}}] } }""")!.AsObject();
            List<string> videos = [];
            using var game = Start(
                null,
                locations,
                received: query =>
                {
                    if (query.Url.Contains("/content/b.mp4") || query.Url.Contains("/content/c.mp4"))
                        videos.Add(query.Url.Contains("c.mp4") ? "other" : "video");
                }
            );
            game.RunToMainScene();
            var location = Hubrix.CrossPromotion.Manager.GetLocationSettings("Ambient")!;
            // Moves the index off 0, so that the 0 checked at the end can only come from a reset.
            location.BumpIndex();

            // The endpoint was given this same object, so the change shows in the answer to the
            // next request. That is why this test passes a JsonObject to Start instead of text.
            locations["Ambient"]!["ads"] = JsonNode.Parse($"[{OTHER_VIDEO}, {VIDEO}]");
            ServerEvents.SendNewPlayerEvent(new Player());
            game.RunFor(1);

            Assert.Equal(["video", "other"], videos);
            Assert.Equal(0, location.Index);
        });

    [Fact]
    public void APictureWithoutATimerShowsForThreeSecondsWhenTheSettingsSayNothing() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                null,
                """
                { "Ambient": { "show_ads": true, "custom_settings": { "loopList": true },
                  "ads": [{ "name": "first", "backup_image_url": "a.png" }, { "name": "second", "backup_image_url": "a.png" }] } }
                """,
                served: settings => settings.Remove("crossPromotionGlobalSettings")
            );
            game.RunToMainScene();
            // Proves that the removed section is really absent, so that the times below come from
            // the defaults.
            Assert.Null(Velora.GetGameSettings()!.crossPromotionSettings);
            Assert.Equal(10, CrossPromotionManager.MaxWaitTime);

            Assert.True(Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(Hubrix.Core.GetCanvas()!.Owner));
            var player = Scene.Find<CrossPromotion>()!;
            List<string?> seen = [];
            // The looks fall at 0.5, 2.7 and 3.5 seconds, the last two on either side of the
            // three-second change. A view that can't be pressed gives null, which fails the
            // comparison.
            foreach (var wait in new[] { 0.5, 2.2, 0.8 })
            {
                game.RunFor(wait);
                seen.Add(game.CanPress("Advert") ? player.GetCurrentAdAnalyticName() : null);
            }

            Assert.Equal(["first", "first", "second"], seen);
        });

    /// <summary>
    /// The first run shows the only advert and moves to index 1, and the second finds it still
    /// there. The third differs by case: the same day and list keep 1, while a later day or another
    /// list goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, PICTURE, 1)]
    [InlineData(1, PICTURE, 0)]
    [InlineData(0, VIDEO, 0)]
    public void ANewDayOrAChangedListRestartsTheRotation(int daysLater, string secondList, int index)
    {
        using var folder = new TempFolder();
        foreach (
            var (days, advert, expected) in new[] { (0, PICTURE, 0), (0, PICTURE, 1), (daysLater, secondList, index) }
        )
        {
            Fresh.Run(
                folder.Path,
                (days, advert),
                expected,
                static (path, run, expected) =>
                {
                    using var game = Start(
                        path,
                        $$"""{ "Ambient": { "show_ads": true, "daily_reset": true, "ads": [{{run.advert}}] } }""",
                        run.days
                    );
                    game.RunToMainScene();
                    var location = Hubrix.CrossPromotion.Manager.GetLocationSettings("Ambient")!;
                    // The list has one advert and doesn't loop, so index 1 is past its end and
                    // nothing can be shown until the rotation restarts.
                    Assert.Equal((expected, expected == 0), (location.Index, location.CanShow()));
                    if (location.CanShow())
                        location.BumpIndex();
                    game.Quit();
                }
            );
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("list", 1)]
    [InlineData("emptied", 1)]
    [InlineData("cut", 1)]
    public void AVideoIsDownloadedOnceUnlessItOrItsListIsDamaged(string damage, int downloadsAfterRestart)
    {
        using var folder = new TempFolder();
        Assert.Equal((1, false), Downloads());
        var video = Assert.Single(Directory.GetFiles(folder.Path, "crossPromoCachedVideo*.mp4"));
        var bytes = File.ReadAllBytes(video);
        switch (damage)
        {
            case "list":
                // Breaks off in the middle of the JSON, so the list can't be parsed. The video
                // itself stays whole, which is why this case downloads again but logs no damage.
                File.WriteAllText(folder.Path + CrossPromotionCache.LIST_PATH, "[{\"URL\":");
                break;
            case "emptied" or "cut":
                // The division rounds down, so a file of three bytes is cut to one. Emptied keeps
                // none.
                File.WriteAllBytes(video, bytes[..(damage == "cut" ? bytes.Length / 2 : 0)]);
                break;
        }
        // The second run must also repair the cache: the file is compared with its first bytes
        // afterwards.
        Assert.Equal((downloadsAfterRestart, damage is "emptied" or "cut"), Downloads());
        Assert.Equal(bytes, File.ReadAllBytes(video));

        (int, bool) Downloads() =>
            Fresh.Get(
                folder.Path,
                static path =>
                {
                    // Counted inside the game's copy and returned as plain values, since the game
                    // object itself can't be passed out of it.
                    var count = 0;
                    using var game = Start(
                        path,
                        $$"""{ "Ambient": { "show_ads": true, "ads": [{{VIDEO}}] } }""",
                        received: query => count += query.Url.Contains(".mp4") ? 1 : 0
                    );
                    game.RunToMainScene();
                    game.Quit();
                    return (count, game.HasLogged("is damaged, and will be fetched again"));
                }
            );
    }

    [Theory]
    [InlineData(true, "video video picture video")]
    [InlineData(false, "backup backup picture backup")]
    public void TheAmbientViewRotatesAndFallsBackToPictures(bool canDecode, string expected) =>
        Fresh.Run(
            canDecode,
            expected,
            static (canDecode, expected) =>
            {
                using var game = Start(
                    null,
                    $$"""{ "Ambient": { "show_ads": true, "custom_settings": { "loopList": true }, "ads": [{{VIDEO}}, {{PICTURE}}] } }"""
                );
                ((Frostivo.Services.VideoDecoderStandIn)Host.Port<IVideoDecoder>()).IsAvailable = canDecode;
                game.RunToMainScene();
                Assert.True(Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(Hubrix.Core.GetCanvas()!.Owner));
                var player = Scene.Find<CrossPromotion>()!;
                // With a decoder the looks fall at 0.5, 3.6, 6.7 and 7.9 seconds, without one at
                // 0.5, 5.6, 10.7 and 11.9. The third must land in the one second that the picture
                // lasts, and the last wait of 1.2 is long enough to leave it again.
                var playSeconds = canDecode ? 3.1 : 5.1;

                List<string> seen = [];
                foreach (var wait in new[] { 0.5, playSeconds, playSeconds, 1.2 })
                {
                    game.RunFor(wait);
                    Assert.True(game.CanPress("Advert"));
                    var name = player.GetCurrentAdAnalyticName()!;
                    // A backup picture goes by its video's name, so only the missing player tells
                    // the two apart.
                    seen.Add(name == "video" && Scene.Find<VideoPlayer>() is null ? "backup" : name);
                }

                Assert.Equal(expected, string.Join(' ', seen));
            }
        );

    // The frame round the picture is opaque, so while a video fades in or out, or its next pass is on its way, it
    // would stand there as an empty white box.
    [Fact]
    public void TheAmbientFrameIsNeverSeenWithoutItsVideo() =>
        Fresh.Run(static () =>
        {
            using var game = Start(null, $$"""{ "Ambient": { "show_ads": true, "ads": [{{VIDEO}}] } }""");
            game.RunToMainScene();
            Assert.True(Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(Hubrix.Core.GetCanvas()!.Owner));
            var picture = Scene.Find<CrossPromotion>()!.m_image;
            var frame = picture.Owner.Parent!.Get<Image>();
            // Each begins at the end of its range from which readings can only move it. The frame
            // may never be more opaque than the picture, so barest has to stay 0. Reaching both 0
            // and 1 proves that the picture really faded during the run, without which the first
            // check would mean little.
            var (barest, faintest, fullest) = (0f, 1f, 0f);
            game.FrameEnded += () =>
            {
                // A hidden frame can't be seen empty, whatever its alpha is.
                if (!frame.Owner.IsActiveInScene)
                    return;
                barest = Math.Max(barest, frame.Alpha - picture.Alpha);
                (faintest, fullest) = (Math.Min(faintest, picture.Alpha), Math.Max(fullest, picture.Alpha));
            };

            game.RunFor(7);

            Assert.Equal((0f, 0f, 1f), (barest, faintest, fullest));
        });

    [Fact]
    public void APlayingViewKeepsTheGameRunningOutOfFocusYetPausesIt() =>
        Fresh.Run(static () =>
        {
            using var game = Start(null, $$"""{ "Ambient": { "show_ads": true, "ads": [{{PICTURE}}] } }""");
            game.RunToMainScene();
            List<string> heard = [];
            CoreEvents.highPriorityOnApplicationPause += paused => heard.Add(paused ? "paused" : "back");
            var frame = Time.Frame;
            // First without a view, as a comparison: a second out of focus gives no frames.
            game.Pause();
            game.RunFor(1);
            game.Resume();
            heard.Add($"{Time.Frame - frame} frames");

            Assert.True(Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(Hubrix.Core.GetCanvas()!.Owner));
            game.Step();
            frame = Time.Frame;
            game.Pause();
            game.RunFor(1);
            heard.Add($"{Time.Frame - frame} frames");

            // With a view open, the second pause is still announced, but its second runs 30
            // frames. There is no second "back", because the game isn't resumed again.
            Assert.Equal(["paused", "back", "0 frames", "paused", "30 frames"], heard);
            Assert.True(game.CanPress("Advert"));
        });

    [Fact]
    public void TheBannerCountsAdvertsAndReportsOneOutcome() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                null,
                $$"""{ "Banner": { "show_ads": true, "custom_settings": { "adsBeforeFirst": 2, "adsBetween": 1 }, "ads": [{{PICTURE}}] } }"""
            );
            game.RunToMainScene();
            var display = Hubrix.CrossPromotion.Display;
            // Asking has a side effect: each call counts as one advert. Two are refused because of
            // adsBeforeFirst, the third is allowed, and adsBetween then refuses one before the
            // fifth.
            Assert.Equal(
                [false, false, true, false, true],
                Enumerable.Range(0, 5).Select(_ => display.CanShowCrossPromotionBanner()).ToList()
            );
            Assert.False(display.IsCrossPromotionCoolingDown());

            List<string> outcomes = [];
            // The only picture is used up by the first banner, as the list doesn't loop, so the
            // second must report failure. Two seconds outlast the picture's timer of one, and two
            // entries in all show that neither banner reports twice.
            for (var i = 0; i < 2; i++)
            {
                display.ShowCrossPromotionBanner(() => outcomes.Add("played"), () => outcomes.Add("failed"));
                game.RunFor(2);
            }

            Assert.Equal(["played", "failed"], outcomes);
            Assert.Null(Scene.Find<CrossPromotionBanner>());
        });

    [Fact]
    public void TheInterstitialCountsDownOpensItsLinkAndCoolsDown() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                null,
                $$"""{ "Interstitial": { "show_ads": true, "custom_settings": { "delayBeforeClose": 3500, "coolDown": 90000 }, "ads": [{{PICTURE}}] } }"""
            );
            game.RunToMainScene();
            var display = Hubrix.CrossPromotion.Display;
            string? shownAt = null;
            AdEvents.CrossPromotionAdShown += location => shownAt = location;

            display.ShowCrossPromotionInterstitial(null, "test");
            game.RunFor(1);
            // After 1 of the 3.5 seconds, 2.5 are left and are shown rounded up as 3. The next
            // wait ends at 3.6, just past the delay.
            Assert.Equal((true, false), (game.Shows("3"), game.CanPress("Close")));
            game.RunFor(2.6);
            Assert.True(game.CanPress("Close"));
            game.Press("Advert");
            game.RunUntil(() => !PopUpBase.IsTherePopupActive());

            Assert.Equal(("https://example.com/a", "Interstitial"), (game.OpenedLinks.Single().ToString(), shownAt));
            Assert.True(display.IsCrossPromotionCoolingDown());
            // Moves the clock by the whole coolDown of 90000 ms without playing through it.
            game.Clock.Advance(90);
            Assert.False(display.IsCrossPromotionCoolingDown());
        });

    /// <summary>
    /// Takes the locations as text, for tests that don't change them during the run.
    /// </summary>
    static Game Start(
        string? folder,
        string locations,
        int daysLater = 0,
        Action<HttpQuery>? received = null,
        Action<JsonObject>? served = null
    ) => Start(folder, JsonNode.Parse(locations)!.AsObject(), daysLater, received, served);

    static Game Start(
        string? folder,
        JsonObject locations,
        int daysLater = 0,
        Action<HttpQuery>? received = null,
        Action<JsonObject>? served = null
    ) =>
        Game.Start(
            new()
            {
                DataFolder = folder,
                BeforeBoot = game =>
                {
                    // All of this is done before the boot, which already reads the clock and asks
                    // the backend for its settings and adverts.
                    game.Clock.UtcNow += TimeSpan.FromDays(daysLater);
                    // Received may be null, and adding null to an event changes nothing.
                    game.Backend.Received += received;
                    game.Backend.Route("cross-promotion", new CrossPromotionEndpoint(game.Backend.Content, locations));
                    game.Backend.Content.AddFile("a.png", () => new Texture(4, 2).EncodePng());
                    game.Backend.Content.AddFile("b.mp4", () => [1, 2, 3]);
                    game.Backend.Content.AddFile("c.mp4", () => [4, 5, 6]);
                    // Runs last and edits the settings in place, so the first answer already has
                    // the change.
                    served?.Invoke(game.Backend.Content.Settings);
                },
            }
        );
}
