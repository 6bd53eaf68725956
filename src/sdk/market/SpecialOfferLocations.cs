namespace VLMarket.Market;

/// <summary>The usual places for a special offer; any other text names a place too.</summary>
public static class SpecialOfferLocations
{
    public const string LOCATION_HOME = "home";
    public const string LOCATION_LEVEL_COMPLETE = "level_complete";
    public const string LOCATION_GAME_OVER = "game_over";
}
