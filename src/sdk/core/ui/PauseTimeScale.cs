namespace VLCore.UI;

/// <summary>Stops game time for as long as any component of this class exists.</summary>
public sealed class PauseTimeScale : Component
{
    static int m_pauseCount;

    protected override void OnCreate()
    {
        m_pauseCount++;
        Time.Scale = 0;
    }

    protected override void OnDestroy()
    {
        if (--m_pauseCount <= 0)
            Time.Scale = 1;
    }
}
