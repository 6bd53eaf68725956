using VLCore.Utils;
using VLGameplay;

/// <summary>The level-up button: the decoration appears at once, and the pop-up that follows takes the price.</summary>
public sealed class StudioUpgradeButton : Component
{
    const float POPUP_WAIT_TIME = 1;

    public void OnPressed()
    {
        var levels = PlayerLevelManager.Instance;
        if (!levels.TryBeginLevelUp())
            return;
        StudioUpgradeManager.Instance.UnlockNextUpgrade(claimAnother: false);
        GameplayEvents.SendStudioUpgradeButtonPressed();
        CoroutineHelper.Instance.Run(CoroutineUtils.Delay(POPUP_WAIT_TIME, levels.ShowStudioUpgradePopUp));
    }
}
