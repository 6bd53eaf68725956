namespace VLCore.Interface;

/// <summary>What keeps touches from the game.</summary>
public sealed class CoreInputInterface : Component
{
    public int m_maxFingerCount = 1;
    public bool m_stopInputDuringAds = true;

    /// <summary>The exact classes of the pop-ups that block input while they are open.</summary>
    public List<Type> m_popUpsToStopInput = [];

    public int GetMaxFingerCount() => m_maxFingerCount;

    public bool GetStopInputDuringAds() => m_stopInputDuringAds;

    public List<Type> GetPopUpsToStopInput() => m_popUpsToStopInput;
}
