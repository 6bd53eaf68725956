namespace Frostivo.Engine;

/// <summary>What a host drives: frames, changes of focus, and the end.</summary>
public static class GameLoop
{
    /// <summary>
    /// Out of focus nobody is looking, so a game that runs on there draws its picture only this often, which spares
    /// the machine most of a frame's cost; its updates keep their rate, since the rules count frames.
    /// </summary>
    public const int PICTURES_A_SECOND_OUT_OF_FOCUS = 4;

    static float s_physicsDebt;
    static double s_nextPictureOutOfFocus;

    /// <summary>Whether the last frame drew the display's picture, which the host then has to show.</summary>
    public static bool HasDrawnPicture { get; private set; }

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
        HasDrawnPicture = App.HasFocus || IsTimeForAPictureOutOfFocus();
        if (HasDrawnPicture)
            Host.Port<IRenderer>().DrawFrame();
        else
            Host.Port<IRenderer>().DrawTargets();
        Camera.AnnounceRendered();
    }

    static bool IsTimeForAPictureOutOfFocus()
    {
        var now = Time.RealElapsed;
        if (now < s_nextPictureOutOfFocus)
            return false;
        s_nextPictureOutOfFocus = now + 1.0 / PICTURES_A_SECOND_OUT_OF_FOCUS;
        return true;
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
