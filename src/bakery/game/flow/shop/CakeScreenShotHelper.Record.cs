using System.Text.Json;
using System.Text.Json.Serialization;

public sealed partial class CakeScreenShotHelper
{
    /// <summary>The saved record of a cake on a shelf; times are epoch milliseconds.</summary>
    public sealed class CakeScreenshotConfig(
        string fileName,
        long timestamp,
        int numOfStars,
        Sprite? sprite,
        long lastCollectedTimestamp,
        int index
    )
    {
        public string fileName = fileName;
        public long timestamp = timestamp;
        public int numOfStars = numOfStars;

        [JsonConverter(typeof(EmptyReference))]
        public Sprite? sprite = sprite;

        /// <summary>Up to when the cake has been paid for; 0 until the first collection.</summary>
        public long lastCollectedTimestamp = lastCollectedTimestamp;
        public int shelfIndex = index;

        public CakeScreenshotConfig()
            : this("", 0, 0, null, 0, NO_SHELF) { }

        public CakeScreenshotConfig CopyWith(Sprite? picture) =>
            new(fileName, timestamp, numOfStars, picture, lastCollectedTimestamp, shelfIndex);
    }

    /// <summary>The picture lives in its own file, so the save holds only a placeholder for it.</summary>
    sealed class EmptyReference : JsonConverter<Sprite?>
    {
        public override bool HandleNull => true;

        public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("instanceID", 0);
            writer.WriteEndObject();
        }
    }
}
