using VLCore.Events;

namespace VLCore.IDFA;

/// <summary>The permission to track; this platform has no prompt for it, so every request finishes at once.</summary>
public sealed class VLIDFAManager
{
    /// <summary>How many days after the install a delayed prompt would wait, where a platform has one.</summary>
    public const int NUM_DAYS_TIME_DELAY = 3;

    public void Initialise() => CoreEvents.SendOnIDFACompleted();

    public void TryShowIDFAPopUp(Action? finished) => finished?.Invoke();

    public void TryShowSoftIDFAPopUp(Action? finished) => finished?.Invoke();

    public void TryShowHardIDFAPopUp(Action? finished) => finished?.Invoke();

    public void TryShowUsingTimeDelay(Action? finished) => finished?.Invoke();

    public bool IsIDFAAnswered() =>
        Hubrix.Core.IsIDFAHardPopUpAvailable() && Hubrix.Core.GetBool("IDFA_HARD_ANSWERED", false);

    public bool IsIDFARejected() => IsIDFAAnswered() && !Hubrix.Core.GetBool("IDFA_HARD_ACCEPTED", true);
}
