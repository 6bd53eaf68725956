namespace VLGameplay;

/// <summary>Turns presses on its part of the screen into one static event.</summary>
public sealed class TouchArea : Component, IPressHandler
{
    static bool s_pressed;

    /// <summary>Reports, once, the release of a press that began on an earlier screen's area.</summary>
    public bool m_workInScreenTransition;

    public static event InputEvent? Input;

    /// <summary>Takes what the finger did.</summary>
    public delegate void InputEvent(PressType press);

    /// <summary>What the finger did.</summary>
    public enum PressType
    {
        DOWN,
        UP,
    }

    public static void SendInputEvent(PressType press) => Input?.Invoke(press);

    public void OnPointerDown()
    {
        s_pressed = true;
        SendInputEvent(PressType.DOWN);
    }

    public void OnPointerUp()
    {
        s_pressed = false;
        SendInputEvent(PressType.UP);
    }

    protected override void OnUpdate()
    {
        if (!m_workInScreenTransition || !s_pressed || !Pointer.WasReleased)
            return;
        OnPointerUp();
        m_workInScreenTransition = false;
    }
}
