/*
 * Prices a cake from the player level, the star count and the tuning of either the shop or the
 * customers. GetValue does the pricing, and ShelfEarnings turns the shop price into whole coins
 * for a number of pay-outs.
 */
using VLCore.Utils;

/// <summary>What a cake is worth, and what it earns on a shelf.</summary>
public static class ShopCakeValueCalc
{
    /// <summary>Whose prices apply.</summary>
    public enum LevelConfig
    {
        SHOP,
        CUSTOMER,
    }

    /// <summary>The time from one pay-out of a shelf to the next.</summary>
    public static long SecondsPerPayOut => Math.Max(1, Tuning.Shelves.earnCoinEveryX / TimeUtils.SECOND);

    public static float GetValue(int numOfStars, LevelConfig config)
    {
        var level = Velora.GetInt(BucketGameplay.PLAYER_LEVEL, 0);
        // The saved level starts at 0, hence the + 1. With multiplier 2, level 4 and base 10 the
        // value is 100; a one-star factor of 0.5 makes it 50. Star counts other than 1 and 2 get
        // it whole.
        var value = LevelMultiplierForShopEarnings(config) * (level + 1) * BaseAmount(config);
        return numOfStars switch
        {
            1 => value * OneStarPercent(),
            2 => value * TwoStarPercent(),
            _ => value,
        };
    }

    /// <summary>
    /// Rounds up after multiplying, so a positive fraction still pays one coin.
    /// </summary>
    public static long ShelfEarnings(int numOfStars, float payOuts) =>
        (long)MathF.Ceiling(payOuts * GetValue(numOfStars, LevelConfig.SHOP) * Tuning.Shelves.shelfCakeEarningMulti);

    public static float BaseAmount(LevelConfig config) =>
        config == LevelConfig.CUSTOMER
            ? Tuning.Levels.baseAmountForCustomerEarnings
            : Tuning.Levels.baseAmountForShopEarnings;

    public static float LevelMultiplierForShopEarnings(LevelConfig config) =>
        config == LevelConfig.CUSTOMER
            ? Tuning.Levels.levelMultiplierForCustomerEarnings
            : Tuning.Levels.levelMultiplierForShopEarnings;

    public static float TwoStarPercent() => Tuning.Levels.percentFor2StarBake;

    public static float OneStarPercent() => Tuning.Levels.percentFor1StarBake;
}
