using System.Text.Json;
using System.Text.Json.Nodes;
using VLCore.Utils;
using VLXPromo.LowLatencyCounters;
using JsonSerializer = VLCore.Utils.JsonSerializer;

namespace Frostivo.Tests.Sdk.Ads.Xpromo.Counters;

public class BodyShapingTests
{
    [Theory]
    [InlineData("""{"a":"1","b":"{\"c\":\"2\"}"}""", """{"a":"1", "b":{"c":"2"}}""")]
    [InlineData("""ids: {"x":"{\"y\":\"{\\\"z\\\":\\\"3\\\"}\"}"} end""", """ids: {"x":{"y":{"z":"3"}}} end""")]
    [InlineData("no record here", "no record here")]
    [InlineData("""{"a":}""", """{"a":}""")]
    public void NestedRecordsWrittenAsTextBecomeRecords(string text, string expected) =>
        Assert.Equal(expected, XPromoRequestBase.FormatJsonSubstring(text));

    // Shaped the old way, a body's records go into it as JSON text and are unquoted after it is written. For plain
    // values that gives the body the sends write whole; a quote in a value loses its backslash with the rest, and the
    // body is no JSON at all, which is why the sends write their records as records.
    [Theory]
    [InlineData("p1", true)]
    [InlineData("""say "hi" {to} \ all""", false)]
    public void TheOldShapingGivesTheWholeBodyOnlyWhileNoValueHoldsAQuote(string value, bool same)
    {
        var lowLatency = new Table
        {
            ["player"] = new Table { ["clicks"] = "2" },
            ["player_creative"] = new Table(),
        };
        List<object?> impressions = [new Table { ["app_ad_location"] = value }];
        var whole = new Table
        {
            ["player_id"] = value,
            ["low_latency_data"] = lowLatency,
            ["impressions"] = impressions,
        };
        var asText = new Table
        {
            ["player_id"] = value,
            ["low_latency_data"] = XPromoRequestBase.FormatJsonSubstring(JsonSerializer.JsonEncode(lowLatency)!),
            ["impressions"] = JsonSerializer.JsonEncode(impressions),
        };

        var shaped = XPromoLowLatencyRequests.BeautifyJsonSubstring(JsonSerializer.JsonEncode(asText)!);

        Assert.Equal(same, JsonNode.DeepEquals(Read(shaped), Read(JsonSerializer.JsonEncode(whole)!)));
    }

    static JsonNode? Read(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
