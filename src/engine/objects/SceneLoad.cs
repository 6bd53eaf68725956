namespace Frostivo.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    const float BUILT = 0.9f;

    volatile List<SceneObject>? m_roots;

    internal SceneLoad(string name, Func<IEnumerable<SceneObject>> build, bool inBackground)
    {
        Name = name;
        if (inBackground)
            Worker.Start(() => m_roots = [.. build()]);
        else
            m_roots = [.. build()];
    }

    public string Name { get; }

    /// <summary>Clear this to hold the built scene back.</summary>
    public bool IsAllowedToSwitch { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>0 while building, 0.9 when built and waiting, 1 when switched on.</summary>
    public float Progress =>
        IsDone ? 1
        : m_roots is null ? 0
        : BUILT;

    internal List<SceneObject>? Roots => m_roots;
}
