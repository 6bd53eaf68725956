namespace Frostivo.Engine;

/// <summary>A piece of behaviour on a scene object, driven through its hooks.</summary>
public abstract class Component
{
    SceneObject? m_owner;
    bool m_isCreated;
    bool m_isInOnCreate;
    bool m_isDying;
    List<Routine>? m_routines;
    List<Action>? m_undoWhenDestroyed;

    public SceneObject Owner => m_owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object.");

    public bool IsDestroyed { get; private set; }

    /// <summary>This component's own switch; it stops the per-frame hooks, but not the routines.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            CatchUpHooks();
        }
    } = true;

    /// <summary>Whether it is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lower orders run each hook first; equal ones run in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool IsAttached => m_owner is not null;

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>Counts the enablings, which tells a current entry of a hook list from one left by an earlier run.</summary>
    internal int Run { get; private set; }

    /// <summary>Runs the first step now, and the rest until they end or the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            Log.Warning($"{this} cannot start a routine while it is inactive.");
            routine.Stop();
            return routine;
        }

        m_routines ??= [];
        m_routines.RemoveAll(static earlier => earlier.IsFinished);
        m_routines.Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        var routines = m_routines;
        m_routines = null;
        routines?.ForEach(static routine => routine.Stop());
    }

    /// <summary>
    /// Runs <paramref name="undo"/> as this component is destroyed, after its <see cref="OnDestroy"/>. Each
    /// subscription to an event that outlives the component is followed by its undoing here, so that no event calls a
    /// handler of a destroyed component and no subscription is left out of a list kept elsewhere.
    /// </summary>
    protected void UntilDestroyed(Action undo)
    {
        // One that destroyed itself early in its OnCreate, as a second of a kind may, must not go on listening.
        if (IsDestroyed)
            undo();
        else
            (m_undoWhenDestroyed ??= []).Add(undo);
    }

    /// <summary>Removes this component, and only this, at the end of the frame.</summary>
    public void Destroy() => Scene.AtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (m_isDying)
            return;
        m_isDying = true;
        CatchUpHooks();
        if (m_isCreated)
            Hooks.Call(this, static c => c.OnDestroy());
        foreach (var undo in m_undoWhenDestroyed ?? [])
            Hooks.Call(this, _ => undo());
        m_undoWhenDestroyed = null;
        StopAllRoutines();
        IsDestroyed = true;
        m_owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on '{m_owner}'";

    /// <summary>Once, when the object is first active in the scene, after the template has set every field.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    /// <summary>In a physics step, when a trigger and another collider come to overlap and either has a body.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In a physics step, when two solid colliders come to touch and either has a body that is not kinematic.</summary>
    protected internal virtual void OnCollisionEnter(Collider other) { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After updates, routines and animators.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>After a camera on the same object has drawn its part of a frame.</summary>
    protected internal virtual void OnRendered() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The animators' turn, between routines and late updates.</summary>
    internal virtual void OnAnimate() { }

    /// <summary>On the first change of the object's world placement since that was last read.</summary>
    internal virtual void OnMoved() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>As soon as it has an owner, dormant or not.</summary>
    internal virtual void OnAttached() { }

    internal void AttachTo(SceneObject owner)
    {
        if (m_owner is not null)
            throw new InvalidOperationException($"{this} cannot be added a second time.");
        m_owner = owner;
        OnAttached();
    }

    /// <summary>Runs whichever hooks bring this component in line with its switches and its object's.</summary>
    internal void CatchUpHooks()
    {
        // OnCreate may throw its own switches, and must still be through before OnEnable.
        if (m_owner is null || m_isInOnCreate)
            return;
        if (!m_isCreated && !m_isDying && m_owner.IsActiveInScene)
        {
            m_isCreated = m_isInOnCreate = true;
            Hooks.Call(this, static c => c.OnCreate());
            m_isInOnCreate = false;
        }
        if (!m_owner.IsActiveInScene)
            StopAllRoutines();

        var shouldRun = IsEnabled && !m_isDying && m_owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Run++;
            Hooks.Register(this);
            Hooks.Call(this, static c => c.OnEnable());
        }
        else
        {
            Hooks.Call(this, static c => c.OnDisable());
        }
    }
}
