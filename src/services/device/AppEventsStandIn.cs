using VLCore.Utils;

namespace Frostivo.Services;

/// <summary>A desktop sends no push tokens or memory warnings, so this only notes who would receive them.</summary>
public sealed class AppEventsStandIn : IAppEventSource
{
    public void Start(AppDelegateLoudspeaker receiver) => Log.Info($"[App events] Going to '{receiver.Owner}'");
}
