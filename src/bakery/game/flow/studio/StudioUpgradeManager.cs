using VLCore;
using VLCore.Utils;
using VLHaptics.Haptics;

/// <summary>Shows the shop's decorations as the player earns them.</summary>
public sealed class StudioUpgradeManager : MonoSingleton<StudioUpgradeManager>
{
    /// <summary>In the order in which they appear.</summary>
    public StudioUpgrade[] m_upgrades = [];

    /// <summary>Whether the last decoration shown came with a level that is not paid for yet, and so is not kept.</summary>
    bool m_isShownAhead;

    static int KeptCount => Math.Max(0, Velora.GetInt(BucketGameplay.STUDIO_UPGRADE_ITEM, 0));

    int UnlockedCount => KeptCount + (m_isShownAhead ? 1 : 0);

    public bool HasAllUnlocks() => UnlockedCount >= m_upgrades.Length;

    public Sprite GetImageForPreviousUnlock() =>
        m_upgrades[Math.Clamp(UnlockedCount - 1, 0, m_upgrades.Length - 1)].GetImage();

    /// <summary>
    /// Shows the next decoration. One claimed for a video is kept at once; the one that comes with a level is kept
    /// only with that level and its price (<see cref="KeepShownUpgrade"/>), for a start must never find it without them.
    /// </summary>
    public void UnlockNextUpgrade(bool claimAnother)
    {
        if (HasAllUnlocks())
            return;
        var upgrade = m_upgrades[UnlockedCount];
        upgrade.Owner.IsActive = true;
        upgrade.EnableVFX();
        Hubrix.Haptics.TriggerBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM);
        if (!claimAnother)
        {
            m_isShownAhead = true;
            return;
        }
        Velora.SetInt(BucketGameplay.STUDIO_UPGRADE_ITEM, KeptCount + 1);
        Velora.Save();
    }

    /// <summary>Notes the decoration shown for a level among what is saved, which the caller saves with the level.</summary>
    public void KeepShownUpgrade()
    {
        if (!m_isShownAhead)
            return;
        m_isShownAhead = false;
        Velora.SetInt(BucketGameplay.STUDIO_UPGRADE_ITEM, KeptCount + 1);
    }

    protected override void Init() { }

    protected override void OnFirstFrame()
    {
        foreach (var (index, upgrade) in m_upgrades.Index())
            upgrade.Owner.IsActive = index < UnlockedCount;
    }
}
