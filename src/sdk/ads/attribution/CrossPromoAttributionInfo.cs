using System.Globalization;
using System.Text.RegularExpressions;
using VLCore.Utils;

namespace VLAttribution.Attribution;

/// <summary>One showing of a house advert, as the attribution service is told of it.</summary>
public sealed class CrossPromoAttributionInfo(string appId, string campaign)
{
    const string CAMPAIGN_PARAMS_PATTERN = @"(?:\?|&)([^=]*)=([^&|\s]*)";
    const string CAMPAIGN_PARAM_NAME = "c";
    const string PROVIDER_FILL_PARAM1 = "af_adset_id";
    const string PROVIDER_FILL_PARAM2 = "af_adset";
    const string PROVIDER_FILL_VALUE = "paid";
    const string PROVIDER_NO_FILL_VALUE = "no_fill";
    const string AD_UNIQUE_ID_PARAM = "af_sub2";
    const string AD_IMPRESSION_COUNT_PARAM = "af_sub3";
    const string COST_VALUE_PARAM = "af_cost_value";
    const string COST_MODEL_PARAM = "af_cost_model";
    const string COST_MODEL_CPI_VALUE = "CPI";
    const string HASHED_ADID_PARAM = "md5_android_id";

    public readonly string AppId = appId;
    public readonly string Campaign = campaign;
    public readonly Dictionary<string, string> Params = [];

    /// <summary>The host of the service's links, whose path is the promoted game's id.</summary>
    public static string LinkDomain => BuildSettings.Get("ATTRIBUTION_LINK_DOMAIN");

    static string CAMPAIGN_APP_ID_PATTERN => Regex.Escape(LinkDomain) + "/([^?]*)";

    /// <summary>The record for one of the service's links that names a campaign, and null for any other.</summary>
    public static CrossPromoAttributionInfo? GetInfoFromCampaignUrl(string? campaignUrl)
    {
        var app = Regex.Match(campaignUrl ?? "", CAMPAIGN_APP_ID_PATTERN);
        Dictionary<string, string> query = [];
        foreach (Match pair in Regex.Matches(campaignUrl ?? "", CAMPAIGN_PARAMS_PATTERN))
            query[pair.Groups[1].Value] = pair.Groups[2].Value;
        if (!app.Success || !query.Remove(CAMPAIGN_PARAM_NAME, out var campaign))
            return null;

        var info = new CrossPromoAttributionInfo(app.Groups[1].Value, campaign);
        foreach (var (name, value) in query)
            info.SetParameter(name, value);
        info.SetVendorId();
        return info;
    }

    public void SetParameter(string param, string value) => Params[param] = value;

    public void SetHasProviderFill(bool hasFill) =>
        Params[PROVIDER_FILL_PARAM2] = Params[PROVIDER_FILL_PARAM1] = hasFill
            ? PROVIDER_FILL_VALUE
            : PROVIDER_NO_FILL_VALUE;

    public void SetAdUniqueId(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            SetParameter(AD_UNIQUE_ID_PARAM, id);
    }

    public void SetAdImpressionCount(int count) =>
        SetParameter(AD_IMPRESSION_COUNT_PARAM, count.ToString(CultureInfo.InvariantCulture));

    public void SetCampaignCost(float? costInUsd)
    {
        SetParameter(COST_VALUE_PARAM, Amount(costInUsd ?? 0));
        SetParameter(COST_MODEL_PARAM, COST_MODEL_CPI_VALUE);
    }

    public void SetVendorId()
    {
        if (Host.Port<IDeviceInfo>().UniqueId is not "n/a" and var identifier)
            SetParameter(HASHED_ADID_PARAM, identifier);
    }

    public override string ToString() =>
        $"appId: {AppId}, campaign: {Campaign} params: [{string.Concat(Params.Select(pair => $" \"{pair.Key}\": \"{pair.Value}\" "))}]";

    /// <summary>A number as the service wants it; by way of decimal, so that the float's noise doesn't fill the last digits.</summary>
    internal static string Amount(float value) =>
        (Math.Abs(value) < 1e20f ? (decimal)value : 0).ToString("F8", CultureInfo.InvariantCulture);
}
