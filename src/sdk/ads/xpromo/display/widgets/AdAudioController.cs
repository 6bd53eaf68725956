/*
 * Flips the sound state on each toggle, shows the matching one of two objects and sends the new
 * state, which the video stage turns into muting.
 */
using VLXPromo.Events;

namespace VLXPromo.UI;

/// <summary>The switch for an advert's sound.</summary>
public sealed class AdAudioController : Component
{
    public required SceneObject m_AudioOnGB;
    public required SceneObject m_AudioOffGB;

    bool m_isAudioEnabled = true;

    public void ToggleAudio()
    {
        m_isAudioEnabled = !m_isAudioEnabled;
        (m_AudioOnGB.IsActive, m_AudioOffGB.IsActive) = (m_isAudioEnabled, !m_isAudioEnabled);
        XPromoDisplayDriverEvents.SendOnAudioButtonClickedEvent(m_isAudioEnabled);
    }
}
