/// <summary>A developer's panel whose first two dials set the camera's near and far planes.</summary>
public sealed class DebugControls : Component
{
    /// <summary>
    /// Supplies the near plane, and m_accelerationSetting the far one, whatever their names
    /// suggest.
    /// </summary>
    public required DebugValueUI m_speedSetting;
    public required DebugValueUI m_accelerationSetting;

    bool m_initialised;
    Camera? m_camera;

    public void Init() => m_initialised = true;

    protected override void OnCreate()
    {
        GameplayEvents.GameStarted += GameplayEvent_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvent_GameStarted);
    }

    protected override void OnFirstFrame()
    {
        m_camera = Camera.Main;
        Init();
    }

    protected override void OnUpdate()
    {
        // Written every frame, so the dials override other changes to these planes. The null test
        // is needed because GameStarted can set the flag before the first frame finds the camera.
        if (m_initialised && m_camera is not null)
            (m_camera.Near, m_camera.Far) = (m_speedSetting.Value(), m_accelerationSetting.Value());
    }

    void GameplayEvent_GameStarted() => Init();
}
