namespace Frostivo.Engine;

/// <summary>The running components, listed by the per-frame hooks that they override.</summary>
static class Hooks
{
    static readonly HookList s_firstFrame = new(
        nameof(Component.OnFirstFrame),
        static component =>
        {
            component.HasHadFirstFrame = true;
            component.OnFirstFrame();
        }
    );

    public static HookList PhysicsStep { get; } = new(nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
    public static HookList Update { get; } = new(nameof(Component.OnUpdate), static c => c.OnUpdate());
    public static HookList Animate { get; } = new(nameof(Component.OnAnimate), static c => c.OnAnimate());
    public static HookList LateUpdate { get; } = new(nameof(Component.OnLateUpdate), static c => c.OnLateUpdate());

    public static void Register(Component component)
    {
        if (!component.HasHadFirstFrame)
            s_firstFrame.Offer(component);
        PhysicsStep.Offer(component);
        Update.Offer(component);
        Animate.Offer(component);
        LateUpdate.Offer(component);
    }

    /// <summary>Gives every newcomer its first frame, and those that the newcomers create.</summary>
    public static void RunFirstFrames()
    {
        while (s_firstFrame.HasNewcomers)
        {
            s_firstFrame.Run();
            s_firstFrame.ForgetCalled();
        }
    }

    /// <summary>Runs a hook so that its failure costs a log entry, and not the rest of the frame.</summary>
    public static void Call<T>(T target, Action<T> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception exception)
        {
            Log.Fault($"{target}", exception);
        }
    }
}
