namespace Frostivo.Engine;

/// <summary>A named place in the scene tree that carries components.</summary>
/// <remarks>
/// A new object is dormant: it can be built up, on any thread, and none of its hooks run. It wakes when it is
/// spawned or given a parent that is in the scene.
/// </remarks>
public sealed partial class SceneObject(string name = "")
{
    readonly List<Component> m_components = [];
    readonly List<SceneObject> m_children = [];
    bool m_isDying;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            m_components.ForEach(static component => component.OnLayerChanged());
        }
    } = Layer.Default;

    /// <summary>The template that built this object, if it is the root of an instance.</summary>
    public Template? Template { get; internal set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => m_children;
    public IReadOnlyList<Component> Components => m_components;
    public SceneObject Root => Parent?.Root ?? this;

    public bool IsInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this object and all above it are active, and in the scene.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether a root outlives a change of scene; a child always shares the fate of its root.</summary>
    public bool IsKeptAcrossScenes { get; set; }

    /// <summary>This object's own switch.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>The position among the parent's children; later ones draw on top. Values past the end mean last.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { m_children: var siblings })
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Puts a dormant object into the scene and wakes it, keeping its local placement.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        if (parent is not null)
        {
            SetParent(parent, keepWorldPlacement: false);
        }
        else if (!IsInScene)
        {
            EnterAsRoot();
            Wake();
        }
        return this;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");
        if (parent is not null && (parent.IsDestroyed || (IsInScene && !parent.IsInScene)))
            throw new InvalidOperationException(
                $"'{Name}' cannot move under '{parent.Name}', which is not in the scene."
            );

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.m_children.Add(this);
        else if (IsInScene)
            Scene.AddRoot(this);

        MarkMoved();
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);
        Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or hangs somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        m_components.Add(component);
        component.CatchUpHooks();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds components and returns this object, so that a template reads as one expression.</summary>
    public SceneObject With(params IEnumerable<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Adds children, keeping their local placement, and returns this object.</summary>
    public SceneObject With(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this, keepWorldPlacement: false);
        return this;
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component whose absence is a mistake in the template.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T? FindInTree<T>(bool includeInactive = false)
        where T : class => FindAllInTree<T>(includeInactive).FirstOrDefault();

    /// <summary>The matching components of this object and its descendants, parents first.</summary>
    public List<T> FindAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The descendant at a path of names such as "Card/Title"; the empty path is this object.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            current = current?.m_children.Find(child => child.Name == step);
        return current;
    }

    /// <summary>Removes this object and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.AtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (m_isDying)
            return;
        IsActive = false;
        Die();
        Detach();
        Parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => m_components.Remove(component);

    /// <summary>Joins the scene without running hooks, so that a whole scene is findable before any of it wakes.</summary>
    internal void EnterAsRoot()
    {
        Scene.AddRoot(this);
        Propagate(inScene: true, parentActive: true);
    }

    internal void Wake()
    {
        // Hooks may add, remove and move objects, so they run over a copy.
        foreach (var component in FindAllInTree<Component>(includeInactive: true))
            component.CatchUpHooks();
    }

    void Refresh()
    {
        var wasActive = IsActiveInScene;
        if (Parent is null)
            Propagate(IsInScene, parentActive: IsInScene);
        else
            Propagate(Parent.IsInScene, Parent.IsActiveInScene);

        if (wasActive != IsActiveInScene)
            Wake();
    }

    void Propagate(bool inScene, bool parentActive)
    {
        IsInScene = inScene && !IsDestroyed;
        IsActiveInScene = IsInScene && parentActive && IsActive && !m_isDying;
        foreach (var child in m_children)
            child.Propagate(IsInScene, IsActiveInScene);
    }

    void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in m_children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(found, includeInactive);
        }
    }

    void Die()
    {
        m_isDying = true;
        foreach (var component in m_components.ToArray())
            component.DestroyNow();
        foreach (var child in m_children.ToArray())
        {
            if (child.Parent == this && !child.m_isDying)
                child.Die();
        }
        IsDestroyed = true;
        IsInScene = false;
    }

    void Detach()
    {
        if (Parent is not null)
            Parent.m_children.Remove(this);
        else if (IsInScene || IsDestroyed)
            Scene.RemoveRoot(this);
    }
}
