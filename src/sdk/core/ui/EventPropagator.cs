/// <summary>Passes a named animation event on to whatever a template has bound to it.</summary>
public sealed class EventPropagator : Component
{
    public StringEvent? m_event;

    /// <summary>A listener for a named event.</summary>
    public delegate void StringEvent(string eventName);

    public void PropagateEvent(string eventName) => m_event?.Invoke(eventName);
}
