/*
 * Stores a progress value per item id, where 100 means full, and works out from the tuning how
 * much a level adds. The caller saves the new progress and sends the fill events, which
 * ProgressRewardAudioListener hears. TryDoUnlockFlow then either hands the level and the callback
 * to the pop-up or answers that none was shown.
 */
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;

/// <summary>Keeps the meter that every level fills a little, and opens the pop-up that shows it.</summary>
public sealed class ProgressRewardManager : MonoSingleton<ProgressRewardManager>
{
    public const float TARGET_PERCENT = 100;

    public static event BaiscDelegate? ItemFillStartedEvent;
    public static event StringDelegate? ItemFillEndedEvent;

    /// <summary>An announcement without arguments.</summary>
    public delegate void BaiscDelegate();

    /// <summary>Takes the id of an item.</summary>
    public delegate void StringDelegate(string clientID);

    /// <summary>How the flow ended.</summary>
    public enum Result
    {
        /// <summary>
        /// TryDoUnlockFlow itself reports just PopupNotShown; the callback goes to the pop-up for
        /// the rest.
        /// </summary>
        AdRewardShown,
        RewardRejected,
        RewardInProgress,
        PopupNotShown,
    }

    /// <summary>
    /// C# lets an event be raised only inside its own class, so other classes announce the start
    /// and end of a fill through these two methods.
    /// </summary>
    public static void SendItemFillStartedEvent() => ItemFillStartedEvent?.Invoke();

    public static void SendItemFillEndedEvent(string clientID) => ItemFillEndedEvent?.Invoke(clientID);

    /// <summary>
    /// This hides the inherited member and does not override it, so a call through the base type
    /// gets the base answer.
    /// </summary>
    public new bool IsEnabled() => Tuning.ProgressReward.isEnabled;

    public float GetRewardProgressFromClientID(string? clientID) =>
        Velora.GetFloat(BucketGameplaySubmodule.PROGRESS_REWARD_CURRENT_PERCENT, 0, clientID);

    /// <summary>
    /// The value is stored as given, without a clamp; one above 100 still counts as full because
    /// the check uses at least.
    /// </summary>
    public void SetNewProgressForClientID(string clientID, float progress) =>
        Velora.SetFloat(BucketGameplaySubmodule.PROGRESS_REWARD_CURRENT_PERCENT, progress, clientID);

    public bool HasProgressedEnoughToUnlock(string clientID) =>
        GetRewardProgressFromClientID(clientID) >= TARGET_PERCENT;

    public void UserSkippedReward(string clientID) => SetNewProgressForClientID(clientID, 0);

    public int GetDefaultReward() => Tuning.ProgressReward.progressTowardsRewardDefault;

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison covers both ends. With
    /// overrides 10, -1, 0 the indexes 0 and 2 give 10 and 0, while 1, 3 and -1 give the default.
    /// </summary>
    public int GetRewardIncreaseForLevel(int levelCompletionIndex) =>
        Tuning.ProgressReward.progressTowardsRewardOverride is { } overrides
        && (uint)levelCompletionIndex < overrides.Length
        && overrides[levelCompletionIndex] >= 0
            ? overrides[levelCompletionIndex]
            : GetDefaultReward();

    /// <summary>Calls back once, at once if there is nothing to show; not at all while a pop-up already shows.</summary>
    public void TryDoUnlockFlow(int levelForOverride, Action<Result>? callback)
    {
        // This check comes first, so a player who has everything gets an answer even while a
        // pop-up is showing.
        if (CosmeticManager.Instance.HasUnlockedAllItemsInCosmeticOrder())
            callback?.Invoke(Result.PopupNotShown);
        else if (PopUpProgressReward.IsShowing())
            return;
        else if (IsEnabled() && PopUpBase.ShowPopup<PopUpProgressReward>(PopUpProgressReward.PREFAB_NAME) is { } popUp)
            popUp.Config(levelForOverride, callback);
        else
            callback?.Invoke(Result.PopupNotShown);
    }

    protected override void Init() { }
}
