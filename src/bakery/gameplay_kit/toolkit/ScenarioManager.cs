using VLCore.Utils;

namespace VLGameplay;

/// <summary>A lasting object for a game to hang its scenario on.</summary>
public sealed class ScenarioManager : MonoSingleton<ScenarioManager>
{
    protected override void Init() { }
}
