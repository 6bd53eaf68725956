/*
 * Joins the catalogue of cosmetic items, which the game settings sort and trim, to the player's
 * saved state, which an UnlockManager holds. Client ids link the two, and GetCosmeticFromClientID
 * turns an id back into an item. The first frame orders the catalogue and loads the saved lists,
 * so ownership queries find nothing before it. Unlocking and skipping check the id against the
 * catalogue, change the lists and then run CheckSeenCosmetics. GetNextUnlock walks the settings'
 * order to pick what to offer next.
 */
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace VLGameplay;

/// <summary>The catalogue of cosmetic items, in the order in which the settings want them offered.</summary>
public sealed class CosmeticManager : MonoSingleton<CosmeticManager>
{
    /// <summary>
    /// Handed over on the first frame as the sub-key of the saved lists, so a value set later has
    /// no effect on them.
    /// </summary>
    public string m_subKey = "";
    public List<CosmeticData> m_cosmetics = [];

    /// <summary>What a new player wears, and the answer for an id that the catalogue lacks.</summary>
    public required CosmeticData m_defaultCosmetic;

    readonly UnlockManager m_cosmeticManager = new();

    /// <summary>
    /// Read afresh from the settings at each use. Without an order it is empty, so GetNextUnlock
    /// finds nothing and HasUnlockedAllItemsInCosmeticOrder is true.
    /// </summary>
    static IEnumerable<string?> OrderedIDs => Tuning.Cosmetics.cosmeticOrder?.Select(entry => entry.clientID) ?? [];

    /// <summary>Sorts the order in the settings themselves, and keeps only the items that it names.</summary>
    public void GameSettingsReceived()
    {
        var settings = Tuning.Cosmetics;
        if (settings.cosmeticOrder is null)
            return;
        settings.cosmeticOrder = [.. settings.cosmeticOrder.OrderBy(entry => entry.order)];
        // The new list is built in full before it replaces the one that the inner query reads.
        // With the order c, a and a catalogue of a, b, c the result is c, a; an ordered id without
        // an item adds nothing.
        m_cosmetics = [.. OrderedIDs.SelectMany(id => m_cosmetics.Where(item => item.clientID == id))];
    }

    /// <summary>
    /// Counts the default item too, so a new player starts at 1.
    /// </summary>
    public int NumberOfUnlocks() => m_cosmeticManager.NumberOfCosmeticsUnlocked();

    /// <summary>
    /// One less than the catalogue, but at least 1: 5 items give 4, while 1 or 0 items give 1.
    /// </summary>
    public int NumberOfCosmetics() => Math.Max(1, m_cosmetics.Count - 1);

    /// <summary>
    /// This is the live list, and a settings update puts a new one in its place, so a kept
    /// reference can go out of date.
    /// </summary>
    public List<CosmeticData> GetAllCosmetics() => m_cosmetics;

    public List<CosmeticData> GetAllCosmeticsInGame(bool onlyIncludeUnlocked) =>
        m_cosmetics.FindAll(item => !onlyIncludeUnlocked || HasUnlockedCosmetic(item.clientID));

    public List<CosmeticData> GetAllSkippableCosmeticsInGame(bool onlyIncludeUnlocked) =>
        m_cosmetics.FindAll(item =>
            !onlyIncludeUnlocked || HasUnlockedCosmetic(item.clientID) || HasSkippedCosmetic(item.clientID)
        );

    /// <summary>
    /// The index counts within the filtered list, so it must come from the same filter; one outside
    /// the list throws.
    /// </summary>
    public string ClientIDFromUnlockedIndex(int index, bool onlyIncludeUnlocked) =>
        GetAllCosmeticsInGame(onlyIncludeUnlocked)[index].clientID;

    public string ClientIDFromUnlockedSkipIndex(int index, bool onlyIncludeUnlocked) =>
        GetAllSkippableCosmeticsInGame(onlyIncludeUnlocked)[index].clientID;

    public CosmeticData GetCosmeticFromClientID(string? clientID) =>
        m_cosmetics.Find(item => item.clientID == clientID) ?? m_defaultCosmetic;

    public bool IsClientIDValid(string? clientID) =>
        !string.IsNullOrEmpty(clientID) && m_cosmetics.Exists(item => item.clientID == clientID);

    /// <summary>
    /// Gives -1 when the equipped item isn't in the filtered list, as when the fallback default is
    /// not part of the catalogue.
    /// </summary>
    public int GetIndexBasedOnCurrentEquipped(bool onlyIncludeUnlocked) =>
        GetAllCosmeticsInGame(onlyIncludeUnlocked).IndexOf(GetEquippedCosmetic());

    public int GetIndexBasedOnSkippableEquipped(bool onlyIncludeUnlocked) =>
        GetAllSkippableCosmeticsInGame(onlyIncludeUnlocked).IndexOf(GetEquippedCosmetic());

    public string? GetNextCosmeticID() => Neighbour(GetAllCosmeticsInGame(true), 1);

    public string? GetPreviousCosmeticID() => Neighbour(GetAllCosmeticsInGame(true), -1);

    public string? GetNextSkippableCosmeticID() => Neighbour(GetAllSkippableCosmeticsInGame(true), 1);

    public CosmeticData GetNextCosmetic() => GetCosmeticFromClientID(GetNextCosmeticID());

    public CosmeticData GetNextSkippableCosmetic() => GetNextCosmetic();

    public void CycleForwardsThroughCosmetics() => EquipCosmetic(GetNextCosmeticID());

    public void CycleBackwardThroughCosmetics() => EquipCosmetic(GetPreviousCosmeticID());

    public void EquipCosmetic(string? clientID)
    {
        // Null comes from Neighbour when the player owns nothing in the catalogue, and leaves the
        // outfit alone; the unlock manager itself ignores ids that aren't owned.
        if (clientID is not null)
            m_cosmeticManager.Equip(clientID);
    }

    public CosmeticData GetEquippedCosmetic() => GetCosmeticFromClientID(GetClientIDOfCurrentCosmetic());

    public Template? GetEquipped() => GetEquippedCosmetic().gameObject;

    public string GetClientIDOfCurrentCosmetic() => m_cosmeticManager.GetCurrentCosmetic();

    public bool HasUnlockedCosmetic(string? clientID) => m_cosmeticManager.HasUnlockedItem(clientID);

    public bool HasSkippedCosmetic(string? clientID) => m_cosmeticManager.HasSkippedItem(clientID);

    public bool HasUnlockedAllItemsInCosmeticOrder() => OrderedIDs.All(HasUnlockedCosmetic);

    public void UnlockItemWithClientID(string? clientID, bool equip)
    {
        if (!IsClientIDValid(clientID))
        {
            Log.Error($"{clientID}  is not a valid unlock id");
            return;
        }
        m_cosmeticManager.UnlockItemWithClientID(clientID, equip);
        CheckSeenCosmetics();
    }

    public void SkipItemWithClientID(string? clientID)
    {
        if (!IsClientIDValid(clientID))
        {
            Log.Error($"{clientID}  is not a valid client id to skip");
            return;
        }
        m_cosmeticManager.SkipItemWithClientID(clientID);
        CheckSeenCosmetics();
    }

    /// <summary>Once everything has been seen, what was declined goes on offer again.</summary>
    public void CheckSeenCosmetics()
    {
        var seen = m_cosmeticManager.GetSeenCosmeticCount();
        // The test compares counts, not ids; 0 is ruled out because an empty list would match an
        // empty catalogue.
        if (seen == 0 || seen != m_cosmetics.Count)
            return;
        // Must come before the skipped list is cleared, as that list tells which items to take
        // out; the clearing then saves both changes. With 3 items owned and 2 declined out of 5,
        // the seen count falls from 5 to 3.
        foreach (var item in m_cosmetics.Where(item => HasSkippedCosmetic(item.clientID)))
            m_cosmeticManager.RemoveFromSeenCosmetics(item.clientID);
        m_cosmeticManager.ClearSkippedItems();
    }

    /// <summary>The first item that is neither owned nor declined; failing that the last one, if it was only declined.</summary>
    public CosmeticData? GetNextUnlock(bool ignoreAnyItemWithProgress)
    {
        var rewards = ProgressRewardManager.Instance;
        var checksProgress = ignoreAnyItemWithProgress && Tuning.PrizeBox.enabled && rewards.IsEnabled();
        string? candidate = null;
        foreach (var id in OrderedIDs.Skip(Velora.GetInt(BucketGameplaySubmodule.COSMETIC_UNLOCK_INDEX, 0)))
        {
            var isTaken = HasUnlockedCosmetic(id) || (checksProgress && rewards.GetRewardProgressFromClientID(id) > 0);
            // Overwritten at each step, so a declined id survives only if it ends the walk: owned,
            // declined, owned gives null, while owned, owned, declined gives the last id.
            candidate = isTaken ? null : id;
            if (!isTaken && !HasSkippedCosmetic(id))
                break;
        }
        return string.IsNullOrEmpty(candidate) ? null : GetCosmeticFromClientID(candidate);
    }

    protected override void Init()
    {
        GameSettingsEvents.GameSettingsUpdated += GameSettingsReceived;
        // Without this the event would keep calling a manager that has been destroyed.
        UntilDestroyed(() => GameSettingsEvents.GameSettingsUpdated -= GameSettingsReceived);
    }

    protected override void OnFirstFrame()
    {
        // The event only reports updates made after Init, so settings that are already present are
        // applied here.
        GameSettingsReceived();
        m_cosmeticManager.ConfigureSystem(m_defaultCosmetic.clientID, m_subKey);
    }

    string? Neighbour(List<CosmeticData> ring, int step)
    {
        if (ring.Count == 0)
            return null;
        // An equipped item outside the ring has index -1, so a step forwards lands on the first
        // item and a step back on the last. In a ring of 3, index 2 goes forwards to 3 % 3 = 0,
        // and index 0 goes back to -1, which selects the last.
        var index = ring.IndexOf(GetEquippedCosmetic()) + step;
        return ring[index < 0 ? ^1 : index % ring.Count].clientID;
    }
}
