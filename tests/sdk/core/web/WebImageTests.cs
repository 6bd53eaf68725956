/*
 * Exercises WebImage from the caller's side: shared downloads, the memory and disk caches,
 * time-outs, cancelling, damaged files, address checks and progress. Most tests build a Site,
 * which boots the game with a picture server and records what each caller hears. They queue
 * requests with Ask, then call Expect, which runs the game for a second, compares the callbacks in
 * order and the number of downloads, and resets both. The progress test uses its own network
 * instead, so that it can hold a download halfway.
 */
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Web;

public class WebImageTests
{
    const string FOLDER = "https://cdn.example.com/pictures/";

    /// <summary>
    /// The key names the picture's file on disk, as FileOf shows. If the hash changed, files stored
    /// under the old keys would no longer be found.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/a.png", -7097999107117302981)]
    [InlineData("https://cdn.example.com/cake.png", -1105168966)]
    public void KeysNeverChange(string text, long key) => Assert.Equal(key, WebImage.GetHashCodeInt64(text));

    [Fact]
    public void APictureIsDownloadedOnce_ThenComesFromMemory_ThenFromDiskWhileFresh() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            site.Ask("a");
            site.Ask("b");
            // A request with an empty caller name is dropped without any callback, not even a
            // failure, so nothing is expected for it below.
            site.Ask("");
            site.Expect(downloads: 1, "a loaded", "b loaded");

            site.Ask("c");
            site.Expect(downloads: 0, "c cached");

            // The file's age adds up over the rounds to about 4000, 5000 and 5000 seconds. At 4000
            // it is still used although the remote lifetime is 1, so a longer built-in lifetime
            // wins. At 5000 it survives only while the remote lifetime is 6000, and is downloaded
            // again once that drops to 1.
            foreach (var (seconds, remoteLifetime, downloads) in new[] { (4000, 1, 0), (1000, 6000, 0), (0, 1, 1) })
            {
                // Emptying the memory cache makes the disk answer. A picture from disk is reported
                // as loaded, not cached, so only the download count tells it from a fetched one.
                WebImage.ClearCache();
                site.Game.Clock.UtcNow += TimeSpan.FromSeconds(seconds);
                Hubrix.GameSettings.GetGameSettings()!.webImageSettings = new()
                {
                    imageCacheTimeout = remoteLifetime * 1000,
                };
                site.Ask("d");
                site.Expect(downloads, "d loaded");
            }
        });

    [Fact]
    public void EveryCallerHearsOfAFailure_ACancelledOneToo_AndCanTryAgain() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            site.Game.Backend.Misbehave = _ => Misbehaviour.Status(404);
            site.Ask("cancelled");
            // Cancelling stops neither the download nor the report of its failure. It holds back
            // only the picture, as the cancelling test below shows.
            WebImage.CancelRequest("cancelled");
            site.Expect(downloads: 1, "cancelled HTTP 404");

            foreach (
                var (misbehaviour, reason) in new[]
                {
                    (Misbehaviour.Status(404), "HTTP 404"),
                    (Misbehaviour.Garbage(), "Not a picture"),
                    (Misbehaviour.Stall, "timeout"),
                }
            )
            {
                site.Game.Backend.Misbehave = _ => misbehaviour;
                // Both callers share one download but keep their own time-outs, and both of these
                // end within the second that Expect runs. One download in each round shows that a
                // failure is not remembered.
                site.Ask("a", timeout: 0.5f);
                site.Ask("b", timeout: 0.7f);
                site.Expect(downloads: 1, $"a {reason}", $"b {reason}");
            }

            site.Ask("hasty", timeout: 0.5f);
            // The loop's last misbehaviour, the stall, is still in force. This caller keeps the
            // default of -1, which sets no limit, so it hears nothing even after the clock has
            // moved on by 1000.
            site.Ask("patient");
            site.Game.Clock.Advance(1000);
            site.Expect(downloads: 1, "hasty timeout");
        });

    [Fact]
    public void CancellingOrDestroyingKeepsThePictureFromOnlyThatCaller() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            // This caller goes by its object's destruction instead of CancelRequest. It and the
            // cancelled one share a download with "last", which must still get its picture.
            var doomed = new SceneObject().Spawn().Add<BaseBehaviour>();
            site.Ask("first");
            doomed.ImageRequest(FOLDER + "cake.png", (_, _) => Assert.Fail(), _ => Assert.Fail(), null, "doomed");
            site.Ask("last");
            WebImage.CancelRequest("first");
            doomed.DestroyNow();
            site.Expect(downloads: 1, "last loaded");
        });

    [Fact]
    public void ADamagedFileIsFetchedAgain_WithALineInTheLog() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            // Three bytes that are no picture are put where the cache looks, before anyone asks.
            // Both callers are served by a single new download, which also replaces the file.
            Files.Write(Site.FileOf("cake.png"), [1, 2, 3]);
            site.Ask("a");
            site.Ask("b");
            site.Expect(downloads: 1, "a loaded", "b loaded");
            Assert.NotNull(Texture.Decode(Files.Read(Site.FileOf("cake.png"))));
            Assert.True(site.Game.HasLogged($"The downloaded file {Site.FileOf("cake.png")} is damaged"));
        });

    [Fact]
    public void FailedWritesDoNotUseUpTheDisksTurns() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            string[] names = [.. Enumerable.Range(0, 12).Select(number => $"{number}.png")];
            // A folder in the file's place makes the write fail for the first eleven names. Their
            // callers still get their pictures, and the twelfth must reach the disk although
            // eleven failures came before it.
            foreach (var name in names[..^1])
                Directory.CreateDirectory(Site.FileOf(name));

            Array.ForEach(names, name => site.Ask(name, name));
            site.Expect(downloads: 12, [.. names.Select(name => $"{name} loaded")]);
            Assert.True(Files.Exists(Site.FileOf(names[^1])));
        });

    [Fact]
    public void OnlyWebAddressesAreFetched_AndShortOnesGetThePrefix() =>
        Fresh.Run(static () =>
        {
            using var site = new Site();
            // The bare name gets this prefix first and is checked afterwards, so the file address
            // is refused before anything is downloaded.
            WebImage.SetPrefixURL("file:///");
            site.Ask("local", folder: "");
            site.Expect(downloads: 0, "local Not an http or https address");

            WebImage.SetPrefixURL(FOLDER);
            site.Ask("short", folder: "");
            site.Expect(downloads: 1, "short loaded");
        });

    /// <summary>
    /// A hundred bytes of 400 give 0.25. The -1 turns into a null length, and without a length
    /// progress stays at 0 until the picture is complete.
    /// </summary>
    [Theory]
    [InlineData(400, "0.25 False")]
    [InlineData(-1, "0 False")]
    public void CallersHearHowMuchOfThePictureHasCome_OfItsLengthWhereTheAnswerGivesOne(long length, string halfway) =>
        Fresh.Run(
            length,
            halfway,
            static (length, halfway) =>
            {
                using var game = Booted.Start();
                // The game's own network must be fetched before Provide replaces it, or the
                // wrapper would not have it to pass other queries to.
                var network = new HalfwayNetwork(Host.Port<INetwork>(), length < 0 ? null : length);
                game.Host.Provide<INetwork>(network);
                List<string> heard = [];
                WebImage.Request(
                    FOLDER + "cake.png",
                    (_, _) => heard.Add("loaded"),
                    heard.Add,
                    (progress, done) => heard.Add(FormattableString.Invariant($"{progress} {done}")),
                    "caller"
                );

                game.RunFor(0.5);
                // Progress may be reported many times while the download waits, so only the
                // distinct reports are compared. After the finish the list must match exactly,
                // with one final report before the picture.
                Assert.Equal([halfway], heard.Distinct());
                heard.Clear();
                network.Finish();
                game.RunFor(0.5);
                Assert.Equal(["1 True", "loaded"], heard);
            }
        );

    /// <summary>The game's own network, but for pictures, of which it has a hundred bytes until it is told to finish.</summary>
    sealed class HalfwayNetwork(INetwork others, long? length) : INetwork
    {
        /// <summary>
        /// Every picture query gets this one task, which ignores the cancellation token and
        /// completes only through Finish. Finish can be called once, since a second SetResult
        /// throws.
        /// </summary>
        readonly TaskCompletionSource<HttpAnswer> m_picture = new();

        public bool IsReachable => true;

        public Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation)
        {
            if (!query.Url.StartsWith(FOLDER))
                return others.Send(query, cancellation);
            query.Received?.Invoke(100, length);
            return m_picture.Task;
        }

        public void Finish() => m_picture.SetResult(new HttpAnswer(200, new Texture(2, 2).EncodePng()));
    }

    /// <summary>The game, a server with a picture at every address, and what the callers heard.</summary>
    sealed class Site : IDisposable
    {
        readonly List<string> m_heard = [];
        /// <summary>
        /// Holds a reference to every picture handed over, so that garbage collection cannot
        /// reclaim one in the middle of a test.
        /// </summary>
        readonly List<Texture> m_keptAlive = [];
        int m_downloads;

        public Site()
        {
            Game.Backend.Route("pictures", _ => new HttpAnswer(200, new Texture(2, 2).EncodePng()));
            Game.Backend.Received += query => m_downloads += query.Url.StartsWith(FOLDER) ? 1 : 0;
        }

        /// <summary>
        /// The initialiser runs before the constructor's body, which already needs the started
        /// game.
        /// </summary>
        public Game Game { get; } = Booted.Start();

        /// <summary>
        /// The cast to ulong keeps a minus sign out of the name: a key of -1 would become
        /// 18446744073709551615.
        /// </summary>
        public static string FileOf(string name) =>
            Path.Combine(Files.CacheFolder, $"CACHE{(ulong)WebImage.GetHashCodeInt64(FOLDER + name)}");

        /// <summary>
        /// The caller's name serves both as the id for CancelRequest and as the label in the
        /// record. An empty folder leaves the address without a scheme, so that the prefix applies.
        /// </summary>
        public void Ask(string caller, string name = "cake.png", float timeout = -1, string folder = FOLDER) =>
            WebImage.Request(
                folder + name,
                (image, isCached) =>
                {
                    m_keptAlive.Add(image);
                    m_heard.Add($"{caller} {(isCached ? "cached" : "loaded")}");
                },
                reason => m_heard.Add($"{caller} {reason}"),
                null,
                caller,
                timeout
            );

        /// <summary>Lets a second pass, and checks what has happened since the last check.</summary>
        public void Expect(int downloads, params string[] heard)
        {
            Game.RunFor(1);
            Assert.Equal(heard, m_heard);
            Assert.Equal(downloads, m_downloads);
            m_heard.Clear();
            m_downloads = 0;
        }

        public void Dispose() => Game.Dispose();
    }
}
