namespace VLCore.Utils;

/// <summary>The port to the device's advertising id.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Answers on a later frame with the id, a "~", and "True" or "False" for whether tracking is allowed.</summary>
    void Fetch(Action<string> answer);
}
