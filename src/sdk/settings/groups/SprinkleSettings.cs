/*
 * Holds which toppings start locked and looks up a topping's shaker rate by client ID, with
 * built-in rates to fall back on.
 */
namespace VLGameSettings.GameSettings;

/// <summary>Which toppings start locked, and how fast each is shaken out.</summary>
public sealed class SprinkleSettings : SettingsGroup
{
    public bool[]? colourStartsLockedSprinkle;
    public bool[]? colourStartsLockedTopping;
    public bool playersKeepUnlockedColours;
    public SprinkleRate?[]? sprinkleRateSettings;

    /// <summary>
    /// The first non-null entry with an equal ID wins; with no list or no match, the caller gets a
    /// new object with 20, 50, 500 and a null clientID.
    /// </summary>
    public SprinkleRate GetSprinkleSettingsFromClientID(string? clientID) =>
        sprinkleRateSettings?.FirstOrDefault(rate => rate is not null && rate.clientID == clientID)
        ?? new SprinkleRate
        {
            sprinkleRate = 20,
            sprinkleBoostRate = 50,
            sprinkleBoostDuration = 500,
        };

    /// <summary>One topping's shaker.</summary>
    public sealed class SprinkleRate : SettingsGroup
    {
        public float sprinkleRate;
        public float sprinkleBoostRate;
        public float sprinkleBoostDuration;
        public string? clientID;
    }
}
