namespace VLCore.Native.Huq;

/// <summary>Picks the platform's location-data recorder and starts it.</summary>
public sealed class VLHuqNativeWrapper
{
    readonly IVLAndroidNative m_huqAndroidNative = new VLHuqAndroidNative();

    public VLHuqNativeWrapper() => m_huqAndroidNative.Initialize();
}
