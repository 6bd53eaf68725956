using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace VLGameCore.LoadGame;

/// <summary>Holds the loading screen until the remote settings arrive or are overdue.</summary>
public sealed class VLLoadGameSettings : Component
{
    const long TIME_WAIT_MS_FIRST_BOOT = 2500;
    const long TIME_WAIT_MS_OTHER_BOOT = 1000;

    // Start-up has long frames in which no answer could be taken in, so they must not use up the wait.
    const float LONGEST_COUNTED_FRAME = 1f / 30;

    float m_timeRemaining;

    public static event Action? OnTimerRunOut;

    /// <summary>When the wait began, in epoch milliseconds; -1 until then.</summary>
    public static long LoadingStartTime { get; private set; } = -1;

    protected override void OnFirstFrame()
    {
        Hubrix.GameCore.RegisterObject(this);
        GameSettingsEvents.GameSettingsUpdated += OnGameSettingsUpdated;
        UntilDestroyed(() => GameSettingsEvents.GameSettingsUpdated -= OnGameSettingsUpdated);
        m_timeRemaining = WaitInMilliseconds() / 1000f;
        LoadingStartTime = TimeUtils.GetEpochTimeMills();
    }

    protected override void OnUpdate()
    {
        // The frame is counted before the wait is looked at, so that a wait of nothing, or less, ends on the first
        // frame. Looked at first, such a wait would never end, and a start that gets no settings, as one offline,
        // would keep its loading screen for good.
        m_timeRemaining -= Math.Min(Time.UnscaledDelta, LONGEST_COUNTED_FRAME);
        if (m_timeRemaining > 0)
            return;
        m_timeRemaining = 0;
        // Only this stops the countdown. Settings that arrive leave it running, so that while something else still
        // holds the loading screen, the wait's end is recorded and announced as well.
        IsEnabled = false;
        EndWait(settingsReceived: false);
    }

    static long WaitInMilliseconds() =>
        (Hubrix.Core.GetUseStats()?.GetNumberOfBoots() ?? 0) < 2
            ? TIME_WAIT_MS_FIRST_BOOT
            : Hubrix.GameSettings.GetGameSettings()?.loadGameSettings?.timeoutOnSubsequentBoots
                ?? TIME_WAIT_MS_OTHER_BOOT;

    void OnGameSettingsUpdated() => EndWait(settingsReceived: true);

    void EndWait(bool settingsReceived)
    {
        if (Hubrix.Core.GetUseStats() is { } stats)
            Hubrix.Analytics.AddEvent(new GameLoadedSchema(stats.GetNumberOfBoots(), settingsReceived));
        if (!settingsReceived)
            OnTimerRunOut?.Invoke();
        Hubrix.GameCore.UnregisterObject(this);
    }
}
