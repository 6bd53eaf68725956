using System.Diagnostics.CodeAnalysis;

namespace Frostivo.Engine;

/// <summary>Tells a live object or component from one that is missing or destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
