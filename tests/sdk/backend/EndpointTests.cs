/*
 * Pins down what the request builders send, how request groups are numbered and what promotion
 * records fall back on. The builder test boots a whole game, records the queries its backend
 * receives and compares method, path and arguments through the local function Expect. The other
 * two tests need no backend and call the objects directly.
 */
using Frostivo.Services.Backend;
using VLCore.Utils;
using VLMarket.Market;
using VLServer.Requests;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace Frostivo.Tests.Sdk.Backend;

public class EndpointTests
{
    /// <summary>
    /// The paging arguments that several builders send without being asked, written without quotes
    /// because Expect strips them.
    /// </summary>
    const string PAGING = "limit:1000,sort_by:new";

    [Fact]
    public void EveryWrapperTakesTheNextNumberOfOneCounter() =>
        Fresh.Run(static () =>
        {
            // The counter is shared across types, so the second type starts at 1 rather than 0.
            // The expected numbers hold only if nothing takes a group number before this list is
            // built.
            string[] groups =
            [
                new GDPRServer().GetRequestGroup(),
                new GameSettingsServer(null!).GetRequestGroup(),
                new GameSettingsServer(null!).GetRequestGroup(),
            ];
            Assert.Equal(
                [
                    "VLServer.Requests.GDPRServer0",
                    "VLServer.Requests.GameSettingsServer1",
                    "VLServer.Requests.GameSettingsServer2",
                ],
                groups
            );
        });

    [Fact]
    public void EachBuilderSendsItsMethodPathAndArguments() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            // Recording starts after the game has run for a while, which keeps the earlier traffic
            // out of the list.
            game.RunFor(2);
            List<HttpQuery> sent = [];
            game.Backend.Received += sent.Add;
            game.Backend.Misbehave = _ => Misbehaviour.Status(404);

            Expect(
                () => new GDPRServer().UpdateGDPRAgreed("3", agreed: false, time: 7),
                "PUT gdpr/consent",
                PAGING + ",consent_list:[{consent_id:3,status:refused,device_time:7}]"
            );
            // A null sortBy leaves sort_by out, whereas a hitsSize of 0 is still sent: zero counts
            // as a value, not as unset.
            Expect(
                () =>
                    ServerAnalytics.Send(
                        new(["boot"], true)
                        {
                            sortBy = null,
                            hitsSize = 0,
                            filterBy = "mine",
                        },
                        null,
                        null
                    ),
                "POST analytics_events",
                "limit:1000,hits_size:0,filter_by:mine,events:[boot],force_record_analytics:true"
            );
            // The table's entries travel alone here, without the paging arguments.
            Expect(
                () => XPromoPredictRequest.RequestXPromoPredict(new(new Table { ["slot"] = "rv" }), null, null, null),
                "POST xpromo/predict",
                "slot:rv"
            );
            // The empty name is dropped instead of being sent as an empty text, so only the
            // country remains.
            Expect(
                () => PlayersRequest.UpdateUser("p", new() { m_countryCode = "GB", m_name = "" }, null, null, null),
                "PUT users/p",
                PAGING + ",country:GB"
            );
            var whisk = new MutationHistoryManager.Mutation
            {
                mutationIndex = 4,
                objectType = MutationHistoryManager.ObjectType.INVENTORY,
                objectKey = "whisk",
                type = "gift",
                amount = 2,
            };
            // The object key moves into the parameters as item_code, and the description, which
            // was never set, is sent as null rather than left out.
            Expect(
                () => PartialOnlineData.SendPartialOnlineData(new([whisk], null), null, null),
                "POST partial-online-data",
                PAGING
                    + ",queue:[{mutation_index:4,object_type:base_inventory,"
                    + "parameters:{type:gift,amount:2,description:null,item_code:whisk}}]"
            );

            // Clears the list first, so each call is judged by its own traffic. Other requests may
            // arrive meanwhile, but exactly one must match the method and path.
            void Expect(Action ask, string line, string arguments)
            {
                sent.Clear();
                ask();
                game.RunFor(1);
                var query = Assert.Single(
                    sent,
                    query => $"{query.Method} {string.Join('/', BackendRequest.PathOf(query))}" == line
                );
                // The comparison is on text, so the order of the arguments counts, while "3" and 3
                // look alike once the quotes are gone.
                Assert.Equal($"{{{arguments}}}", new BackendRequest(query).Args.ToJsonString().Replace("\"", ""));
            }
        });

    [Fact]
    public void WhatAPromotionRecordLacksOrMisspellsReadsAsItsFallback() =>
        Fresh.Run(static () =>
        {
            var stage = new XPromoCreative.Stage
            {
                assetType = "PNG",
                timers =
                [
                    null,
                    new() { key = "Close", value = 1 },
                    new() { key = "skip", value = 3 },
                    new() { key = "skip", value = 5 },
                ],
            };
            // The null entry is passed over and the first "skip" wins, giving 3 and not 5. "Close"
            // with a capital does not match, so that timer reads -1.
            Assert.Equal((3, -1), (stage.GetTimerValue(TimerType.SKIP), stage.GetTimerValue(TimerType.CLOSE)));
            Assert.Equal(AssetType.HTML5, stage.GetAssetType());

            var location = new CrossPromotionLocationInfo
            {
                customSettings = new()
                {
                    ["whole"] = 2,
                    ["wide"] = 2L,
                    ["none"] = null,
                },
            };
            // Only the int 2 is taken; a long of the same value, a null and a missing key each
            // give the fallback 9.
            Assert.Equal(
                [2, 9, 9, 9],
                new[] { "whole", "wide", "none", "absent" }.Select(key => location.GetParam(key, 9))
            );
        });
}
