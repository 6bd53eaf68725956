/*
 * Keeps a player's cosmetic state in memory and writes it back to storage as it changes.
 * ConfigureSystem must come first: it sets the sub-key that Save writes under and loads the lists,
 * or gives a new player the default item. Unlocking, skipping and equipping then change the lists,
 * raise a static event and save. Ids are not checked against any catalogue here, which is left to
 * the caller.
 */
using static BucketGameplaySubmodule;

namespace VLGameplay;

/// <summary>The saved lists of what the player has unlocked, declined and seen, and what is equipped.</summary>
public sealed class UnlockManager
{
    string m_defaultCosmetic = "";
    string m_subKey = "";
    List<string> m_unlockedItems = [];
    List<string> m_skippedItems = [];
    List<string> m_seenCosmetics = [];
    string m_currentCosmeticItem = "";

    /// <summary>
    /// These events are static, so they fire for every instance and hold on to their subscribers
    /// until those unsubscribe.
    /// </summary>
    public static event StringDelegate? CosmeticEquipped;
    public static event StringDelegate? CosmeticUnlocked;
    public static event StringDelegate? CosmeticSkipped;

    /// <summary>Takes the id of an item.</summary>
    public delegate void StringDelegate(string clientID);

    public static void SendCosmeticEquippedEvent(string clientID) => CosmeticEquipped?.Invoke(clientID);

    public static void SendCosmeticUnlockedEvent(string clientID) => CosmeticUnlocked?.Invoke(clientID);

    public static void SendCosmeticSkippedEvent(string clientID) => CosmeticSkipped?.Invoke(clientID);

    public void ConfigureSystem(string defaultCosmetic, string subKey)
    {
        m_defaultCosmetic = defaultCosmetic;
        m_subKey = subKey;
        m_seenCosmetics = Velora.GetList<string>(SEEN_COSMETICS, subKey);
        m_unlockedItems = Velora.GetList<string>(UNLOCKED_ITEMS, subKey);
        m_skippedItems = Velora.GetList<string>(SKIPPED_ITEMS, subKey);
        // No owned items means a new player, since the default item is saved as owned from the
        // start.
        if (m_unlockedItems.Count > 0)
            m_currentCosmeticItem = Velora.GetString(CURRENT_COSMETIC_ITEM, defaultCosmetic, subKey);
        else
            GiveDefault();
    }

    public void Equip(string clientID)
    {
        // Only owned items can be worn, so an item has to join the unlocked list before this call.
        if (!m_unlockedItems.Contains(clientID))
            return;
        m_currentCosmeticItem = clientID;
        SendCosmeticEquippedEvent(clientID);
        Save();
    }

    public void UnlockItemWithClientID(string? clientID, bool equip)
    {
        if (string.IsNullOrEmpty(clientID) || HasUnlockedItem(clientID))
            return;
        // Added before Equip, which would otherwise refuse it. When equipping, the equipped event
        // therefore comes before the unlocked one, and the save at the end is the one that stores
        // the seen entry.
        m_unlockedItems.Add(clientID);
        if (equip)
            Equip(clientID);
        m_seenCosmetics.Add(clientID);
        SendCosmeticUnlockedEvent(clientID);
        Save();
    }

    public void SkipItemWithClientID(string? clientID)
    {
        if (!string.IsNullOrEmpty(clientID) && !HasUnlockedItem(clientID))
        {
            m_skippedItems.Add(clientID);
            m_seenCosmetics.Add(clientID);
            SendCosmeticSkippedEvent(clientID);
        }
        Save();
    }

    public bool HasUnlockedItem(string? clientID) =>
        !string.IsNullOrEmpty(clientID) && m_unlockedItems.Contains(clientID);

    public bool HasSkippedItem(string? clientID) =>
        !string.IsNullOrEmpty(clientID) && m_skippedItems.Contains(clientID);

    public int NumberOfCosmeticsUnlocked() => m_unlockedItems.Count;

    public int NumberOfCosmeticsSkipped() => m_skippedItems.Count;

    public int GetSeenCosmeticCount() => m_seenCosmetics.Count;

    public string GetCurrentCosmetic() => m_currentCosmeticItem;

    /// <summary>
    /// Hands out the live list; a change made to it by a caller is stored only at the next Save.
    /// </summary>
    public List<string> GetUnlockedItems() => m_unlockedItems;

    /// <summary>
    /// Doesn't save, so the caller has to follow it with something that does, such as
    /// ClearSkippedItems.
    /// </summary>
    public void RemoveFromSeenCosmetics(string clientID) => m_seenCosmetics.Remove(clientID);

    public void ClearSkippedItems()
    {
        m_skippedItems.Clear();
        Save();
    }

    public void RemoveUnlock(string clientID)
    {
        if (m_unlockedItems.Remove(clientID))
            Save();
    }

    public void Save()
    {
        // The keys and sub-key must match those that ConfigureSystem reads, or the state is lost
        // at the next start.
        Velora.SetList(UNLOCKED_ITEMS, m_unlockedItems, m_subKey);
        Velora.SetString(CURRENT_COSMETIC_ITEM, m_currentCosmeticItem, m_subKey);
        Velora.SetList(SKIPPED_ITEMS, m_skippedItems, m_subKey);
        Velora.SetList(SEEN_COSMETICS, m_seenCosmetics, m_subKey);
        Velora.Save();
    }

    void GiveDefault()
    {
        m_unlockedItems.Add(m_defaultCosmetic);
        m_seenCosmetics.Add(m_defaultCosmetic);
        // Comes last because it needs the item to be owned and its save stores both lists. Only
        // the equipped event is raised for the default.
        Equip(m_defaultCosmetic);
    }
}
