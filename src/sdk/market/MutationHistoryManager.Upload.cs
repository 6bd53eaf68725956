using VLCore;
using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;

namespace VLMarket.Market;

// Sending the entries until the backend acknowledges them.
public sealed partial class MutationHistoryManager
{
    // In the same file as the entries, so that no crash can leave an amount in both or in neither.
    const string ACKNOWLEDGED_BANK = "transhist_bank";

    static readonly string[] s_returnedTypes = ["bank", "base_inventory"];

    Dictionary<string, int> m_acknowledgedBank = [];
    int m_lastMutationIndexSent;
    long m_timeStamp;
    bool m_canSendToServer;

    List<Mutation> Pending =>
        [.. m_bankMutationTree.Entries.Concat(m_inventoryMutationTree.Entries).OrderBy(entry => entry.mutationIndex)];

    public void RequestSendToServer(bool forceSend)
    {
        if (!forceSend && !m_canSendToServer)
            return;
        m_canSendToServer = false;
        if (m_lastMutationIndexSent + 1 >= m_currentMutationIndex)
            return;

        m_timeStamp = TimeUtils.GetEpochTimeMills();
        // The backend takes an index once: an amount merged in later, or an index reused after a crash, would be lost.
        m_lastMutationIsValid = false;
        if (Pending is [_, ..] entries && Preferences.Flush())
        {
            PartialOnlineData.SendPartialOnlineData(
                new(entries, s_returnedTypes),
                SendPartialOnlineDataErrorCallback,
                SendPartialOnlineDataSuccessCallback
            );
        }
    }

    public void SendPartialOnlineDataSuccessCallback(ResponseObjectHandler handler)
    {
        Hubrix.Server.WriteOutCache();
        // Two uploads can be under way, and the answer to the earlier one may come last.
        var history = handler.GetHitFromIndex<MutationHistoryData>(0);
        if (history?.currentMutationIndex >= m_lastMutationIndexSent)
            Acknowledge(history.currentMutationIndex, handler.GetHelperObject<Bank>()?.balances);
        RequestSendToServer(forceSend: false);
    }

    /// <summary>Does nothing: the entries go again with the next upload.</summary>
    public void SendPartialOnlineDataErrorCallback(Table error) { }

    static Dictionary<string, int> ReadAcknowledgedBank() =>
        FieldJson.FromJson<Dictionary<string, int>>(Preferences.GetString(ACKNOWLEDGED_BANK, "{}")) ?? [];

    void Acknowledge(int index, Dictionary<string, int>? returnedBank)
    {
        m_lastMutationIndexSent = index;
        m_currentMutationIndex = Math.Max(m_currentMutationIndex, index + 1);
        foreach (var entry in Pending.TakeWhile(entry => entry.mutationIndex <= index))
            Retire(entry);
        if (returnedBank is not null)
            m_acknowledgedBank = new(returnedBank);

        Preferences.SetInt(LAST_MUTATION_INDEX, m_lastMutationIndexSent);
        Preferences.SetInt(MUTATION_INDEX, m_currentMutationIndex);
        Preferences.SetString(ACKNOWLEDGED_BANK, FieldJson.ToJson(m_acknowledgedBank));
        Preferences.Flush();
    }

    void Retire(Mutation entry)
    {
        TreeOf(entry).Remove(entry);
        Recalculate(entry.objectType, entry.objectKey);
        Preferences.Delete(KeyOf(entry.mutationIndex));
        if (entry == m_lastMutation)
            m_lastMutationIsValid = false;

        // This stands unless the answer brings the bank itself.
        if (entry.objectType == ObjectType.BANK)
            m_acknowledgedBank[entry.objectKey] = m_acknowledgedBank.GetValueOrDefault(entry.objectKey) + entry.amount;
    }
}
