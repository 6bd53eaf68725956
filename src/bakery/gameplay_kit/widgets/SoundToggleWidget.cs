/*
 * Flips music and sound effects together, going by the music setting alone, so that a press leaves
 * both equal even if they differed, and shows the matching one of two objects.
 */
using VLCore;

namespace VLGameplay;

/// <summary>One switch for both the music and the sound effects.</summary>
public sealed class SoundToggleWidget : Component
{
    public required SceneObject m_on;
    public required SceneObject m_off;

    public void UpdateVisuals()
    {
        m_on.IsActive = Hubrix.Audio.MusicEnabled;
        m_off.IsActive = !m_on.IsActive;
    }

    public void OnMusicTooglePressed()
    {
        var isOn = !Hubrix.Audio.MusicEnabled;
        Hubrix.Audio.MusicEnabled = isOn;
        Hubrix.Audio.SFXEnabled = isOn;
        UpdateVisuals();
    }

    protected override void OnFirstFrame() => UpdateVisuals();
}
