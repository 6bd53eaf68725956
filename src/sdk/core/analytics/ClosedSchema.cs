namespace VLAnalytics.Analytics;

/// <summary>A record that is complete when it is added, and is sent at once.</summary>
public abstract class ClosedSchema(string eventName) : BaseSchema(eventName);
