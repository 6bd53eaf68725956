using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>A record whose public fields, followed by the counters as they stood, are its keys on the wire.</summary>
public abstract class CountedRecord
{
    /// <summary>The "previous_" keys.</summary>
    public Table Previous { get; } = [];

    public static Table TableOf(object record) => (Table)JsonSerializer.JsonDecode(FieldJson.ToJson(record))!;

    public Table ToTable()
    {
        var table = TableOf(this);
        foreach (var (key, value) in Previous)
            table[key] = value;
        return table;
    }
}

/// <summary>One shown house advert.</summary>
public sealed class Impression : CountedRecord
{
    public string ad_unit = "";
    public string app_creative_id = "";
    public string app_campaign_id = "";
    public string event_timestamp_utc = "";
    public int day;
    public int minute;
    public string app_ad_location = "";
    public string app_creative_target_game_id = "";
    public double app_user_ltv;
    public bool clicked;
    public bool app_ad_no_fill;
    public float cost;
    public string model_bid = "";
    public float applied_bid;
    public string pLTV = "";
    public int app_ad_impressions_count;
    public string app_ad_unique_id = "";
}

/// <summary>The opportunity for which the backend is asked to predict bids.</summary>
public sealed class XPromoPredictStructure : CountedRecord
{
    public string player_idfv = "";
    public string game_device_model = "";
    public int day;
    public int minute;
    public double app_user_ltv;
    public string ad_unit = "";
    public string app_ad_location = "";

    /// <summary>Inverted, as the service expects: 1 when the network has fill.</summary>
    public int app_ad_no_fill;

    public double cost;
    public float previous_ostrel_interstitial_ipm_session;
    public float previous_ostrel_reward_ipm_session;
    public float previous_ostrel_ipm_session;
    public string velora_sdk_version = "";
}
