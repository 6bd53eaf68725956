namespace VLCore.Network;

/// <summary>What the device says of its connection.</summary>
public class NetworkSettings
{
    public virtual bool IsAirplaneMode() => !Http.IsReachable;
}
