using VLCore;
using VLCore.Utils;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>An analytics record: an event name and typed values under the keys of <see cref="AnalyticParameterTypes"/>.</summary>
public abstract class BaseSchema
{
    const string GAME_ID = "frostivo";

    readonly Table m_dataDict = [];
    protected string? m_eventName;

    protected BaseSchema(string? eventName)
    {
        m_eventName = eventName;
        SetDictValue<EventInfoCreated>(TimeUtils.GetEpochTimeMills());
        SetDictValue<EventInfoTimezoneOffset>(TimeUtils.GetUTCOffsetHours());
        SetDictValue<AppSessionID>(AnalyticsManager.ENGINE_SESSION_ID);
        SetDictValue<GameSessionID>(AnalyticsManager.SESSION_ID);
        SetDictValue<GameDeviceVersion>(Application.GetApplicationVersion());
        SetDictValue<GameInfoID>(GAME_ID);
        SetDictValue<GamePlayerID>(Hubrix.Server.GetPlayerID());
        SetDictValue<AppInstallID>(Hubrix.Server.GetInstallID());
        SetDictValue<GameDevicePlatform>(Hubrix.Server.GetPlatformID());
        SetDictValue<GameVendorID>(VendorID.get());
    }

    public string? EventName => m_eventName;

    /// <summary>Stores the value only if it is exactly of the parameter's type: an int is no long.</summary>
    public void SetDictValue<TParameter>(object? value)
        where TParameter : BaseParameterType, new()
    {
        var parameter = GetParameterType<TParameter>();
        if (value?.GetType() == parameter.Type)
            m_dataDict[parameter.Name] = value;
    }

    public TValue? GetDictValue<TParameter, TValue>()
        where TParameter : BaseParameterType, new()
    {
        var parameter = GetParameterType<TParameter>();
        return parameter.Type == typeof(TValue) && m_dataDict.TryGetValue(parameter.Name, out var value)
            ? (TValue?)value
            : default;
    }

    /// <summary>The live table, as it would be sent now.</summary>
    public Table GetDataDictionary()
    {
        ApplySpecialParams();
        return m_dataDict;
    }

    /// <summary>A copy of the table, as it would be sent now.</summary>
    public Table GetDataHastable()
    {
        var copy = new Table();
        foreach (var (key, value) in GetDataDictionary())
            copy[key] = value;
        return copy;
    }

    /// <summary>Writes the values that belong to the moment of sending.</summary>
    protected virtual void ApplySpecialParams()
    {
        SetDictValue<EventInfoType>(m_eventName ?? "");
        SetDictValue<GamePlayerID>(Hubrix.Server.GetPlayerID());
        SetDictValue<EventInfoSubmitted>(TimeUtils.GetEpochTimeMills());
    }

    protected void SetUnlessEmpty<TParameter>(string? text)
        where TParameter : Parameter<string>, new()
    {
        if (!string.IsNullOrEmpty(text))
            SetDictValue<TParameter>(text);
    }

    protected void SetLowerCaseName<TParameter>(Enum value)
        where TParameter : Parameter<string>, new() => SetDictValue<TParameter>(value.ToString().ToLowerInvariant());
}
