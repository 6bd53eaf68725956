/*
 * Offers the connection, ad placement and rating settings as extension methods. Each returns a
 * field as it stands, so the two groups are null when the document lacks them.
 */
namespace VLGameSettings.GameSettings;

/// <summary>Reads groups of the settings document.</summary>
public static class GameSettingsExtensions
{
    public static ForceConnectionSettings? GetForceConnectionSettings(this GameSettings document) =>
        document.forceConnectionSettings;

    public static AdPlacementProviderWaterfall? GetAdPlacementProviderWaterfallSettings(this GameSettings document) =>
        document.adPlacementProviderWaterfall;
}

/// <summary>Reads the rating prompt's settings.</summary>
public static class RatingExtension
{
    public static bool GetRatingEnabled(this RatingsSettings ratingsSettings) => ratingsSettings.enabled;
}
