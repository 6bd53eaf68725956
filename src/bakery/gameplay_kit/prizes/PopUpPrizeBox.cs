/*
 * Runs one visit to the prize box, from Config to the payout. A pressed chest asks CanOpenMore,
 * takes its value from GetNextUnlockValue, reports its prize through SetUnlockID or
 * AddToPrizeMoney, and then has OpenBox spend a key. The last key starts a routine that offers
 * more keys for a video or, after two videos, closes the box. Winnings gather in fields until
 * OnClosePrizePopUpPressed pays them and updates the stored counters; OnDestroy then announces the
 * result through PopUpClosed.
 */
using VLCore.UI;
using VLCore.Utils;
using static BucketGameplaySubmodule;

namespace VLGameplay;

/// <summary>Nine chests and three keys, with three more for each of two videos; the prizes are paid as it closes.</summary>
public sealed class PopUpPrizeBox : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpPrizeBox";
    public const string ANIM_DOUBLEBUTTON_INTRO = "DoubleButton-Intro";
    public const string ANIM_DOUBLEBUTTON_PULSE = "DoubleButton-Pulse";

    /// <summary>The value of the chest that holds a cosmetic item.</summary>
    public const int TOP_PRIZE = -1;

    const int MAX_REWARD_VIDEOS = 2;
    const int NUMBER_OF_CELLS = 9;
    const int NUMBER_OF_KEYS = 3;
    const float TIME_BETWEEN_WIGGLES = 2.5f;
    const int MAX_CELLS_CAN_UNLOCK = 9;
    const float CLOSE_DELAY = 2;

    public required Template<PrizeBoxCell> m_cell;
    public required Template<PrizeBoxKeyCell> m_key;
    public required SceneObject m_cellGrid;
    public required SceneObject m_keyGrid;
    public required SceneObject m_moreKeys;
    public required UIAnimator m_moreKeysAnim;
    public required SceneObject m_closeButton;
    public required Image m_bestUnlock;

    /// <summary>On show when there is no item to win.</summary>
    public required Sprite m_bestFallback;

    readonly List<PrizeBoxCell> m_cells = [];
    readonly List<PrizeBoxKeyCell> m_keys = [];
    int[] m_unlocks = [];
    /// <summary>
    /// Position of the next chest's coins in m_unlocks. A video refills the keys but leaves this
    /// running, so 3 keys and two refills reach 9.
    /// </summary>
    int m_unlockIndex;
    /// <summary>
    /// The key to spend next, counting down from 2; -1 means that none is left.
    /// </summary>
    int m_keyIndex = NUMBER_OF_KEYS - 1;
    int m_numberOfRewardVideosWatched;
    string m_clientIDOfUnlock = "";
    long m_prizeMoney;
    /// <summary>
    /// Chests still playing their opening animation. OpenBox adds one, OpenAnimFinished takes one
    /// off, and both closing routines wait for 0.
    /// </summary>
    int m_cellsWaitingToOpenFinish;
    Routine? m_closeDelay;
    bool m_forceCosmeticApplied;

    /// <summary>Takes what a visit has won.</summary>
    public delegate void ClosedDelegate(bool cosmeticUnlocked, long amountEarned);

    public static event ClosedDelegate? PopUpClosed;

    /// <summary>
    /// Set by Config and cleared by OnDestroy; while it is true, TryDoUnlockFlow opens no second
    /// box.
    /// </summary>
    static bool s_isShowing;

    public static bool IsShowing => s_isShowing;

    public static void SendPopUpClosed(bool cosmeticUnlocked, long amountEarned) =>
        PopUpClosed?.Invoke(cosmeticUnlocked, amountEarned);

    /// <param name="unlocks">The coins of the chests, in the order in which they are opened.</param>
    public void Config(int[] unlocks)
    {
        HideButtons();
        m_unlocks = unlocks;
        TrySetBestUnlock();
        for (var i = 0; i < NUMBER_OF_CELLS; i++)
        {
            m_cells.Add(m_cell.Instantiate(m_cellGrid));
            m_cells[i].Config(this);
        }
        for (var i = 0; i < NUMBER_OF_KEYS; i++)
            m_keys.Add(m_key.Instantiate(m_keyGrid));
        s_isShowing = true;
        StartRoutine(WiggleChests());
    }

    public bool CanOpenMore() => m_keyIndex >= 0 && m_unlockIndex < MAX_CELLS_CAN_UNLOCK && !IsClosing;

    public bool IsScreenResolved() => m_cellsWaitingToOpenFinish == 0;

    public void OpenAnimFinished() => m_cellsWaitingToOpenFinish--;

    public void SetUnlockID(string unlockID) => m_clientIDOfUnlock = unlockID;

    public void AddToPrizeMoney(int money) => m_prizeMoney += money;

    /// <summary>The item that a top prize would be; one whose progress meter has started is left to that.</summary>
    public CosmeticData? GetBestUnlock() => CosmeticManager.Instance.GetNextUnlock(ignoreAnyItemWithProgress: true);

    public void TrySetBestUnlock() => m_bestUnlock.Sprite = GetBestUnlock()?.displayImage ?? m_bestFallback;

    /// <summary>Which chest of this visit, in the order of opening, holds the top prize; -1 for none.</summary>
    public int GetCosmeticUnlockIndex() =>
        Tuning.PrizeBox is { cosmeticUnlockOrder: [_, ..] order } settings
            ? RepeatingOrder.At(
                order,
                Velora.GetInt(VISITS_TO_PRIZE_BOX_SCREEN, 0),
                settings.repeatLastCosmeticUnlockOrder
            )
            : -1;

    /// <summary>Takes the next chest's coins, or <see cref="TOP_PRIZE"/> in their place.</summary>
    public int GetNextUnlockValue()
    {
        var position = m_unlockIndex++;
        // With forceCosmeticAfterX at 3, a visit that follows three without an item is overdue,
        // and its first chest holds the top prize if there is an item to win.
        var isOverdue = Velora.GetInt(VISITS_TO_PRIZE_BOX_SCREEN_NO_COSMETIC, 0) >= Tuning.PrizeBox.forceCosmeticAfterX;
        var hasItem = GetBestUnlock() is not null && !CosmeticManager.Instance.HasUnlockedAllItemsInCosmeticOrder();
        // The position is used up either way, so a top prize replaces that chest's coins rather
        // than delaying them. A position past the end of m_unlocks gives 0.
        if (!hasItem || m_forceCosmeticApplied || !(isOverdue || position == GetCosmeticUnlockIndex()))
            return m_unlocks.ElementAtOrDefault(position);

        // The counter behind isOverdue changes only on closing, so without this flag the later
        // chests of an overdue visit could be top prizes too.
        m_forceCosmeticApplied = isOverdue;
        return TOP_PRIZE;
    }

    /// <summary>Spends a key on a chest that has begun to open.</summary>
    public void OpenBox()
    {
        // Counted before a closing routine starts, so that its wait covers this chest as well.
        m_cellsWaitingToOpenFinish++;
        m_keys[m_keyIndex--].UseKey();
        if (m_keyIndex >= 0)
            return;

        HideButtons();
        // After no video or one there is still an offer to make; after the second, the ninth key
        // has opened the ninth chest.
        m_closeDelay = StartRoutine(m_numberOfRewardVideosWatched < MAX_REWARD_VIDEOS ? OfferKeys() : CloseByItself());
    }

    /// <summary>In whole seconds.</summary>
    public float GetNoThanksDelayTime() => Tuning.PrizeBox.timeBeforeNoThanksAppears / TimeUtils.SECOND;

    public void ShowMoreKeysButton()
    {
        Velora.IncreaseRewardAdOfferedCount();
        m_moreKeys.IsActive = true;
        m_moreKeysAnim.PlayAnimation(ANIM_DOUBLEBUTTON_INTRO);
    }

    public void OnMoreKeysPressed()
    {
        // Shown before the ad is requested, so that there is a way out whatever the ad does;
        // OnAdSuccess hides it again.
        m_closeButton.IsActive = true;
        Velora.ShowRewardAd(Tuning.PrizeBox.adLocation ?? "", OnAdSuccess, OnAdFailed);
    }

    public void OnAdSuccess()
    {
        m_numberOfRewardVideosWatched++;
        HideButtons();
        m_keyIndex = NUMBER_OF_KEYS - 1;
        m_keys.ForEach(key => key.ShowKey());
    }

    public void OnAdFailed() => m_closeButton.IsActive = true;

    public void OnClosePrizePopUpPressed()
    {
        // A second press would pay the coins and count the visit again.
        if (IsClosing)
            return;

        // Moves on by the chests opened, not by nine: from index 4 with 3 opened, the next visit's
        // prizes start at 7.
        Velora.IncrementAndSetInt(PRIZE_BOX_CURRENT_INDEX, increment: m_unlockIndex);
        SimpleBank.Instance.AddMoney(m_prizeMoney);
        if (m_clientIDOfUnlock == "")
        {
            Velora.IncrementAndSetInt(VISITS_TO_PRIZE_BOX_SCREEN_NO_COSMETIC);
        }
        else
        {
            Velora.SetInt(VISITS_TO_PRIZE_BOX_SCREEN_NO_COSMETIC, 0);
            CosmeticManager.Instance.UnlockItemWithClientID(m_clientIDOfUnlock, equip: true);
        }
        // Raised only now because GetCosmeticUnlockIndex reads it during the visit, and a change
        // midway would move the top prize.
        Velora.IncrementAndSetInt(VISITS_TO_PRIZE_BOX_SCREEN);
        // With three or more keys left, TryDoUnlockFlow would find the box due again.
        Velora.SetInt(PRIZE_BOX_KEYS, 0);
        Close();
    }

    /// <summary>Records nothing: the bank reports the coins itself.</summary>
    public void SendAnalyticEvent(int attempts, long currencyEarned, string clientId) { }

    /// <summary>
    /// The winnings are paid in OnClosePrizePopUpPressed, so the back button must not close the box
    /// around it.
    /// </summary>
    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnDestroy()
    {
        // Handlers run while IsShowing is still true, so a TryDoUnlockFlow called from one returns
        // false.
        SendPopUpClosed(m_clientIDOfUnlock != "", m_prizeMoney);
        s_isShowing = false;
        base.OnDestroy();
    }

    void HideButtons()
    {
        // OfferKeys may still be waiting to show the close button, which would then appear after a
        // video has brought the keys back.
        m_closeDelay?.Stop();
        m_moreKeys.IsActive = m_closeButton.IsActive = false;
    }

    IEnumerable<Wait> WiggleChests()
    {
        while (true)
        {
            yield return Wait.Seconds(TIME_BETWEEN_WIGGLES);
            // An open chest ignores this, so a round that picks one shows no movement.
            m_cells.GetRandom()?.Wiggle();
        }
    }

    IEnumerable<Wait> OfferKeys()
    {
        yield return Wait.Until(IsScreenResolved);
        ShowMoreKeysButton();
        yield return Wait.Seconds(GetNoThanksDelayTime());
        m_closeButton.IsActive = true;
    }

    IEnumerable<Wait> CloseByItself()
    {
        yield return Wait.Until(IsScreenResolved);
        yield return Wait.Seconds(CLOSE_DELAY);
        OnClosePrizePopUpPressed();
    }
}
