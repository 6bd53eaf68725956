using VLCore.Utils;

namespace VLCore.Native.Huq;

/// <summary>The device's location-data recorder, started with the publisher's key.</summary>
public sealed class VLHuqAndroidNative : IVLAndroidNative
{
    readonly ILocationRecorder huqAndroidLibrary = Host.Port<ILocationRecorder>();

    static string HUQ_API_KEY => BuildSettings.Get(nameof(HUQ_API_KEY));

    public void Initialize() => huqAndroidLibrary.StartRecording(HUQ_API_KEY);
}
