namespace Frostivo.Engine;

/// <summary>Turns the pointer into presses, clicks and drags on the UI, before any update of the frame.</summary>
public static class UiInput
{
    const float DRAG_THRESHOLD = 0.02f;

    static SceneObject? s_pressed;
    static SceneObject? s_dragged;
    static bool s_isDragging;
    static Vector2 s_lastPosition;

    /// <summary>The control that was pressed last, until a press elsewhere or its destruction.</summary>
    public static SceneObject? Selected
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public static bool IsPointerOverUi => HitTest(Pointer.Position) is not null;

    /// <summary>The topmost graphic that takes presses at a pixel.</summary>
    public static Graphic? HitTest(Vector2 pixel)
    {
        var entries = UiTree.Flatten();
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].IsHitBy(pixel))
                return entries[i].Graphic;
        }
        return null;
    }

    /// <summary>The object whose handlers would get a press at a pixel.</summary>
    internal static SceneObject? PressTarget(Vector2 pixel) =>
        Pointer.IsSuspended ? null : Receiver<IPressHandler>(HitTest(pixel)?.Owner);

    internal static void Dispatch()
    {
        if (Pointer.Finger.WasPressed)
            BeginPress();
        else if (s_dragged is not null && !Pointer.WasCancelled)
            FollowDrag();
        if (Pointer.Finger.WasReleased)
            EndPress();
    }

    static void BeginPress()
    {
        var hit = HitTest(Pointer.Position)?.Owner;
        (s_pressed, s_dragged) = (Receiver<IPressHandler>(hit), Receiver<IDragHandler>(hit));
        s_lastPosition = Pointer.Position;
        Selected = null;
        Send<IPressHandler>(s_pressed, static handler => handler.OnPointerDown());
    }

    static void FollowDrag()
    {
        var movement = Pointer.Position - s_lastPosition;
        if (!s_isDragging)
        {
            if (movement.Length() < DRAG_THRESHOLD * Display.Width)
                return;
            s_isDragging = true;
            // Scrolling a list must not also press the button that the finger happened to land on.
            if (s_pressed != s_dragged)
                LetGo();
            Send<IDragHandler>(s_dragged, static handler => handler.OnDragBegin());
        }
        s_lastPosition = Pointer.Position;
        Send<IDragHandler>(s_dragged, handler => handler.OnDrag(movement));
    }

    static void EndPress()
    {
        var clicked = !Pointer.WasCancelled && PressTarget(Pointer.Position) == s_pressed ? s_pressed : null;
        LetGo();
        Send<IPressHandler>(clicked, static handler => handler.OnClick());
        if (s_isDragging)
            Send<IDragHandler>(s_dragged, static handler => handler.OnDragEnd());
        (s_dragged, s_isDragging) = (null, false);
    }

    static void LetGo()
    {
        Send<IPressHandler>(s_pressed, static handler => handler.OnPointerUp());
        s_pressed = null;
    }

    static SceneObject? Receiver<T>(SceneObject? node)
    {
        while (node is not null && !node.Components.Any(static component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    static void Send<T>(SceneObject? target, Action<T> message)
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsRunning)
                Hooks.Call(handler, message);
        }
    }
}
