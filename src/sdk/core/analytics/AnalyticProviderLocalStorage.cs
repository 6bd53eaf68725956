using System.Globalization;
using VLCore;
using VLCore.Utils;
using static VLCore.SaveData.BucketAnalyticsProviderLocalStorage;

namespace VLAnalytics.Analytics;

/// <summary>Records that wait in the save data for the next batch.</summary>
public sealed class AnalyticProviderLocalStorage
{
    // Far more than a bucket ever holds; a damaged count must not stall the game for two billion reads.
    const int MOST_PAGES = 100_000;

    int m_numPages;

    public void Initialise() => m_numPages = Math.Clamp(Hubrix.Core.GetInt(ITEM_COUNT, 0), 0, MOST_PAGES);

    public void SaveEvents(IEnumerable<Table> queue)
    {
        foreach (var record in queue)
            Hubrix.Core.SetString(ITEM_JSON, JsonSerializer.JsonEncode(record) ?? "", SubKey(m_numPages++));
        Hubrix.Core.SetInt(ITEM_COUNT, m_numPages);
    }

    public List<Table> GetAllEvents(bool clear) => GetAllEventsFromStorage(clear);

    /// <summary>The records that can still be read, oldest first.</summary>
    public List<Table> GetAllEventsFromStorage(bool clear)
    {
        var records = Enumerable
            .Range(0, m_numPages)
            .Select(static page => JsonSerializer.JsonDecode(Hubrix.Core.GetString(ITEM_JSON, "", SubKey(page))))
            .OfType<Table>()
            .Where(static record => record.Count > 0)
            .ToList();
        if (clear)
        {
            m_numPages = 0;
            Hubrix.Core.SetInt(ITEM_COUNT, 0);
        }
        return records;
    }

    static string SubKey(int page) => page.ToString(CultureInfo.InvariantCulture);
}
