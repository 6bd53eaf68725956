namespace Frostivo.Engine;

/// <summary>A recipe for an object tree: a function that builds it, dormant, with every field set.</summary>
public class Template(Func<SceneObject> build)
{
    SceneObject? m_sample;
    SceneObject? m_builtAhead;

    /// <summary>A dormant instance to look at; it is shared, so leave it unchanged.</summary>
    public SceneObject Sample => m_sample ??= Make();

    /// <summary>Lets go of the sample, and so of all it holds; the next look builds another.</summary>
    public void ForgetSample() => m_sample = null;

    /// <summary>A dormant instance, for callers who have more to set before it wakes.</summary>
    public SceneObject Build()
    {
        var instance = m_builtAhead ?? Make();
        m_builtAhead = null;
        return instance;
    }

    /// <summary>
    /// Builds the next instance now, so that the frame which instantiates it needn't; the next <see cref="Build"/>
    /// hands it out. Nothing happens while one built ahead is still waiting.
    /// </summary>
    /// <remarks>Only for a template whose build reads nothing that changes meanwhile, so that the instance is the same whenever it was built.</remarks>
    public void BuildAhead() => m_builtAhead ??= Make();

    /// <summary>A live instance; its creation hooks have run when this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Build().Spawn(parent);

    /// <summary>A live instance at a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var instance = Build();
        instance.LocalPosition = parent?.PointToLocal(position) ?? position;
        instance.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        return instance.Spawn(parent);
    }

    SceneObject Make()
    {
        var instance = build();
        instance.Template = this;
        return instance;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build)
    where T : Component
{
    public new T Sample => base.Sample.Get<T>();

    public new T Instantiate(SceneObject? parent = null) => base.Instantiate(parent).Get<T>();

    public new T Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        base.Instantiate(position, rotation, parent).Get<T>();
}
