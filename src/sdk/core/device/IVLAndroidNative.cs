namespace VLCore.Native;

/// <summary>A device SDK that has to be started.</summary>
public interface IVLAndroidNative
{
    void Initialize();
}
