/*
 * Turns a held finger into baking speed and adds that speed up into progress from 0 to 1. The dial
 * sleeps until the camera has moved in, and wakes only if IsInteractive holds. Each frame
 * FollowFinger adjusts m_fillAmount, Tick paces the haptics by it, and OnUpdate adds it to m_guage
 * and hands the total to DoughController, which scrubs its bake animation to match. At 1 it ends
 * the bake there and puts itself to sleep.
 */
using VLCore.UI;
using VLHaptics.Haptics;

/// <summary>A dial that bakes the cake while the player holds a finger down.</summary>
public sealed class BakeGuage : Component
{
    const float DELAY_TIME = 2;
    const float DECCELERATE_MULTIPLIER = 2;
    /// <summary>
    /// Counted in progress, not seconds: at half a dial a second a pulse comes after just over 0.2
    /// seconds, and faster baking brings them closer together.
    /// </summary>
    const float BAKED_BETWEEN_TICKS = 0.1f;

    public required SceneObject m_pointer;
    public required SceneObject m_tapAndHold;

    /// <summary>
    /// Stays set after the prompt has appeared, so that it is started only once for each time the
    /// finger is up.
    /// </summary>
    Routine? m_instructionCoroutine;
    float m_hapticTimer;

    // The speed of baking, in dials a second.
    float m_fillAmount;
    float m_guage;

    /// <summary>Whether the gauge does the baking; one that could never fill leaves it to the animation.</summary>
    public static bool IsInteractive =>
        Tuning.InteractiveBake is { enabled: true, bakeSpeed: > 0, bakeInertiaInfluencer: > 0 };

    /// <summary>The speed of baking as a share of the top speed.</summary>
    public float GetFillDelta() => Maths.InverseLerp(0, Tuning.InteractiveBake.bakeSpeed, m_fillAmount);

    public IEnumerable<Wait> ShowTapAndHold()
    {
        yield return Wait.Seconds(DELAY_TIME);
        m_tapAndHold.IsActive = true;
    }

    protected override void OnCreate()
    {
        GameplayEvents.StartBakingCameraTransitioned += GameplayEvents_StartBakingCameraTransitioned;
        UntilDestroyed(() =>
            GameplayEvents.StartBakingCameraTransitioned -= GameplayEvents_StartBakingCameraTransitioned
        );
        Owner.IsActive = false;
    }

    protected override void OnUpdate()
    {
        FollowFinger();
        Tick();

        m_guage = Maths.Clamp01(m_guage + m_fillAmount * Time.Delta);
        DoughController.Instance.SetBakeAmount(m_guage);
        // Half-baked turns the pointer by -90 degrees, and fully baked by -180.
        m_pointer.LocalRotation = Rotations.Around(Vector3.UnitZ, -180 * m_guage);
        if (m_guage >= 1)
        {
            DoughController.Instance.EndOfBakingAnim();
            Owner.IsActive = false;
        }
        GameplayEvents.SendBakeDeltaEvent(GetFillDelta());
    }

    void FollowFinger()
    {
        var settings = Tuning.InteractiveBake;
        var change = settings.bakeInertiaInfluencer * Time.Delta;
        if (VLInput.GetMouseButtonDown(0))
            Velora.TriggerHaptics(HapticsManager.HapticType.MEDIUM);

        if (VLInput.GetMouseButton(0))
        {
            m_tapAndHold.IsActive = false;
            m_instructionCoroutine?.Stop();
            m_instructionCoroutine = null;
            m_fillAmount = Math.Min(m_fillAmount + change, settings.bakeSpeed);
        }
        else
        {
            m_instructionCoroutine ??= StartRoutine(ShowTapAndHold());
            // Letting go slows the baking twice as fast as holding speeds it up: with an
            // influencer of 0.5 and a frame of 0.02 seconds, holding adds 0.01 and releasing takes
            // 0.02. It stops at 0, so progress never runs backwards.
            m_fillAmount = Math.Max(m_fillAmount - DECCELERATE_MULTIPLIER * change, 0);
        }
    }

    void Tick()
    {
        // Keeps the division below from meeting a speed of zero.
        if (m_fillAmount <= 0)
            return;
        m_hapticTimer += Time.Delta;
        if (m_hapticTimer <= BAKED_BETWEEN_TICKS / m_fillAmount)
            return;
        Velora.TriggerHaptics(HapticsManager.HapticType.MEDIUM);
        m_hapticTimer = 0;
    }

    void GameplayEvents_StartBakingCameraTransitioned() => Owner.IsActive = IsInteractive;
}
