using VLCore.UI;
using VLCore.Utils;
using VLGameplay;

/// <summary>The player level, which coins buy and which multiplies the value of every cake.</summary>
public sealed class PlayerLevelManager : MonoSingleton<PlayerLevelManager>
{
    /// <summary>True from the press of the level-up button until the level has been paid for.</summary>
    public bool IsLevelUpPending { get; private set; }

    /// <summary>The price of the next level.</summary>
    public long LevelMax() =>
        (long)Math.Round(Tuning.LevelUnlock.initialValue + Tuning.LevelUnlock.levelMult * GetCurrentLevel());

    /// <summary>Reaches 1 only when the next level is affordable, however large the sums.</summary>
    public float NormalisedProgress() =>
        GetCurrentMoney() >= LevelMax()
            ? 1
            : Math.Clamp(GetCurrentMoney() / (float)LevelMax(), 0, MathF.BitDecrement(1));

    /// <summary>Reserves the next level, unless one is reserved already, too dear, or there is none.</summary>
    public bool TryBeginLevelUp()
    {
        if (IsLevelUpPending || NormalisedProgress() < 1 || StudioUpgradeManager.Instance.HasAllUnlocks())
            return false;
        return IsLevelUpPending = true;
    }

    /// <summary>Buys the next level, with the decoration that its button showed.</summary>
    public void OnStudioUpgrade()
    {
        IsLevelUpPending = false;
        var price = LevelMax();
        // The decoration, the level and the price reach the disk in one save, the purchase's, so that a start finds
        // all three or none: a decoration kept alone would stand for a level that could never be had.
        StudioUpgradeManager.Instance.KeepShownUpgrade();
        var level = Velora.IncrementAndSetInt(BucketGameplay.PLAYER_LEVEL);
        SimpleBank.Instance.Purchase(price);
        GameplayEvents.SendLevelUp(level);
        Velora.Save();
    }

    public bool WillUnlockNewShelfSpace() =>
        ShelfManager.Instance.NumberOfUnlockedShelves(includeVideoReward: false)
            < ShelfManager.MAX_SHELF_COUNT - GetNumRewardAdShelves()
        && Tuning.Shelves.unlockShelfEveryXLevelUps is > 0 and var every
        && GetCurrentLevel() % every == 0;

    public int GetNumRewardAdShelves() => ShelfManager.Instance.NumberOfShelvesForVideoReward();

    public int GetCurrentLevel() => Velora.GetInt(BucketGameplay.PLAYER_LEVEL, 0);

    public long GetCurrentMoney() => SimpleBank.Instance.Money;

    public bool HasSeenFTUE() => Velora.GetBool(BucketGameplay.SEEN_PLAYER_LEVEL_FTUE, false);

    public void ShowStudioUpgradePopUp() => PopUpBase.ShowPopup<PopUpStudioUpgrade>(PopUpStudioUpgrade.PREFAB_NAME);

    protected override void Init() { }

    // The decoration shows from the press on, so quitting before its pop-up has opened buys it all the same.
    protected override void OnQuit()
    {
        if (IsLevelUpPending)
            OnStudioUpgrade();
        base.OnQuit();
    }
}
