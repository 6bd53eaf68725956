using VLCore;
using VLGameplay;
using VLHaptics.Haptics;

// Showing off the finished cake, and handing it on.
public sealed partial class GameManager
{
    const float END_SEQUENCE_DELAY = 0.5f;
    const float SPIN_DEGREES_PER_SECOND = 60;
    const float SPIN_UP_TIME = 0.4f;
    const float MIN_ACC = 0.1f;

    SceneObject? m_completedCake;
    bool m_endSequenceFinished;

    public void FinishEndOfLevelSequence()
    {
        m_endSequenceFinished = true;
        GameplayEvents.SendGameOverEvent();
        // The next level is set out once the cake has been handed on, and can be built meanwhile. After the
        // billionaire's level the ordinary one at the same number comes instead, and what was built waits for its own.
        StartRoutine(LevelManager.Instance.PrepareLevelNumber(GameProgressManager.CurrentLevel + 1));
    }

    /// <summary>The cake and its sprinkles as one object, on the layer that the photographers see.</summary>
    public SceneObject GetCakeAndSprinkles()
    {
        if (!m_completedCake.IsAlive())
            m_completedCake = new SceneObject("Completed Cake").Spawn();
        PutCakeOn(m_completedCake);
        SprinkleController.Instance.TurnOffChildScripts();
        m_completedCake.SetLayer(CAKE_LAYER, includeInactive: true, withChildren: true);
        return m_completedCake;
    }

    public void HideSiblings(SceneObject kept)
    {
        foreach (var sibling in kept.Parent?.Children.Where(child => child != kept).ToArray() ?? [])
            sibling.IsActive = false;
    }

    static void PutCakeOn(SceneObject holder)
    {
        foreach (var part in new[] { DoughController.Instance.Owner, SprinkleController.Instance.Owner })
        {
            part.SetParent(holder);
            (part.LocalPosition, part.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    IEnumerable<Wait> EndOfLevelSequence()
    {
        MoveNozzleUp(force: true);
        m_nozzle.DestroyShaker();
        yield return Wait.Seconds(END_SEQUENCE_DELAY);

        TrayLoader.Instance.ShowTemplate(false);
        m_nozzle.HideReticule(true);
        GameplayEvents.SendStartEndSequenceEvent();
        if (CurrentTray is not null)
            HideSiblings(CurrentTray.Owner);
        m_cakeRoot.LocalRotation = Quaternion.Identity;
        Hubrix.Haptics.TriggerBurst(4, 0.175f, HapticsManager.HapticType.HEAVY);
        PutCakeOn(m_cakeRoot);

        m_endSequenceFinished = false;
        for (var (elapsed, yaw) = (0f, 0f); !m_endSequenceFinished; elapsed += Time.Delta)
        {
            yaw += Time.Delta * SPIN_DEGREES_PER_SECOND * Math.Clamp(elapsed / SPIN_UP_TIME, MIN_ACC, 1);
            m_cakeRoot.LocalRotation = Rotations.Euler(0, yaw, 0);
            yield return Wait.Frame;
        }
    }
}
