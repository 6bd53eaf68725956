/*
 * Plays the shared AutoButton sound when a control press begins, unless the control carries the
 * exempting tag or sound effects are switched off.
 */
using VLCore;
using VLCore.UI;

namespace VLAudio;

/// <summary>Clicks whenever the player presses a control.</summary>
public sealed class AudioAutoButton : Component
{
    public const string DONT_TRIGGER_AUTO_SOUND_TAG = "DontTriggerAutoButtonSound";

    protected override void OnLateUpdate()
    {
        if (ControlPress.JustBegan(exceptTag: DONT_TRIGGER_AUTO_SOUND_TAG) && Hubrix.Audio.SFXEnabled)
            Hubrix.Audio.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.AutoButton);
    }
}
