namespace VLCore.Native;

/// <summary>The port to a location-data SDK.</summary>
public interface ILocationRecorder
{
    void StartRecording(string apiKey);
}
