/*
 * Books changes of currency and item counts as numbered entries, keeps them in preferences and in
 * one of two trees, and sums what is pending. A change passes through AddMutation: Write merges or
 * appends it, an upload follows if one is due and the network is reachable, and Recalculate then
 * refreshes the cached sum. A bank balance is the acknowledged amount plus the pending sum.
 * Initialise has to run before changes are added, since Load restores the counters that number new
 * entries and tell which stored ones are still pending.
 */
using VLCore;
using VLCore.Utils;
using VLMarket.Events;

namespace VLMarket.Market;

// Writing changes down, and summing them.
public sealed partial class MutationHistoryManager
{
    public const string TYPE_TRANSACTION = "transaction";
    public const string MUTATION_INDEX = "transhist_transaction_id";
    public const string LAST_MUTATION_INDEX = "last_transhist_transaction_id";
    public const string TRANSACTION = "transhist_transaction_";

    const int DEFAULT_TIMEOUT = 10000;
    const int DEFAULT_POSITIVE_MUTATIONS_COUNT = 10;

    readonly MutationTree m_bankMutationTree = new();
    readonly MutationTree m_inventoryMutationTree = new();

    // The pending sums by key, kept until an entry of the key comes or goes.
    readonly Dictionary<string, int> m_bankMutationValue = [];
    readonly Dictionary<string, int> m_inventoryMutationValue = [];

    /// <summary>The entry that the next change may merge into, while <see cref="m_lastMutationIsValid"/>.</summary>
    Mutation? m_lastMutation;

    bool m_lastMutationIsValid;

    /// <summary>
    /// The index that the next entry gets. Pending entries lie strictly between
    /// m_lastMutationIndexSent and this one, so with 4 and 8 they are 5, 6 and 7.
    /// </summary>
    int m_currentMutationIndex = 1;
    /// <summary>
    /// Counts the entries appended since an upload last fell due; amounts merged into an entry do
    /// not raise it.
    /// </summary>
    int m_positiveMutationCount;
    int m_timeOutMax = DEFAULT_TIMEOUT;
    int m_mutationCountMax = DEFAULT_POSITIVE_MUTATIONS_COUNT;

    public void Initialise()
    {
        if (Velora.GetGameSettings()?.mutationHistorySettings is { } settings)
        {
            // The settings can only raise the two limits: a timeout of 3000 ms leaves 10000 in
            // force, while 30000 is taken.
            m_timeOutMax = Math.Max(DEFAULT_TIMEOUT, settings.defaultTimeOut);
            m_mutationCountMax = Math.Max(DEFAULT_POSITIVE_MUTATIONS_COUNT, settings.defaultPositiveMutationsCount);
        }
        Load();
        RequestSendToServer(forceSend: true);
    }

    public bool AddMutation(ObjectType type, string mutationType, string objectkey, int amount, string? description)
    {
        var change = new Mutation
        {
            amount = amount,
            type = mutationType,
            description = description,
            objectType = type,
            objectKey = objectkey,
        };
        Write(change);
        if (Http.IsReachable)
            RequestSendToServer(forceSend: false);

        // Has to come after Write and before the event, or a listener that reads the balance would
        // get the old cached sum.
        Recalculate(type, objectkey);
        if (type == ObjectType.BANK)
            MarketEvents.SendEventCurrencyUpdate();
        return true;
    }

    /// <summary>False for an amount of 0; the description is not kept.</summary>
    public bool DoBankTransaction(string currencyId, int amount, string? description) =>
        amount != 0 && AddMutation(ObjectType.BANK, TYPE_TRANSACTION, currencyId, amount, null);

    public bool DoInventoryTransaction(string inventoryCode, int amount) =>
        amount != 0 && AddMutation(ObjectType.INVENTORY, TYPE_TRANSACTION, inventoryCode, amount, null);

    /// <summary>What the backend last said that the player has, and what it has yet to acknowledge.</summary>
    public int GetBankBalance(string currencyId) =>
        int.CreateSaturating((long)m_acknowledgedBank.GetValueOrDefault(currencyId) + GetBankMutation(currencyId));

    public int GetBankMutation(string currencyId) =>
        m_bankMutationValue.TryGetValue(currencyId, out var sum) ? sum : CalculateBankMutation(currencyId);

    public int GetInventoryMutation(string inventoryCode) =>
        m_inventoryMutationValue.TryGetValue(inventoryCode, out var sum)
            ? sum
            : Recalculate(ObjectType.INVENTORY, inventoryCode);

    public int CalculateBankMutation(string currencyId) => Recalculate(ObjectType.BANK, currencyId);

    public int GetInventoryItemBalance(string code) => m_inventoryMutationTree.Sum(code);

    static string KeyOf(int index) => FormattableString.Invariant($"{TRANSACTION}{index}");

    static void Store(Mutation entry) => Preferences.SetString(KeyOf(entry.mutationIndex), FieldJson.ToJson(entry));

    /// <summary>
    /// Only gains in currency merge, and only into an entry of the same key and type. Subtracting
    /// from int.MaxValue keeps the check itself from overflowing: a gain of 5 fits as long as the
    /// last amount is at most int.MaxValue - 5.
    /// </summary>
    static bool CanMerge(Mutation change, Mutation last) =>
        change is { objectType: ObjectType.BANK, amount: >= 0 }
        && (last.objectType, last.objectKey, last.type) == (change.objectType, change.objectKey, change.type)
        && last.amount <= int.MaxValue - change.amount;

    MutationTree TreeOf(Mutation entry) =>
        entry.objectType == ObjectType.BANK ? m_bankMutationTree : m_inventoryMutationTree;

    /// <summary>
    /// Sums the key's entries afresh and overwrites the cached value. A key without entries is
    /// cached as 0.
    /// </summary>
    int Recalculate(ObjectType type, string key)
    {
        var (tree, values) =
            type == ObjectType.BANK
                ? (m_bankMutationTree, m_bankMutationValue)
                : (m_inventoryMutationTree, m_inventoryMutationValue);
        return values[key] = tree.Sum(key);
    }

    void Load()
    {
        m_currentMutationIndex = Preferences.GetInt(MUTATION_INDEX, 1);
        m_lastMutationIndexSent = Preferences.GetInt(LAST_MUTATION_INDEX);
        m_acknowledgedBank = ReadAcknowledgedBank();
        for (var index = m_lastMutationIndexSent + 1; index < m_currentMutationIndex; index++)
        {
            var stored = Preferences.GetString(KeyOf(index));
            // An index with no stored text, or with an entry that lacks a type or a key, is
            // skipped, and the loop goes on with the next.
            if (stored != "" && FieldJson.FromJson<Mutation>(stored) is { type.Length: > 0, objectKey: not null } entry)
                TreeOf(entry).Add(entry);
        }
    }

    void Write(Mutation change)
    {
        if (m_lastMutationIsValid && m_lastMutation is { } last && CanMerge(change, last))
        {
            last.amount += change.amount;
            // Gains of 5 and 7 without descriptions end as one entry of 12, described as "none;".
            last.description += ";" + change.description;
            Store(last);
        }
        else
        {
            Append(change);
        }

        // m_timeStamp stays 0 until the first upload of a run, so up to then each change counts as
        // overdue.
        var isOverdue = TimeUtils.GetEpochTimeMills() - m_timeStamp > m_timeOutMax;
        // A spend, a full count or the timeout makes an upload due. Merging ends here as well, so
        // that even offline a later gain starts its own entry and is not added to a spend.
        if (change.amount < 0 || m_positiveMutationCount >= m_mutationCountMax || isOverdue)
            (m_positiveMutationCount, m_canSendToServer, m_lastMutationIsValid) = (0, true, false);
    }

    void Append(Mutation entry)
    {
        entry.mutationIndex = m_currentMutationIndex;
        if (entry.objectType == ObjectType.BANK && string.IsNullOrEmpty(entry.description))
            entry.description = "none";
        TreeOf(entry).Add(entry);
        // The entry is stored before the counter passes its index, because Load reads only the
        // indexes below the counter.
        Store(entry);
        Preferences.SetInt(MUTATION_INDEX, ++m_currentMutationIndex);
        (m_lastMutation, m_lastMutationIsValid) = (entry, true);
        m_positiveMutationCount++;
    }
}
