/*
 * Reads a body as a run of JSON objects, raises RecordReceived for each in order, and answers with
 * their count. Parsing ends before the first event, so one bad record means a 400 and no events
 * for the whole batch.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Takes batches of analytics records, JSON objects one after another, and keeps none of them.</summary>
public sealed class AnalyticsStream
{
    public event Action<JsonObject>? RecordReceived;

    public HttpAnswer Receive(HttpQuery query)
    {
        var reader = new Utf8JsonReader(query.Body, new JsonReaderOptions { AllowMultipleValues = true });
        List<JsonObject> records = [];
        try
        {
            // Parse consumes one whole value and the next Read moves to the one after, so
            // {"a":1}{"a":2} gives two records.
            while (reader.Read())
                records.Add(
                    JsonNode.Parse(ref reader) as JsonObject ?? throw new JsonException("A record is no object.")
                );
        }
        catch (JsonException exception)
        {
            return Envelope.Error(400, exception.Message);
        }

        Log.Info($"Analytics stream: {records.Count} records");
        records.ForEach(record => RecordReceived?.Invoke(record));
        return new HttpAnswer(200, JsonSerializer.SerializeToUtf8Bytes(new { received = records.Count }));
    }
}
