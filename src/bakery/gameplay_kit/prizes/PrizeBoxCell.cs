/*
 * Opens a chest on a press and shows what it held. OnPress takes a value from the box given to
 * Config, and one of the two Reveal methods shows the item or the coins and reports them to the
 * box, which keeps the totals. The animation's end is reported too, since the box waits for it
 * before it offers keys or closes.
 */
using System.Globalization;
using VLCore;
using VLCore.UI;

namespace VLGameplay;

/// <summary>One chest of the prize box.</summary>
public sealed class PrizeBoxCell : Component
{
    public const string ANIM_PRIZECHESTCELL_DEFAULT = "PrizeChestCell-Default";
    public const string ANIM_PRIZECHESTCELL_IDLESHAKE = "PrizeChestCell-IdleShake";
    public const string ANIM_PRIZECHESTCELL_CHESTOPEN = "PrizeChestCell-ChestOpen";
    public const string ANIM_PRIZECHESTCELL_CHESTOPENLOOP = "PrizeChestCell-ChestOpenLoop";
    public const string ANIM_PRIZECHESTCELL_TOPPRIZEOPEN = "PrizeChestCell-TopPrizeOpen";
    public const string ANIM_PRIZECHESTCELL_TOPPRIZELOOP = "PrizeChestCell-TopPrizeLoop";

    public required UIAnimator m_anim;
    public required Label m_prizeAmount;
    public required Image m_prizeImage;

    PopUpPrizeBox? m_parent;
    bool m_isOpen;

    public void Config(PopUpPrizeBox parent) => m_parent = parent;

    public void OnPress()
    {
        // Before Config the parent is null, which also counts as not true, so the press is
        // ignored.
        if (m_isOpen || m_parent?.CanOpenMore() != true)
            return;

        m_isOpen = true;
        // Uses up a position in the prize order, so it must come after the checks and run once for
        // a chest.
        var value = m_parent.GetNextUnlockValue();
        if (value == PopUpPrizeBox.TOP_PRIZE && m_parent.GetBestUnlock() is { } item)
            Reveal(item, m_parent);
        else
            Reveal(value, m_parent);
        // Comes last so that the prize is recorded before the last key starts a closing routine.
        m_parent.OpenBox();
    }

    public void Wiggle()
    {
        if (!m_isOpen)
            m_anim.PlayAnimation(
                ANIM_PRIZECHESTCELL_IDLESHAKE,
                () => m_anim.PlayAnimation(ANIM_PRIZECHESTCELL_DEFAULT)
            );
    }

    void Reveal(CosmeticData item, PopUpPrizeBox box)
    {
        box.SetUnlockID(item.clientID);
        m_anim.PlayAnimation(ANIM_PRIZECHESTCELL_TOPPRIZEOPEN, box.OpenAnimFinished);
        m_prizeImage.Sprite = item.displayImage;
        // Only shows the item: the box unlocks it on closing, hence awardOnClose is false.
        PopUpBase
            .ShowPopup<PopUpCosmeticUnlock>(PopUpCosmeticUnlock.PREFAB_NAME)
            ?.Config(item, null, autoClose: true, awardOnClose: false);
        Velora.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.PrizeBoxTopReward);
    }

    void Reveal(int coins, PopUpPrizeBox box)
    {
        m_anim.PlayAnimation(ANIM_PRIZECHESTCELL_CHESTOPEN, box.OpenAnimFinished);
        m_prizeAmount.Text = coins.ToString(CultureInfo.InvariantCulture);
        box.AddToPrizeMoney(coins);
        Velora.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.PrizeBoxCoins);
    }
}
