namespace VLCore.Utils;

/// <summary>The port to the facts about the hardware.</summary>
public interface IDeviceInfo
{
    /// <summary>"n/a" on a device that has none to give.</summary>
    string UniqueId { get; }

    string Model { get; }
    string OperatingSystem { get; }
    string Processor { get; }
    int MemoryMegabytes { get; }

    /// <summary>0 when unknown.</summary>
    float ScreenDpi { get; }
}
