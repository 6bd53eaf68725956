using VLCore.Native;

namespace Frostivo.Services;

/// <summary>Notes that it was started, and records no location.</summary>
public sealed class LocationRecorderStandIn : ILocationRecorder
{
    /// <summary>Null until recording starts; it is kept out of the log.</summary>
    public string? ApiKey { get; private set; }

    public void StartRecording(string apiKey)
    {
        ApiKey = apiKey;
        Log.Info("[Location data] Started");
    }
}
