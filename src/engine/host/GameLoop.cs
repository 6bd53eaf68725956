namespace Frostivo.Engine;

/// <summary>What a host drives: frames, changes of focus, and the end.</summary>
public static class GameLoop
{
    static float s_physicsDebt;

    public static void RunFrame()
    {
        Time.BeginFrame();
        Pointer.BeginFrame();
        Scene.SwitchIfReady();
        Run(MainThread.RunPosted);
        Run(Http.DeliverAnswers);
        Run(UiInput.Dispatch);
        RunPhysicsSteps();
        Run(Hooks.Update);
        Run(RoutineScheduler.RunFrame);
        Run(Hooks.Animate);
        Run(Hooks.LateUpdate);
        Run(UiTree.LayOut);
        Run(Draw);
        Run(RoutineScheduler.RunEndOfFrame);
        Scene.RunDestructions();
    }

    /// <summary>Losing focus is the pause signal; the host runs no frames until it is back, unless the game runs in the background.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (App.HasFocus == hasFocus)
            return;
        App.HasFocus = hasFocus;
        if (!hasFocus)
            Pointer.Reset();
        Broadcast(component => component.OnFocusChanged(hasFocus));
    }

    /// <summary>Pauses and then quits, so that everything is saved.</summary>
    public static void Quit()
    {
        SetFocus(false);
        Broadcast(static component => component.OnQuit());
        Preferences.Flush();
    }

    static void RunPhysicsSteps()
    {
        // Frames and steps are equally long, so without some slack a hair's delay would give no step and then two.
        const float SLACK = Time.PHYSICS_STEP / 4;
        for (
            s_physicsDebt += Time.Delta;
            s_physicsDebt >= Time.PHYSICS_STEP - SLACK;
            s_physicsDebt -= Time.PHYSICS_STEP
        )
        {
            Run(Hooks.PhysicsStep);
            Run(Physics.Step);
        }
    }

    static void Draw()
    {
        Host.Port<IRenderer>().DrawFrame();
        Camera.AnnounceRendered();
    }

    static void Run(HookList hooks)
    {
        Hooks.RunFirstFrames();
        hooks.Run();
    }

    static void Run(Action phase)
    {
        Hooks.RunFirstFrames();
        Hooks.Call(phase, static run => run());
    }

    static void Broadcast(Action<Component> hook)
    {
        foreach (var component in Scene.FindAll<Component>().OrderBy(component => component.UpdateOrder))
        {
            if (!component.IsDestroyed)
                Hooks.Call(component, hook);
        }
    }
}
