using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>What the counters' requests share: their transport, and how they name the player.</summary>
public abstract class XPromoRequestBase
{
    protected readonly XPromoLowLatencyRequests m_requests = new();

    protected static Table GetPlayerAndGameID(bool isWrite)
    {
        var body = new Table
        {
            ["player_id"] = Hubrix.Server.GetPlayerID(),
            ["player_idfv"] = VendorID.get(),
            ["game_id"] = "frostivo",
        };
        if (isWrite)
        {
            body["session_id"] = AnalyticsManager.SESSION_ID;
            body["country"] = Hubrix.Core.DeviceGetRegion() is { Length: > 0 } region
                ? region.ToUpperInvariant()
                : "XX";
            body["platform"] = Hubrix.Server.GetPlatformID();
            body["game_device_model"] = Host.Port<IDeviceInfo>().Model;
        }
        return body;
    }
}
