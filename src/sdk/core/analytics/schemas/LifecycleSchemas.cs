using VLCore;
using VLCore.SaveData;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>The game came to the front, or left it.</summary>
public sealed class SessionSchema : ClosedSchema
{
    /// <summary>Which end of a session a record marks.</summary>
    public enum State
    {
        STARTED,
        ENDED,
    }

    public SessionSchema(State state)
        : base("app_session")
    {
        SetDictValue<AppActionContext>(state.ToString());
        if (state == State.STARTED)
        {
            SetDictValue<AppActionValue>(Hubrix.Core.GetInt(BucketCore.PUSH_NOTIFICATION_COUNT, 0));
        }
        else if (Hubrix.Core.GetUseStats() is { } stats)
        {
            SetDictValue<AppPlayTime>(stats.GetSessionGameplayTime());
            SetDictValue<AppAdTime>(stats.GetSessionAdWatchedTime());
        }
    }
}

/// <summary>The game ran for the first time on this installation.</summary>
public sealed class PlayerInstallSchema : ClosedSchema
{
    internal const string PLATFORM = "android";

    public PlayerInstallSchema()
        : base("player_install") => SetDictValue<GameDevicePlatform>(PLATFORM);
}

/// <summary>The wait for the remote settings at start-up is over.</summary>
public sealed class GameLoadedSchema : ClosedSchema
{
    public GameLoadedSchema(int gameBootCount, bool gameSettingsReceived)
        : base("game_loaded")
    {
        SetDictValue<GameBootCount>(gameBootCount);
        SetDictValue<GameSettingsReceived>(gameSettingsReceived);
    }
}

/// <summary>The remote settings arrived, after so many milliseconds.</summary>
public sealed class GameSettingsReceivedSchema : ClosedSchema
{
    public GameSettingsReceivedSchema(float gameSettingsDuration, int gameBootCount)
        : base("game_settings_received")
    {
        SetDictValue<GameSettingsDuration>(gameSettingsDuration);
        SetDictValue<GameBootCount>(gameBootCount);
    }
}

/// <summary>An experiment chose a value for this player.</summary>
public sealed class MLOptimiseSchema : ClosedSchema
{
    public MLOptimiseSchema(string? name, string? value, string? question, string? treatmentGroup)
        : base("ml_optimise")
    {
        SetDictValue<GameMLName>(name);
        SetDictValue<GameMLValue>(value);
        SetDictValue<GameMLQuestion>(question);
        SetDictValue<GameMLTreatmentGroup>(treatmentGroup);
    }
}
