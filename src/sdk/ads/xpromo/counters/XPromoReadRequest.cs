using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>Reads the service's counts; each receiver gets its own answer, or null for a failed or malformed one.</summary>
public sealed class XPromoReadRequest : XPromoRequestBase
{
    readonly XPromoLowLatencyCountersManager m_xpromoLowLatencyCountersManager;
    string m_currentCreativeID = "";

    /// <summary>Sends the first read at once.</summary>
    public XPromoReadRequest(Action<Table?> receiver, XPromoLowLatencyCountersManager manager)
    {
        m_xpromoLowLatencyCountersManager = manager;
        DoServerReadRequest(receiver);
    }

    public void DoServerReadRequest(Action<Table?> receiver) =>
        m_requests.SendXPromoReadRequest(
            GetDataForReadRequest(),
            text => SuccessCallback(text, receiver),
            _ => ErrorCallback(receiver)
        );

    public void DoServerCreativeReadRequest(Action<Table?> receiver, string creativeId)
    {
        m_currentCreativeID = creativeId;
        m_requests.SendCreativeReadRequest(
            GetDataForCreativeReadRequest(),
            text => SuccessCallback(text, receiver),
            _ => ErrorCallback(receiver)
        );
    }

    /// <summary>Asks for the service's counts of the latest creative, saying that this device has none.</summary>
    Table GetDataForCreativeReadRequest() =>
        new() { ["player_idfv"] = VendorID.get(), ["creative_ids"] = CreateCreativeID() };

    Table CreateCreativeID() => new() { [m_currentCreativeID] = CountedRecord.TableOf(new Xpromo()) };

    /// <summary>The device's own counts of each creative that it has shown.</summary>
    Table GetCreativesIDs() =>
        LowLatencyClientReadStructure.ConvertDictionaryToHashtable(
            m_xpromoLowLatencyCountersManager.GetStoredCreatives()
        );

    // An empty answer, or one that breaks the counters' rules, ends no read: its receiver hears nothing, and the
    // counters wait for a later read before they ask for predictions. Only a failure is passed on, as none.
    static void SuccessCallback(string text, Action<Table?> receiver)
    {
        if (Parse(text) is { } answer)
            receiver(answer);
    }

    static void ErrorCallback(Action<Table?> receiver) => receiver(null);

    static Table? Parse(string text)
    {
        if (text.Length == 0 || ParseRecursive(JsonSerializer.JsonDecode(text) as Table) is not { } answer)
            return null;
        var creatives = answer.GetValueOrDefault("player_creative", new Table()) as Table;
        return
            answer.GetValueOrDefault("player") is not string && creatives?.Values.All(entry => entry is Table) == true
            ? answer
            : null;
    }

    /// <summary>A copy in which a null is an empty table; null if anything in it is neither text nor table.</summary>
    static Table? ParseRecursive(Table? source)
    {
        if (source is null)
            return null;
        var target = new Table();
        foreach (var (key, value) in source)
        {
            if ((value as string ?? (object?)ParseRecursive((value ?? new Table()) as Table)) is not { } copy)
                return null;
            target[key] = copy;
        }
        return target;
    }

    Table GetDataForReadRequest()
    {
        var body = GetPlayerAndGameID(isWrite: false);
        body["creative_ids"] = GetCreativesIDs();
        return body;
    }
}
