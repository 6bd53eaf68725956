/*
 * Shows one key of the box, which hides it through UseKey when a chest is opened and brings it
 * back through ShowKey after a video.
 */
using VLCore;
using VLCore.UI;

namespace VLGameplay;

/// <summary>One key of the prize box.</summary>
public sealed class PrizeBoxKeyCell : Component
{
    public const string ANIM_PRIZECHEST_KEYIDLE = "PrizeChest-KeyIdle";
    public const string ANIM_PRIZECHEST_KEYAWARDED = "PrizeChest-KeyAwarded";
    public const string ANIM_PRIZECHEST_KEYLOCKED = "PrizeChest-KeyLocked";
    public const string ANIM_PRIZECHEST_KEYUNLOCKED = "PrizeChest-KeyUnlocked";

    public required UIAnimator m_anim;

    /// <summary>
    /// Hides the key but keeps the object, because the box reuses the same keys after a video.
    /// </summary>
    public void UseKey() => Owner.IsActive = false;

    public void ShowKey() => Owner.IsActive = true;

    /// <summary>
    /// The sound and the callback come from the animation's own callback; a null callBack is
    /// skipped.
    /// </summary>
    public void PlayRewardedAnim(Action? callBack) =>
        m_anim.PlayAnimation(
            ANIM_PRIZECHEST_KEYAWARDED,
            () =>
            {
                Velora.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.PrizeBoxKeyUnlocked);
                callBack?.Invoke();
            }
        );

    public void PlayLockedAnim() => m_anim.PlayAnimation(ANIM_PRIZECHEST_KEYLOCKED);

    public void PlayUnlockedAnim() => m_anim.PlayAnimation(ANIM_PRIZECHEST_KEYUNLOCKED);
}
