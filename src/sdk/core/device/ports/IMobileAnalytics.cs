namespace VLCore.Firebase;

/// <summary>The port to the mobile analytics service, which takes events by name alone.</summary>
public interface IMobileAnalytics
{
    void LogEvent(string name);
}
