using VLCore.UI;
using VLCore.Utils;
using VLGameplay;

/// <summary>Charges for a player level, shows the decoration that came with it, and offers another for a video.</summary>
public sealed class PopUpStudioUpgrade : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpStudioUpgrade";

    /// <summary>The seconds before it opens; the button that opens it waits them itself.</summary>
    public const float POPUP_DELAY = 1;

    public required Image m_upgrade;
    public required SceneObject m_claimAnother;
    public required SceneObject m_missOut;

    static StudioUpgradeManager Studio => StudioUpgradeManager.Instance;

    public void OnClaimAnotherPressed() => Velora.ShowRewardAd(AdLocations.CLAIM_ANOTHER_UPGRADE, GiveAnother);

    public void OnMissOutPressed() => Close();

    protected override void OnCreate()
    {
        // Paid here, because after the last decoration the pop-up doesn't live to see a frame.
        PlayerLevelManager.Instance.OnStudioUpgrade();
        m_claimAnother.IsActive = !Studio.HasAllUnlocks();
        m_missOut.IsActive = false;
        if (Studio.HasAllUnlocks())
            Close();
        else
            m_upgrade.Sprite = Studio.GetImageForPreviousUnlock();
    }

    protected override void OnFirstFrame()
    {
        if (IsClosing)
            return;
        Velora.IncreaseRewardAdOfferedCount();
        var wholeSeconds = Tuning.Cosmetics.timeBeforeMissOutShown / TimeUtils.SECOND;
        StartRoutine(CoroutineUtils.Delay(wholeSeconds, () => m_missOut.IsActive = true));
    }

    void GiveAnother()
    {
        Studio.UnlockNextUpgrade(claimAnother: true);
        Close();
    }
}
