using VLCore.Utils;

namespace VLCore.UI;

/// <summary>A spinner that shows while any request is pending.</summary>
public sealed class LoadingSpinnerWidget : BaseBehaviour
{
    /// <summary>Shown and hidden together with the spinner.</summary>
    public SceneObject[] m_turnOnObjects = [];

    int m_numPendingRequests;

    public void AddRequest()
    {
        m_numPendingRequests++;
        ActivateSpinner(true);
    }

    public void RemoveRequest()
    {
        if (--m_numPendingRequests <= 0)
            Clear();
    }

    public void Clear()
    {
        m_numPendingRequests = 0;
        ActivateSpinner(false);
    }

    public void ActivateSpinner(bool activate)
    {
        ActivateTurnOnObjects(activate);
        Owner.IsActive = activate;
    }

    public void ActivateTurnOnObjects(bool activate)
    {
        foreach (var companion in m_turnOnObjects)
            companion.IsActive = activate;
    }

    // A spinner that starts inactive is only created by its first request, which must not hide it again.
    protected override void OnCreate() => ActivateSpinner(m_numPendingRequests > 0);
}
