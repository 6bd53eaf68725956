namespace Frostivo.Engine;

/// <summary>While it runs, only the UI feels the finger, and only the latest capture hears the Back key.</summary>
public class InputCapture : Component
{
    static readonly List<InputCapture> s_running = [];

    public event Action? BackPressed;

    internal static InputCapture? Latest => s_running.Count > 0 ? s_running[^1] : null;

    internal void PressBack() => BackPressed?.Invoke();

    protected internal override void OnEnable()
    {
        if (s_running.Count == 0)
            Pointer.Reset();
        s_running.Add(this);
    }

    protected internal override void OnDisable()
    {
        s_running.Remove(this);
        if (s_running.Count == 0)
            Pointer.Reset();
    }
}
