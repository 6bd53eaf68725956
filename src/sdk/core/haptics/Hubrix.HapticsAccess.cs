/*
 * Forwards haptic calls to the manager, which itself tests support and the player's switch, so
 * callers needn't.
 */
using VLHaptics.Haptics;
using static VLHaptics.Haptics.HapticsManager;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The way to the haptics manager.</summary>
    public sealed class HapticsAccess(HapticsManager hapticsManager)
    {
        readonly HapticsManager m_hapticsManager = hapticsManager;

        public void Trigger(HapticType hapticType) => m_hapticsManager.Trigger(hapticType);

        /// <summary>
        /// Three haptics with 0.2 between take about 0.6 seconds at most, as a wait follows the
        /// last one too and onComplete comes after it. A count of 0 goes straight to onComplete.
        /// </summary>
        public void TriggerBurst(
            int hapticBurstAmount,
            float timeBetweenHapticsBurst,
            HapticType hapticType,
            bool useRealTime = false,
            Action? onComplete = null
        ) =>
            m_hapticsManager.TriggerBurst(
                hapticBurstAmount,
                timeBetweenHapticsBurst,
                hapticType,
                useRealTime,
                onComplete
            );

        public bool GetSupported() => m_hapticsManager.Supported;

        public bool GetEnabled() => m_hapticsManager.Enabled;

        /// <summary>
        /// Also saves at once and records an analytics event, so Core and Analytics must be bound.
        /// </summary>
        public void SetEnabled(bool enabled) => m_hapticsManager.SetHapticsEnable(enabled);
    }
}
