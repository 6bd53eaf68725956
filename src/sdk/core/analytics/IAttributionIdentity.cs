namespace VLAnalytics.Analytics;

/// <summary>The port to the id by which an attribution SDK, where there is one, knows this device.</summary>
public interface IAttributionIdentity
{
    string? DeviceId { get; }
}
