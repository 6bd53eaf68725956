/*
 * Checks how answers turn into hits, helper objects and cached records, and how the cache answers
 * by itself. Each test sets host.Things to the JSON to be served and then calls Fetch or Ask, in
 * that order, because the answer is built from what Things holds at that time. Records from one
 * Fetch stay in the host's cache, so later steps of a test build on earlier ones.
 */
using VLGameSettings.GameSettings;
using VLServer.Requests;
using VLServer.Server;
using static Frostivo.Tests.Sdk.Backend.BackendHost;

namespace Frostivo.Tests.Sdk.Backend;

public class CacheTests
{
    [Fact]
    public void AnswersOfEveryShapeBecomeHitsAndHelpers() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            ResponseObjectHandler Answer(string resources)
            {
                host.Things = resources;
                return host.Fetch();
            }

            // The order has four entries but only "a" has a usable record: "odd" has an unknown
            // type, "b" has no record and 7 is no ID. GetNumHits therefore gives 4 and
            // GetNumHitIDs 1.
            var sparse = Answer(
                $$$"""{"hits":{"a":{{{Currency("a")}}},"odd":{"object_type":"?"}},"order":["a","odd","b",7]}"""
            );
            Assert.Equal((4, 1), (sparse.GetNumHits(), sparse.GetNumHitIDs()));
            Assert.Equal("a", sparse.GetHitFromIndex<Currency>(0)!.objectID);
            Assert.All([-1, 1, 2, 3, 4], index => Assert.Null(sparse.GetHitFromIndex(index)));
            Assert.Null(sparse.GetHit<Bank>("a"));
            Assert.Empty(sparse.GetHelperObjects<Currency>());

            Assert.Equal("settings", Answer("""{"settings":{}}""").GetHelperObject<GameSettings>()!.objectID);
            Assert.NotNull(Answer($$"""{"object_id":"x","x":{{Currency("x")}}}""").GetHit("x"));
            // When both places hold a creation key, the one in extra_data wins.
            Assert.Equal(
                "new",
                Answer("""{"creation_key":"old","extra_data":{"creation_key":"new"}}""").GetCreationKey()
            );
            Assert.Equal(0, Answer("""{"hits":[],"order":{},"helper_objects":3,"extra_data":"x"}""").GetNumHits());
        });

    [Fact]
    public void OnlyALaterChangeReplacesARecordAndAHandlerOutlivesTheCache() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.Things = Hits(Currency("gold", "first", updatedOn: 5));
            var first = host.Fetch();

            // With the cached record changed at 5, an answer dated 4 or 5 leaves it alone and only
            // 6 replaces it. The older handler then shows the new record too.
            foreach (var (updatedOn, expected) in new[] { (4, "first"), (5, "first"), (6, "second") })
            {
                host.Things = Hits(Currency("gold", "second", updatedOn));
                host.Fetch(new() { action = "other" });
                Assert.Equal(expected, first.GetHit<Currency>("gold")!.name);
            }

            host.Server.ClearCache();
            Assert.Null(host.Server.GetObjectFromCache("gold"));
            // With the cache empty, the handler falls back on the record it arrived with, so the
            // name returns from "second" to "first".
            Assert.Equal("first", first.GetHit<Currency>("gold")!.name);
        });

    [Fact]
    public void CachedRecordsAnswerByIdOrBySearchAndAreAsOldAsTheirOldestChange() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.Things = Hits(Currency("x", "coin", 30), Currency("y", "gem", 10), Currency("z", "coin", 20));
            host.Fetch();

            var byIDs = host.Ask(new() { action = "a", cacheObjectIDs = ["z", "y"] }).Stale.Single();
            Assert.Equal("z y", string.Join(' ', byIDs.GetOrder()));
            Assert.Equal(10, byIDs.GetCreationTime());
            // One missing ID is enough to withhold the whole cached answer; "z" alone is not
            // handed out.
            Assert.Empty(host.Ask(new() { action = "b", cacheObjectIDs = ["z", "missing"] }).Stale);

            var coins = new CacheSearchCriteria
            {
                type = typeof(ServerObjectDocument),
                fieldData = { ["name"] = "coin" },
            };
            var bySearch = host.Ask(new() { action = "c", hitCacheSearch = coins }).Stale.Single();
            Assert.Equal("x z", string.Join(' ', bySearch.GetOrder()));
            // The matches changed at 30 and 20, and the older change dates the answer.
            Assert.Equal(20, bySearch.GetCreationTime());
            Assert.Empty(host.Ask(new() { action = "d", hitCacheSearch = CacheSearchCriteria.For<Bank>() }).Stale);
        });

    [Fact]
    public void ASearchMergesInFrontOfAnAnswerAndForgetsRemovedLocalRecords() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.Things = Hits(Currency("x"), Currency("y"), Currency("z"));
            host.Fetch(new() { action = "all" });
            var local = host.Server.CreateServerObject<Currency>();

            host.Things = Hits(Currency("y"));
            var request = new Request
            {
                hitCacheSearch = new() { type = typeof(Currency), includeInServerResponse = true },
            };
            // The answer itself holds only y, which keeps its place at the end; the other cached
            // records go in front, the newest first.
            Assert.Equal($"{local.objectID} z x y", string.Join(' ', host.Fetch(request).GetOrder()));

            host.Server.RemoveServerObject(local);
            Assert.Equal("z x y", string.Join(' ', host.Ask(request).Stale.Single().GetOrder()));
        });
}
