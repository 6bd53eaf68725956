using Frostivo.Services;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using static VLAnalytics.Analytics.AnalyticParameterTypes;
using static VLAnalytics.Analytics.CurrencyTransactionSchema;

namespace Frostivo.Tests.Sdk.Core.Analytics;

using Device = Frostivo.Services.Device;

public class SchemaTests
{
    [Fact]
    public void ARecordCarriesWhoAndWhen_AndTheSendingTimeIsTakenLast() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", new TimeSpan(-3, -30, 0), null, null);
            var created = TimeUtils.GetEpochTimeMills();
            var record = new ProgressionSchema("oven");
            game.Clock.Advance(5);

            var sent = record.GetDataHastable();
            Assert.Equal("progression", sent["event_info_type"]);
            Assert.Equal(created, sent["event_info_created"]);
            Assert.Equal(created + 5000, sent["event_info_submitted"]);
            Assert.Equal(-3, sent["event_info_timezone_offset"]);
            Assert.Equal(Assert.Single(game.Backend.Players.Ids), sent["game_player_id"]);
            Assert.Equal(VendorID.get(), sent["game_vendor_id"]);
            Assert.Matches("^[0-9A-F]{32}$", (string)sent["game_session_id"]!);

            record.SetValue(1);
            Assert.DoesNotContain("app_action_value", sent.Keys);
        });

    [Fact]
    public void RecordsWriteTheirOwnKeys_AndLeaveOutWhatIsUnfit() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();

            var stage = new GameOverStatsSchema("level_3", 3, "", 1) { GameStageEnvObjectHealth = 2 };
            stage.GameStageEnvObjectHealth++;
            stage.SetGameStageOutcome(GameOverStatsSchema.CompletedStatus.SKIPPED);
            stage.SetDictValue<GameStageDuration>(7);
            AssertOwnKeys(
                stage,
                "game_level_id=level_3 game_level_value=3 game_stage_value=1 "
                    + "game_stage_env_object_health=3 game_stage_outcome=skipped"
            );

            var free = new GenericEvent();
            free.SetStringParam(0, "reward");
            free.SetFloatParam(3, 2);
            free.SetFloatParam(0, float.NaN);
            free.SetIntParam(5, 1);
            free.SetBoolParam(4, true);
            AssertOwnKeys(
                free,
                "game_level_value=0 game_stage_value=0 generic_string_0=reward generic_float_3=2 generic_bool_4=True"
            );
            Assert.Equal("", free.GetDataDictionary()["event_info_type"]);

            AssertOwnKeys(
                new AdImpressionEarlySchema(
                    new()
                    {
                        Currency = "",
                        PublisherRevenue = 2,
                        LoadTime = 40,
                    }
                ),
                "app_ad_publisher_revenue=2 app_ad_load_time=40"
            );
            AssertOwnKeys(
                new XPromoStageLoadedSchema("reward", "", "c1", null, "k1", "ml", "video", "a.mp4", 12),
                "app_ad_type=reward app_creative_id=c1 app_campaign_id=k1 app_campaign_type=ml "
                    + "app_creative_stage_type=video app_creative_stage_url=a.mp4 app_ad_load_time=12"
            );

            foreach (
                var (type, code, name) in new[]
                {
                    (CurrencyType.HARD, "gem", "hard_currency"),
                    (CurrencyType.SOFT, "coin", "soft_currency_coin"),
                    (CurrencyType.SOFT, "", "soft_currency"),
                }
            )
            {
                AssertOwnKeys(
                    new CurrencyTransactionSchema(type, code, -5, 3_000_000_000, null),
                    $"game_currency_type={name} game_currency_adjustment=-5 game_currency_balance=3000000000"
                );
            }
        });

    [Fact]
    public void ANewPlayersScreenDecidesBetweenPhoneAndTablet() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            Display.Resize(1620, 2160);
            foreach (var (dpi, type) in new[] { (400, "MOBILE"), (399, "TABLET"), (0, "MOBILE") })
            {
                ((Device)Host.Port<IDeviceInfo>()).ScreenDpi = dpi;
                Assert.Equal(type, new PlayerCreatedSchema("GB", null).GetDataDictionary()["game_device_type"]);
            }
            Assert.Equal("", new PlayerCreatedSchema("", null).GetDataDictionary()["game_segment_id"]);
            Assert.Equal("a,b", new PlayerCreatedSchema("", ["a", "b"]).GetDataDictionary()["game_segment_id"]);
        });

    [Fact]
    public void OpenRecordsCarryTheNewestJoinIdOfTheirKey_AndNoneWithoutAKey() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            static object? JoinId(OpenSchema record) => record.GetDataDictionary().GetValueOrDefault("event_join_id");
            static T Added<T>(T record)
                where T : OpenSchema
            {
                Hubrix.Analytics.AddEventWithKey(record);
                return record;
            }

            var first = Added(new PlayerPopupSchema("Shop"));
            var firstId = JoinId(first);
            var second = Added(new PlayerPopupSchema("Shop"));
            Assert.NotEqual(firstId, JoinId(second));
            Assert.Equal(JoinId(second), JoinId(first));
            Assert.NotEqual(JoinId(second), JoinId(Added(new PlayerPopupSchema("Settings"))));

            Assert.Null(JoinId(Added(new PlayerPopupSchema())));
            Assert.Null(JoinId(Added(new GenericEvent())));
            Assert.Null(JoinId(Added(new RewardAdOfferedSchema())));
        });

    static void AssertOwnKeys(BaseSchema record, string expected)
    {
        var common = new PlayerInstallSchema().GetDataDictionary();

        // The join id depends on what the running game has opened.
        var own = record
            .GetDataDictionary()
            .Where(pair => !common.ContainsKey(pair.Key) && pair.Key != "event_join_id");
        Assert.Equal(expected, string.Join(' ', own.Select(pair => $"{pair.Key}={pair.Value}")));
    }
}
