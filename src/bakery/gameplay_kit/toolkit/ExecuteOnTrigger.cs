namespace VLGameplay;

/// <summary>Runs its callbacks whenever a collider enters its trigger.</summary>
public sealed class ExecuteOnTrigger : Component
{
    public List<Action> m_events = [];

    protected override void OnTriggerEnter(Collider other) => m_events.ForEach(callback => callback());
}
