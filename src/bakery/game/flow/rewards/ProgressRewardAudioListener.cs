/*
 * Plays sounds in step with two static events of ProgressRewardManager. The start event runs a
 * routine that repeats a note at climbing pitch until the tuned fill time is over; the end event
 * plays a last sound if the item's saved progress has reached the target. Both subscriptions last
 * as long as the component.
 */
using VLCore;
using VLCore.Utils;

/// <summary>Accompanies the filling meter with rising notes, and rings when it is full.</summary>
public sealed class ProgressRewardAudioListener : Component
{
    const float DEFAULT_PITCH = 0.5f;
    const float MAX_PITCH = 2;
    const float MIN_PITCH = 0.9f;
    const float AUDIO_TRIGGER_INTERVAL = 0.07f;
    const float PITCH_INCREASE_AMOUNT = 0.05f;
    const int RISE_CHANNEL = 2;
    const int BOX_FULL_CHANNEL = 3;

    protected override void OnCreate()
    {
        ProgressRewardManager.ItemFillStartedEvent += ItemFillStartedEvent;
        // The event is static and outlives this component, so without this a destroyed listener
        // would still be called.
        UntilDestroyed(() => ProgressRewardManager.ItemFillStartedEvent -= ItemFillStartedEvent);
        ProgressRewardManager.ItemFillEndedEvent += ItemFillEndedEvent;
        UntilDestroyed(() => ProgressRewardManager.ItemFillEndedEvent -= ItemFillEndedEvent);
    }

    static IEnumerable<Wait> Rise()
    {
        var fillTime = TimeUtils.MillisecondsToSeconds(Tuning.ProgressReward.fillLerpTime);
        var (timer, audioTimer, pitch) = (0f, 0f, DEFAULT_PITCH);
        while (timer < fillTime)
        {
            timer += Time.Delta;
            audioTimer += Time.Delta;
            // Frame time is added up until it passes the interval: at 60 frames a second four
            // frames make 0.067 and five make 0.083, so a note sounds on the fifth frame.
            if (audioTimer > AUDIO_TRIGGER_INTERVAL && Hubrix.Audio.AudioSoundList.Rise is { } rise)
            {
                Velora.PlaySFX(rise, channel: RISE_CHANNEL, pitch: pitch);
                audioTimer = 0;
                // After the top pitch the climb starts again from MIN_PITCH, not from the lower
                // DEFAULT_PITCH.
                pitch = pitch >= MAX_PITCH ? MIN_PITCH : pitch + PITCH_INCREASE_AMOUNT;
            }
            yield return Wait.Frame;
        }
    }

    void ItemFillStartedEvent() => StartRoutine(Rise());

    void ItemFillEndedEvent(string clientID)
    {
        // This reads the saved progress, so the new value has to be stored before the end event is
        // sent.
        if (
            ProgressRewardManager.Instance.HasProgressedEnoughToUnlock(clientID)
            && Hubrix.Audio.AudioSoundList.BoxFull is { } boxFull
        )
            Velora.PlaySFX(boxFull, channel: BOX_FULL_CHANNEL);
    }
}
