/*
 * Passes commands and frame-rate readings to whatever has been assigned to its static delegates,
 * and drops them while a delegate is null.
 */
namespace VLDebug.Performance;

/// <summary>The hooks that a performance overlay may assign.</summary>
public static class PerformanceEvents
{
    /// <summary>
    /// These are plain fields, not events, so assigning with = replaces the handlers already there,
    /// while += adds to them.
    /// </summary>
    public static Action<string>? StartPerformanceDataCollectionEvent;
    public static Action? StopPerformanceDataCollectionEvent;
    public static Action<bool>? ActivateFPSEvent;
    public static Action<float>? FPSValuesEvent;

    public static void SendStartPerformanceDataCollectionEvent(string fileName) =>
        StartPerformanceDataCollectionEvent?.Invoke(fileName);

    public static void SendStopPerformanceDataCollectionEvent() => StopPerformanceDataCollectionEvent?.Invoke();

    public static void SendActivateFPSEvent(bool isFPSActivated) => ActivateFPSEvent?.Invoke(isFPSActivated);

    public static void SendFPSValuesEvent(float fpsValue) => FPSValuesEvent?.Invoke(fpsValue);
}
