/*
 * Checks what the client's cache keeps on disk and what it falls back on when files are damaged,
 * missing, older in form or from another version. Most tests write two generations in which the
 * currency "gold" bears different names, change the files, and start a new host; the name that
 * gold then has tells which source was read. Current comes first, then previous, then the older
 * forms, then the built-in first-run cache. Inflict, Zip and Unzip work on the file format itself:
 * a four-byte length followed by gzip data.
 */
using System.IO.Compression;
using System.Text;
using Frostivo.Services.Backend;
using VLGameSettings.GameSettings;
using VLServer.Requests;
using VLServer.Server;
using static Frostivo.Tests.Sdk.Backend.BackendHost;

namespace Frostivo.Tests.Sdk.Backend;

public sealed class CacheFileTests : IDisposable
{
    const string CURRENT = "zandor_cache.dat.gz1";
    const string PREVIOUS = "zandor_cache.dat.gz2";

    readonly TempFolder m_folder = new();

    /// <summary>
    /// The ways in which Inflict can spoil a file; Damages feeds each of them to the theory.
    /// </summary>
    public enum Damage
    {
        Missing,
        Empty,
        CutShort,
        Garbled,
        HugeLength,
        NegativeLength,
        NoSnapshot,
        HalfASnapshot,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DiskBoundAnswersComeBackAsTheyWereButNeverTheKey(bool threaded)
    {
        Fresh.Run(
            m_folder.Path,
            threaded,
            static (folder, threaded) =>
            {
                using var host = new BackendHost(folder);
                // This answer is not marked for the disk, so its gold must be gone after the
                // restart.
                host.Fetch(new() { action = "memory-only" });
                // The number is 2^53 + 1, which a double cannot hold, so a detour through floating
                // point would change it. The accented letter and the null among the costs must
                // survive as well.
                host.Things = """
                    {"settings": {"links": {"appstoreAndroidURL": "https://é"}}, "creation_key": "top-secret", "object_id": "p",
                     "p": {"object_type": "product", "updated_on": 9007199254740993, "costs": [{"value": 3}, null]}}
                    """;
                Assert.DoesNotContain("top-secret", host.Fetch(new() { cacheToDisk = true }).ToString());
                host.Server.WriteOutCache(threaded);
            }
        );
        // The file is unpacked first, since the key could not be found as plain text in compressed
        // data.
        Assert.DoesNotContain("top-secret", Encoding.UTF8.GetString(Unzip(File.ReadAllBytes(m_folder[CURRENT]))));

        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                // The answer is there without running the host, so it came from the cache. The
                // request needs no cacheToDisk to match the stored one.
                var answer = host.Ask(freshFor: 60_000).Answers.Single();
                var product = answer.GetHitFromIndex<Product>(0)!;
                Assert.Equal((9007199254740993, 3), (product.updatedOn, product.costs![0]!.value));
                Assert.Null(product.costs[1]);
                var settings = answer.GetHelperObject<GameSettings>()!;
                Assert.Equal("https://é", settings.links!.appstoreAndroidURL);
                Assert.Null(settings.firehoseSettings);
                Assert.Null(host.Server.GetObjectFromCache("gold"));
            }
        );
    }

    [Fact]
    public void OnlyRequestsStillPendingAreSentAfterARestart()
    {
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                // Sent already counts the request in hand: the first is answered, the second gets
                // status 500 and the rest hang until the host goes away.
                host.Backend.Misbehave = _ =>
                    host.Sent.Count switch
                    {
                        1 => null,
                        2 => Misbehaviour.Status(500),
                        _ => Misbehaviour.Stall,
                    };
                host.Ask(Batch("""{"is":"finished"}"""));
                host.Ask(Batch("""{"is":"failed"}"""));
                host.Ask(Batch("""{"is":"pending"}"""));
                host.Ask(new() { retryRequestFromDisk = true, requestData = { args = { ["ratio"] = 0.1 } } });
                host.Ask(new() { action = "not-saved" });
                host.RunFor(2);
                // The test asks for no cache write itself; the pause has to bring the waiting
                // requests to disk.
                host.Server.DoOnApplicationPause(true);
            }
        );
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                // In this run nothing gets through, so the requests must survive being loaded,
                // tried and saved once more.
                host.Backend.IsReachable = false;
                host.RunFor(2);
                host.Server.DoOnApplicationPause(true);
            }
        );
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                host.RunFor(2);
                // The pending batch and the request with the ratio remain. The finished and the
                // failed one are done with, and "not-saved" never asked to be kept.
                Assert.Equal(2, host.Sent.Count);
                Assert.Equal("""{"is":"pending"}""", Encoding.UTF8.GetString(host.Sent[0].Body!));
                // It is only there if the signature of two runs ago still fits the arguments.
                Assert.NotNull(host.Server.GetObjectFromCache("gold"));
            }
        );
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileGivesWayToThePreviousAndThatToTheFirstRunCache(Damage damage)
    {
        WriteTwoGenerations();
        Inflict(damage, m_folder[CURRENT]);
        // NameOfGold starts a whole new host, so each call shows what a player's next start would
        // find.
        Assert.Equal("older", NameOfGold());
        Inflict(damage, m_folder[PREVIOUS]);
        Assert.Equal("built in", NameOfGold());
    }

    [Fact]
    public void FailedWritesDisplaceNothing()
    {
        WriteTwoGenerations();
        // A folder under the name of the file that is written first makes every write fail.
        Directory.CreateDirectory(m_folder["zandor_cache.dat.gz.new"]);
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                Assert.False(host.Cache.ProcessFileCacheWrite(folder, new()));
                // Two failures in a row would push both good generations out if the files were
                // moved before the new one was complete.
                Assert.False(host.Cache.ProcessFileCacheWrite(folder, new()));
                Assert.True(host.HasLogged("Failed to serialize. Reason: "));
            }
        );
        Assert.Equal("newer", NameOfGold());
        // With the current file gone, the previous one shows that it was left alone too.
        File.Delete(m_folder[CURRENT]);
        Assert.Equal("older", NameOfGold());
    }

    [Fact]
    public void TheOlderInputsAreReadInTurn()
    {
        WriteTwoGenerations();
        // The .bz file has the same form as the current one, .dat is the same content without
        // length and compression, and .txt is JSON.
        File.Move(m_folder[CURRENT], m_folder["zandor_cache.dat.bz"]);
        File.WriteAllBytes(m_folder["zandor_cache.dat"], Unzip(File.ReadAllBytes(m_folder[PREVIOUS])));
        File.Delete(m_folder[PREVIOUS]);
        File.WriteAllText(m_folder["zandor_cache.txt"], CacheOf("gold", Currency("gold", "text")));

        // Each file is spoilt after it has been read, so the next start has to go one step further
        // down the list.
        foreach (var (file, name) in new[] { ("dat.bz", "newer"), ("dat", "older"), ("txt", "text") })
        {
            Assert.Equal(name, NameOfGold());
            File.WriteAllText(m_folder["zandor_cache." + file], "garbled");
        }
        Assert.Equal("built in", NameOfGold());
    }

    /// <summary>
    /// Null leaves the files whole; in the other two cases the bank and the inventory must come
    /// from the previous file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.NoSnapshot)]
    public void ANewVersionKeepsOnlyTheBankAndTheInventory(Damage? damage)
    {
        WriteTwoGenerations();
        if (damage is { } some)
            Inflict(some, m_folder[CURRENT]);

        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(
                    folder,
                    beforeStart: static () =>
                    {
                        RegisterFirstRunCache();
                        // A stored version other than the running one makes this start count as an
                        // update. With the installed version deleted, the client has to fill it in
                        // from the stored one.
                        Preferences.SetString("authGameEditionVersion", "0.9");
                        Preferences.Delete("installed_on_version_key");
                    }
                );
                Assert.True(host.Server.IsNewVersion);
                Assert.Equal("0.9", Preferences.GetString("installed_on_version_key"));
                Assert.Equal(70, host.Server.GetObjectFromCache<Bank>("bank")!.balances!["coins"]);
                Assert.NotNull(host.Server.GetObjectFromCache<Inventory>("inventory"));
            }
        );
        // The gold of both generations was dropped at the update, so the built-in one shows again.
        Assert.Equal("built in", NameOfGold());
    }

    [Fact]
    public void AFrozenPlayerKeepsEverythingAndGetsTheLaterDiffsInOrder()
    {
        WriteTwoGenerations();
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(
                    folder,
                    beforeStart: static () =>
                    {
                        // The player stands at version 0.2 with requests frozen, so the cache is
                        // kept and brought up to date by the diffs.
                        Preferences.SetString("authGameEditionVersion", "0.2");
                        Preferences.SetInt("freezeRequests", 1);
                        // The list mixes versions up to the player's own, a blank line, a word
                        // that is no version, a Windows line end and 0.4, for which no diff is
                        // registered. 0.10 comes after 0.4, as its parts compare as whole numbers.
                        Resources.Register(
                            "Configs/Diffs/DiffVersions",
                            () => "0.1\n0.2.0\n\nnext\n0.3\r\n0.4\n0.10\n"
                        );
                        // These three must not be applied: 0.1 is older, 0.2.0 equals 0.2 and
                        // "next" is no version. Any of them would rename gold to "wrong", which
                        // the last check would show.
                        foreach (var version in new[] { "0.1", "0.2.0", "next" })
                            Resources.Register(
                                "Configs/Diffs/" + version,
                                () => CacheOf("gold", """{"name":"wrong"}""")
                            );
                        Resources.Register("Configs/Diffs/0.3", () => CacheOf("gem", Currency("gem", "Gem")));
                        // This diff has no name in it, so "Gem" together with "Gems" shows that it
                        // was merged into the record from 0.3 and did not replace it.
                        Resources.Register("Configs/Diffs/0.10", () => CacheOf("gem", """{"plural":"Gems"}"""));
                    }
                );
                var gem = host.Server.GetObjectFromCache<Currency>("gem")!;
                Assert.Equal(("Gem", "Gems"), (gem.name, gem.plural));
            }
        );
        Assert.Equal("newer", NameOfGold());
    }

    [Fact]
    public void APreferenceChoosesTheFileOnceAndABuiltInSnapshotStandsInForNone()
    {
        WriteTwoGenerations();
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(
                    folder,
                    beforeStart: static () => Preferences.SetInt("FILE_TO_LOAD", 2)
                );
                Assert.Equal("older", host.Server.GetObjectFromCache<Currency>("gold")!.name);
                // The choice is reset to -1 once used, so the next start goes by the normal order.
                Assert.Equal(-1, Preferences.GetInt("FILE_TO_LOAD"));
            }
        );
        Fresh.Run(
            File.ReadAllBytes(m_folder[CURRENT]),
            static snapshot =>
            {
                // No data folder is given, so there are no cache files; of the two built-in
                // sources the snapshot wins over the first-run cache.
                using var host = new BackendHost(beforeStart: () =>
                {
                    RegisterFirstRunCache();
                    Resources.Register("Configs/zandor_cache_serialized", () => snapshot);
                });
                Assert.Equal("newer", host.Server.GetObjectFromCache<Currency>("gold")!.name);
            }
        );
    }

    [Fact]
    public void TheJsonFormBringsAnswersAndRequestsToo()
    {
        WriteTwoGenerations();
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                // A stored answer is found by the HMAC of its address and arguments, so the key
                // must be made just as the client makes it for a request without arguments.
                var key = VLCore.Utils.Crypto.GetHMAC(LIVE + "/things", "{}");
                File.Delete(Path.Combine(folder, CURRENT));
                File.Delete(Path.Combine(folder, PREVIOUS));
                // The entries "odd" and "broken" do not have the expected shape and must not keep
                // the good ones beside them from loading.
                File.WriteAllText(
                    Path.Combine(folder, "zandor_cache.txt"),
                    $$$"""
                    {"cached_objects": {"gem": {{{Currency("gem")}}}, "odd": 1},
                     "cached_queue": {"a": {"method": "PUT", "endpoint": "things", "request_data": {"args": {"n": 4} } } },
                     "cached_requests": {"broken": {}, "{{{key}}}":
                        {"creation_time": 5, "order": ["gem"], "hit_ids": ["gem"], "helper_object_ids": []} } }
                    """
                );

                using var host = new BackendHost(folder);
                // A creation time of 5 is long past, so the stored answer is handed over as stale.
                Assert.NotNull(host.Ask().Stale.Single().GetHit<Currency>("gem"));
                host.RunFor(1);
                // The saved request was queued at the start, before Ask, and so is sent first.
                Assert.Equal(("PUT", 4), (host.Sent[0].Method, (int?)new BackendRequest(host.Sent[0]).Args["n"]));
            }
        );
    }

    static string CacheOf(string id, string record) => $$$"""{"cached_objects": {"{{{id}}}": {{{record}}} }}""";

    static void RegisterFirstRunCache() =>
        Resources.Register("Configs/zandor_cache", () => CacheOf("gold", Currency("gold", "built in")));

    /// <summary>
    /// Spoils one cache file in place. Anything not listed in the switch, which is Missing, leaves
    /// the file deleted.
    /// </summary>
    static void Inflict(Damage damage, string path)
    {
        var file = File.ReadAllBytes(path);
        File.Delete(path);
        var middle = file.Length / 2;
        // Garbled flips one bit in the middle. The two length cases overwrite the first four bytes
        // with 2147483647 and -2147483648, lowest byte first. The snapshot cases are proper
        // archives with a matching length, so the damage shows only when their content is read;
        // HalfASnapshot lacks the last 40 bytes.
        byte[]? damaged = damage switch
        {
            Damage.Empty => [],
            Damage.CutShort => file[..middle],
            Damage.Garbled => [.. file[..middle], (byte)(file[middle] ^ 1), .. file[(middle + 1)..]],
            Damage.HugeLength => [0xff, 0xff, 0xff, 0x7f, .. file[4..]],
            Damage.NegativeLength => [0, 0, 0, 0x80, .. file[4..]],
            Damage.NoSnapshot => Zip("something else"u8.ToArray()),
            Damage.HalfASnapshot => Zip(Unzip(file)[..^40]),
            _ => null,
        };
        if (damaged is not null)
            File.WriteAllBytes(path, damaged);
    }

    static byte[] Zip(byte[] content)
    {
        var file = new MemoryStream();
        // The length is that of the content before compression, and Unzip sizes its buffer by it.
        file.Write(BitConverter.GetBytes(content.Length));
        // The block closes the gzip stream before the bytes are taken, as its last part is written
        // only then. ToArray still works on the closed memory stream.
        using (var zip = new GZipStream(file, CompressionMode.Compress))
            zip.Write(content);
        return file.ToArray();
    }

    static byte[] Unzip(byte[] file)
    {
        var content = new byte[BitConverter.ToInt32(file)];
        using var zip = new GZipStream(new MemoryStream(file[4..]), CompressionMode.Decompress);
        // Throws if the data ends before the stated length, so a short file cannot pass for a
        // whole one.
        zip.ReadExactly(content);
        return content;
    }

    /// <summary>
    /// Leaves "newer" in the current file and "older" in the previous one, since each write moves
    /// the former file back by one. The bank and the inventory are in both.
    /// </summary>
    void WriteTwoGenerations() =>
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder);
                // The update time rises with the name, so the second record counts as the later
                // state of the same gold.
                foreach (var (name, updatedOn) in new[] { ("older", 1), ("newer", 2) })
                {
                    host.Things = Hits(
                        Currency("gold", name, updatedOn),
                        """{"object_id":"bank","object_type":"bank","balances":{"coins":70}}""",
                        """{"object_id":"inventory","object_type":"base_inventory"}"""
                    );
                    host.Fetch(new() { cacheToDisk = true });
                    // Writing on this thread makes sure that the file is there before the next
                    // round starts.
                    host.Server.WriteOutCache(threaded: false);
                }
            }
        );

    /// <summary>
    /// Starts a new host on the folder and tells by gold's name which source its cache came from.
    /// The first-run cache is registered as the last resort, with the name "built in"; null would
    /// mean that no source had gold.
    /// </summary>
    string? NameOfGold() =>
        Fresh.Get(
            m_folder.Path,
            static folder =>
            {
                using var host = new BackendHost(folder, beforeStart: RegisterFirstRunCache);
                return host.Server.GetObjectFromCache<Currency>("gold")?.name;
            }
        );
}
