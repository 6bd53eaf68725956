/*
 * Runs adverts through the real ffmpeg and Chromium, from showing a stage to the reports that it
 * gives back. Most tests show a SampleStage, wait with AwaitMedia for what the other process does,
 * act by click or button, and compare the whole list of reports, so that an extra or missing one
 * fails. What a page shows is judged by the colour of single pixels of its texture. On Linux the
 * tests also look through the running processes, to see that no helper is left behind.
 */
using System.Diagnostics;
using Frostivo.Content;
using Frostivo.Desktop;
using Frostivo.Playtest;
using Frostivo.Tests.Sdk.Ads.Xpromo.Display;
using static Frostivo.Tests.Sdk.Ads.Xpromo.Display.Stages;

namespace Frostivo.Tests.Desktop;

public class RealMediaTests
{
    /// <summary>
    /// The centre of the button, which is where it is clicked; the tests look for its colour 15
    /// pixels further right.
    /// </summary>
    static readonly Vector2 s_closeButton = new(494, 914);

    [Fact]
    public void FfmpegPlaysTheSampleUprightWithSoundAndLoopsIt() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            var reports = game.Show(new SampleStage(VIDEO));
            var player = Scene.Find<VideoPlayer>()!;
            game.AwaitMedia(() => player.IsPrepared);
            Assert.Equal(180, player.FrameCount);
            // A pixel close to the low edge of the texture, which tells an upright picture from
            // one upside down.
            AssertNear(Theme.Cream, player.Texture[256, 4]);

            var sound = new float[8192];
            // A second stream, opened just to read the sound; it is read until something louder
            // than 0.1 arrives, as the first samples may be quiet.
            using (var stream = Host.Port<IVideoDecoder>().Open(player.Path!, 16, 16, withSound: true))
                game.AwaitMedia(() => stream.ReadSound(sound) > 0 && sound.Max() > 0.1f);

            foreach (var frames in (int[])[90, 190])
            {
                game.RunFor(3.3);
                // The version grows with the pictures received. The video has 180 frames, so
                // passing 190 takes a second round.
                game.AwaitMedia(() => player.Texture.Version > frames);
            }
            Assert.InRange(player.Frame, 1, 179);
            game.Press("Close");
            Assert.Equal(["finished"], reports);
            // The decoder's command line names a file in the data folder, which is how a process
            // left running is found.
            game.AwaitMedia(() => !IsAnyProcessUsing(Files.DataFolder));
        });

    [Fact]
    public void CorruptVideosPlaylistsAndMissingProgramsFail() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            var video = ResourceFiles.Bytes($"Adverts/{VIDEO}");
            // A whole, playable video lies beside the playlist that names it, so a decoder that
            // followed the playlist would play it and not fail.
            Files.Write(Path.Combine(Files.DataFolder, "WebResourcesCachedData", "other.mp4"), video);
            AssertFails(game.Serve("cut.mp4", video[..900]));
            AssertFails(game.Serve("list.mp4", "ffconcat version 1.0\nfile other.mp4\n"));

            // From here on neither program can be started, so even the good samples have to fail.
            game.Host.Provide<IVideoDecoder>(new FfmpegDecoder("no-such-program"));
            game.Host.Provide<IBrowser>(new ChromiumBrowser("no-such-program", null));
            AssertFails(VIDEO);
            AssertFails(PAGE);

            // A browser that can't start says why, and is not waited for.
            if (OperatingSystem.IsLinux())
            {
                var browser = Path.Combine(Files.DataFolder, "browser.sh");
                // The script stands for a browser that writes its reason to the error output and
                // ends without ever serving a page.
                File.WriteAllText(
                    browser,
                    "#!/bin/sh\nsleep 0.2\necho '[1:1:FATAL:zygote.cc(1)] No usable sandbox!' >&2\n"
                );
                File.SetUnixFileMode(browser, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                game.Host.Provide<IBrowser>(new ChromiumBrowser(browser, null));
                var waited = Stopwatch.StartNew();
                AssertFails(PAGE);
                // The bound is generous for a slow machine, but fails if the browser that has
                // ended is waited for at length.
                Assert.InRange(waited.Elapsed.TotalSeconds, 0, 20);
                Assert.Contains(game.LogEntries, entry => entry.Message.EndsWith("No usable sandbox!"));
            }

            void AssertFails(string file)
            {
                var reports = game.Show(new SampleStage(file));
                game.AwaitMedia(() => reports.Count > 0);
                Assert.Equal(["failed"], reports);
            }
        });

    [Fact]
    public void ThePlayableAnswersTheFingerLeadsToItsStoreAndCloses() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            var reports = game.Show(new SampleStage(PAGE, Close: 1));
            var (meter, bubble) = (new Vector2(150, 742), new Vector2(270, 430));
            AwaitPage(game, reports, () => Sees(Theme.Raspberry, s_closeButton + new Vector2(15, 0)));
            // The meter starts out cream, so its change of colour after the click proves that the
            // page got the finger at the right place.
            Assert.True(Sees(Theme.Cream, meter));

            game.Click(bubble);
            game.AwaitMedia(() => !Sees(Theme.Cream, meter));
            game.Click(new(270, 102));
            game.AwaitMedia(() => game.CanPress("CloseStore") && !game.Shows("Loading Store"));
            // The playable stays open beneath the store, so the last web view found is the
            // store's, while Sees looks at the one that Find returns.
            var store = Scene.FindAll<WebView>()[^1].Owner.Get<Image>().Texture!;
            // Waits until the store has painted something over the cream at this spot, and not
            // just opened.
            game.AwaitMedia(() => !IsNear(Theme.Cream, store[store.Width / 2, store.Height * 2 / 3]));
            game.Press("CloseStore");
            game.Click(s_closeButton);
            // The click was reported on the way to the store, so closing is the second report.
            game.AwaitMedia(() => reports.Count > 1);

            Assert.Equal(["clicked", "finished"], reports);
            var profiles = Path.Combine(Files.CacheFolder, "browser");
            // The browser's processes must end and its profile folders be deleted, which happens
            // some time after the report.
            game.AwaitMedia(() => !IsAnyProcessUsing(profiles) && Directory.GetDirectories(profiles) is []);
        });

    [Fact]
    public void BackClosesThePlayableOnceItsCloseButtonHasCome() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            var reports = game.Show(new SampleStage(PAGE, Close: 1));
            game.AwaitMedia(() => Sees(Theme.Raspberry, s_closeButton + new Vector2(15, 0)));
            // Back is pressed only once the close button has been seen, as that is when it counts
            // as a way out.
            game.PressBack();
            game.AwaitMedia(() => reports.Count > 0);
            Assert.Equal(["finished"], reports);
        });

    [Fact]
    public void AHostilePageGetsNoFileNoWindowAndNoWayOut() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            Preferences.Flush();
            var preferences = Path.Combine(Files.DataFolder, Preferences.FILE_NAME);
            // Without a real file to read, the page's failure to read it would prove nothing.
            Assert.True(File.Exists(preferences));
            var script = Path.Combine(Files.DataFolder, "secret.js");
            File.WriteAllText(script, "window.stolen = true;");
            List<string> requests = [];
            game.Backend.Received += query => requests.Add(query.Url);
            // The page starts blue and on a click tries a window, a dialog, a download, several
            // ways to read the two files, and links leading away. It then paints itself red if it
            // got any text or a window, and lime if it got neither.
            var page = $$"""
                <body style="margin: 0; height: 100vh; background: blue">
                <script src="{{new Uri(script)}}"></script>
                <iframe src="{{new Uri(preferences)}}"></iframe>
                <a download="loot" href="data:text/plain,loot"></a>
                <script>
                document.body.onclick = async () => {
                    const opened = open("https://evil.example.com/window");
                    alert("stuck");
                    document.querySelector("a").click();
                    let text = window.stolen;
                    for (const url of ["{{new Uri(preferences)}}", "../{{Preferences.FILE_NAME}}"])
                        text ||= await fetch(url).then(answer => answer.text(), () => "");
                    try { text ||= frames[0].document.body.innerText; } catch {}
                    for (const url of ["{{new Uri(
                    preferences
                )}}", "https://evil.example.com/away", "evil://one", "evil://two", "about:blank"])
                        location.href = url;
                    history.back();
                    document.documentElement.innerHTML = `<body style="background: ${text || opened ? "red" : "lime"}">`;
                };
                </script>
                """;
            var reports = game.Show(new SampleStage(game.Serve("hostile.html", page)));
            var middle = Display.Size / 2;
            AwaitPage(game, reports, () => Sees(new Colour(0, 0, 1), middle));

            game.Click(middle);
            // Waits for either colour, so that a success of the page fails at once with the
            // message below, and not by running out of time.
            game.AwaitMedia(() => Sees(new Colour(0, 1, 0), middle) || Sees(new Colour(1, 0, 0), middle));
            Assert.True(Sees(new Colour(0, 1, 0), middle), "The page read a file or opened a window.");
            game.AwaitMedia(() => Sees(Theme.Raspberry, s_closeButton + new Vector2(15, 0)));
            game.Click(s_closeButton);
            game.AwaitMedia(() => reports.Count > 0);

            // The links that the page followed by itself must not count as a click, so "finished"
            // stands alone.
            Assert.Equal(["finished"], reports);
            Assert.DoesNotContain(requests, url => url.Contains("evil"));
            Assert.Empty(game.OpenedLinks);
        });

    [Fact]
    public void APageThatSpinsForEverIsKilled() =>
        Fresh.Run(static () =>
        {
            using var game = Start(realMedia: true);
            var reports = game.Show(new SampleStage(game.Serve("spin.html", "<script>for (;;);</script>")));
            var profiles = Path.Combine(Files.CacheFolder, "browser");
            // Waits for the browser to be running, so that its absence at the end means it was
            // ended. Other systems have no /proc to look in and go straight on.
            game.AwaitMedia(() => !OperatingSystem.IsLinux() || IsAnyProcessUsing(profiles));

            // One second more than a web view's patience, after which the silent page must have
            // been given up.
            game.RunFor(WebView.PATIENCE + 1);

            Assert.Equal(["failed"], reports);
            game.AwaitMedia(() => !IsAnyProcessUsing(profiles));
        });

    // A page that has failed, as one whose browser can't start does, is not waited for.
    static void AwaitPage(Game game, List<string> reports, Func<bool> shown)
    {
        game.AwaitMedia(() => reports is ["failed"] || shown());
        Assert.True(reports is not ["failed"], $"The page failed: {game.LogEntries.Last().Message}");
    }

    /// <summary>
    /// False as long as there is no web view or it has no texture yet, so it can be polled from the
    /// start. Screen pixels are used as texture positions unchanged.
    /// </summary>
    static bool Sees(Colour colour, Vector2 pixel) =>
        Scene.Find<WebView>()?.Owner.Get<Image>().Texture is { } page
        && IsNear(colour, page[(int)pixel.X, (int)pixel.Y]);

    /// <summary>
    /// Decoded and rendered colours are rarely exact: 0.05 off in all four channels is a distance
    /// of 0.1 and passes, 0.12 off in one doesn't.
    /// </summary>
    static bool IsNear(Colour a, Colour b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.12f;

    static void AssertNear(Colour expected, Colour seen) => Assert.True(IsNear(expected, seen), $"Saw {seen}.");

    /// <summary>
    /// Finds a process by a path among its arguments. Outside Linux the answer is always false, so
    /// waits for processes to end pass at once there.
    /// </summary>
    static bool IsAnyProcessUsing(string path) =>
        OperatingSystem.IsLinux()
        && Directory.GetDirectories("/proc").Any(process => CommandLineOf(process).Contains(path));

    static string CommandLineOf(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A process may end between the listing and the read, and some folders of /proc aren't
            // processes; an empty command line matches no path.
            return "";
        }
    }
}
