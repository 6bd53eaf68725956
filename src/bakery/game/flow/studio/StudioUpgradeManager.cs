using VLCore;
using VLCore.Utils;
using VLHaptics.Haptics;

/// <summary>Shows the shop's decorations as the player earns them.</summary>
public sealed class StudioUpgradeManager : MonoSingleton<StudioUpgradeManager>
{
    /// <summary>In the order in which they appear.</summary>
    public StudioUpgrade[] m_upgrades = [];

    static int UnlockedCount => Math.Max(0, Velora.GetInt(BucketGameplay.STUDIO_UPGRADE_ITEM, 0));

    public bool HasAllUnlocks() => UnlockedCount >= m_upgrades.Length;

    public Sprite GetImageForPreviousUnlock() =>
        m_upgrades[Math.Clamp(UnlockedCount - 1, 0, m_upgrades.Length - 1)].GetImage();

    public void UnlockNextUpgrade(bool claimAnother)
    {
        if (HasAllUnlocks())
            return;
        var upgrade = m_upgrades[UnlockedCount];
        upgrade.Owner.IsActive = true;
        upgrade.EnableVFX();
        Hubrix.Haptics.TriggerBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM);
        Velora.SetInt(BucketGameplay.STUDIO_UPGRADE_ITEM, UnlockedCount + 1);
        Velora.Save();
    }

    protected override void Init() { }

    protected override void OnFirstFrame()
    {
        foreach (var (index, upgrade) in m_upgrades.Index())
            upgrade.Owner.IsActive = index < UnlockedCount;
    }
}
