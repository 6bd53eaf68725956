using VLCore;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>A conversion value was reported to an attribution service.</summary>
public abstract class ConversionSchema : ClosedSchema
{
    protected ConversionSchema(string eventName, string? itemName)
        : base(eventName) => SetDictValue<AppAttributionType>(itemName);

    public void SetDescription(string? description) => SetDictValue<AppAttributionContext>(description);

    public void SetValue(int value) => SetDictValue<AppAttributionValue>(value);

    public void SetCummulativeValue(float? value) => SetDictValue<AppAttributionCummulative>(value);
}

/// <summary>A conversion value for the attribution service in use.</summary>
public sealed class AppsFlyerConversionSchema(string? itemName) : ConversionSchema("appsflyer_conversion", itemName);

/// <summary>A conversion value for the alternative attribution service.</summary>
public sealed class TenjinConversionSchema(string? itemName) : ConversionSchema("tenjin_conversion", itemName);

/// <summary>The attribution SDK was started.</summary>
public sealed class AppsFlyerStartCalledSchema : ClosedSchema
{
    public AppsFlyerStartCalledSchema()
        : base("game_appsflyer_start_called") =>
        SetDictValue<GameBootCount>(Hubrix.Core.GetUseStats()?.GetNumberOfBoots());
}

/// <summary>The device's advertising id became known.</summary>
public sealed class AdvertisingIDSchema : ClosedSchema
{
    public AdvertisingIDSchema(string? hashedAdvertisingID)
        : base("hashed_ad_id") => SetDictValue<GameAdvertiserID>(hashedAdvertisingID);
}

/// <summary>The player answered the request for permission to track.</summary>
public sealed class IDFAAnsweredSchema : ClosedSchema
{
    public IDFAAnsweredSchema(bool accepted, string? context)
        : base("idfa_answered")
    {
        SetDictValue<AppActionAccepted>(accepted);
        SetDictValue<AppActionContext>(context);
    }
}
