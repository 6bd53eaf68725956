namespace VLCore.Utils;

/// <summary>The port through which the operating system tells of what happens to the application.</summary>
public interface IAppEventSource
{
    /// <summary>From now on, events go to this receiver, on the main thread.</summary>
    void Start(AppDelegateLoudspeaker receiver);
}
