/// <summary>Wakes a scene's inactive objects in a chosen order.</summary>
public sealed class ExecutionOrderManager : Component
{
    public List<SceneObject?> m_objects = [];

    protected override void OnCreate()
    {
        foreach (var waiting in m_objects)
        {
            if (waiting.IsAlive())
                waiting.IsActive = true;
        }
    }
}
