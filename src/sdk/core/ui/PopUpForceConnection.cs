/*
 * Counts down frame time and, about once a second, closes the pop-up if airplane mode is off; Back
 * can't dismiss it.
 */
namespace VLCore.UI;

/// <summary>Stays until the device is back online.</summary>
public sealed class PopUpForceConnection : PopUpBase
{
    const float CHECK_TIME = 1;

    float m_timer = CHECK_TIME;

    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnUpdate()
    {
        m_timer -= Time.Delta;
        if (m_timer > 0)
            return;

        m_timer = CHECK_TIME;
        if (!Hubrix.Core.IsAirplaneMode())
            Close();
    }
}
