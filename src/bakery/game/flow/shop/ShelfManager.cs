using VLCore.Utils;

/// <summary>Counts the shelves that the player has opened.</summary>
public sealed class ShelfManager : MonoSingleton<ShelfManager>
{
    public const int MAX_SHELF_COUNT = 12;

    /// <summary>At least one, since a shop cake needs somewhere to go.</summary>
    public int NumberOfUnlockedShelves(bool includeVideoReward) =>
        Math.Max(1, Tuning.Shelves.startingDisplayShelves)
        + Velora.GetInt(BucketGameplay.SHELVES_UNLOCKED, 0)
        + (includeVideoReward ? NumberOfVideRewardShelves() : 0);

    public int NumberOfVideRewardShelves() => Velora.GetInt(BucketGameplay.SHELVES_VIDE_REWARD_UNLOCKED, 0);

    public int NumberOfShelvesForVideoReward() => VideoShelf().Count(isVideo => isVideo);

    /// <summary>For each place on the wall, whether a video opens it.</summary>
    public bool[] VideoShelf() => Tuning.Shelves.shelfIsRewardAd ?? [];

    public void UnlockShelf()
    {
        Velora.IncrementAndSetInt(BucketGameplay.SHELVES_UNLOCKED);
        GameplayEvents.SendShelfReconfig(true);
    }

    public void UnlockVideoRewardShelf() => Velora.IncrementAndSetInt(BucketGameplay.SHELVES_VIDE_REWARD_UNLOCKED);

    protected override void Init() { }
}
