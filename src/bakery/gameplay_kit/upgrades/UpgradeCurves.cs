namespace VLGameplay;

/// <summary>How an upgrade's price grows, and when a video may pay it; -1 means never.</summary>
public sealed class UpgradeCost
{
    public bool exponential;
    public bool quadratic;
    public long initialValue;
    public float increaseValue;
    public int numberOfUpgradesUnaffordableBeforeFreeOffer = -1;

    /// <summary>Empty for an upgrade that no video pays for.</summary>
    public string videoRewardAdLocation = "";

    public bool adPersistsWhenIgnored;
    public int gamesPlayedThisBootBeforeAdsOffered;
    public int attemptsWhilstAvailableBeforeUpgradeHint = -1;

    /// <summary>Prices by level in place of the curve; the last one repeats.</summary>
    public float[] manualEntry = [];

    internal long At(int level) =>
        manualEntry.Length > 0 ? (long)RepeatingOrder.At(manualEntry, level, 1)
        : exponential ? (long)(initialValue * MathF.Pow(increaseValue, level))
        : quadratic ? (long)(initialValue + (float)level * level * increaseValue)
        : initialValue + (long)MathF.Round(increaseValue) * level;
}

/// <summary>How an upgrade's benefit grows.</summary>
public sealed class UpgradeValue
{
    public bool exponential;
    public bool quadratic;
    public float initialValue;
    public float increaseValue;

    /// <summary>Values by level in place of the curve; the last one repeats.</summary>
    public float[] manualEntry = [];

    internal float At(int level) =>
        manualEntry.Length > 0 ? RepeatingOrder.At(manualEntry, level, 1)
        : exponential ? initialValue * MathF.Pow(increaseValue, level)
        : quadratic ? initialValue + (float)level * level * increaseValue
        : initialValue + increaseValue * level;
}

/// <summary>An upgrade's highest level.</summary>
public sealed class UpgradeLevelCap
{
    public bool isCapped;

    /// <summary>Whether levels past the cap can still be bought, though the benefit stops growing.</summary>
    public bool cappedInternal;

    public int maxLevel;
}
