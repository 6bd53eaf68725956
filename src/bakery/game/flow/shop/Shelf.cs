/*
 * Holds one cake on display, or stands locked, until the next Config. Config clears the old state,
 * sets the locked, unlocked and video objects, and hands a cake to Display, which starts two
 * routines: PayOut adds money at set seconds of the remaining time, and TossCoins spawns coin
 * effects on its own period. OnUpdate drains the time display and, at zero, has StopGivingMoney
 * delete the cake's record and empty the shelf. ShelfSpawner drives Config and reads IsFree and
 * the timestamp to place the next cake.
 */
using VLCore.Utils;
using VLGameplay;
using static CakeScreenShotHelper;

/// <summary>One shelf of the shop: it shows a cake's picture and pays for it until its time is up.</summary>
public sealed class Shelf : Component
{
    const float WAIT_TIME = 3;
    const float SECOND = 1;
    const float VFX_KILL_TIME = 3;
    const float VFX_DESTROY_TIME = 1;

    public MeshRenderer? m_cakeRender;
    public Image? m_timeDisplay;
    public required SceneObject m_lockedObjects;
    public required SceneObject m_unlockedObjects;
    public required SceneObject m_videoButton;

    /// <summary>Decides whether the video button takes presses.</summary>
    public required UiGroup m_canvas;
    public required Template<CoinVFX> m_vfx;
    public required SceneObject m_cakePoint;
    public required SceneObject m_vfxSpawnPoint;
    public required BoxCollider m_cakeCol;
    public required Template m_unlockedVFX;
    public SceneObject? m_timerGO;

    long m_timestamp;
    float m_normalisedTimeRemaining;
    bool m_hasCake;
    int m_starCount;
    string m_fileName = "";
    bool m_locked;
    bool m_videoReward;
    bool m_showVideoVisual;
    long m_giveMoneyEveryX;
    int m_shelfIndex;
    long m_displayTime;

    // The time up to which this shelf's cake has been paid for, kept when the shelf is refreshed with the same cake.
    long m_paidUpTo;
    string m_paidFor = "";
    Routine? m_vfxCo;
    Routine? m_moneyCo;

    /// <summary>
    /// In milliseconds, and negative once the display time has run out, which OnUpdate takes as the
    /// end.
    /// </summary>
    long MillisecondsLeft => m_timestamp + m_displayTime - TimeUtils.GetEpochTimeMills();

    public void Config(CakeScreenshotConfig? cakeData, bool locked, bool isVideoReward, bool showVideoVisual)
    {
        Clear();
        m_videoReward = isVideoReward;
        m_locked = locked;
        m_showVideoVisual = showVideoVisual;
        m_lockedObjects.IsActive = locked && isVideoReward;
        m_unlockedObjects.IsActive = !locked;
        // Both go off first, because ShowVideoReward(true) only switches them on, and only for a
        // locked video shelf that was chosen to show its button.
        m_canvas.BlocksPresses = m_videoButton.IsActive = false;
        ShowVideoReward(true);

        if (!locked && cakeData is not null)
            Display(cakeData);
        ShowVisuals(m_hasCake);
    }

    /// <summary>
    /// Leaves m_paidUpTo and m_paidFor alone, so that Display can recognise the same cake after a
    /// refresh and not pay its time twice.
    /// </summary>
    public void Clear()
    {
        m_timestamp = 0;
        m_starCount = 0;
        m_hasCake = false;
        m_fileName = "";
        // Without these stops, each refresh would leave the former routines running beside the new
        // ones, and the shelf would pay several times over.
        m_vfxCo?.Stop();
        m_moneyCo?.Stop();
    }

    public void ShowVisuals(bool show)
    {
        m_cakeRender?.Owner.IsActive = show;
        m_timeDisplay?.Owner.IsActive = show;
        m_timerGO?.IsActive = show;
    }

    /// <summary>
    /// ShelfSpawner calls this every frame, so the answer rests on the flags that Config stored.
    /// </summary>
    public void ShowVideoReward(bool show)
    {
        if (!show)
            m_videoButton.IsActive = false;
        else if (m_locked && m_videoReward && m_showVideoVisual)
            m_canvas.BlocksPresses = m_videoButton.IsActive = true;
    }

    public void OnVideoButtonPressed() => Velora.ShowRewardAd(AdLocations.SHELF_SPACE, VideoSuccess, VideoFail);

    public void VideoSuccess()
    {
        // The count must rise before the event, whose handler reads it to decide which shelves are
        // open. That handler gets false and so shows no opening effect; this shelf spawns its own.
        ShelfManager.Instance.UnlockVideoRewardShelf();
        GameplayEvents.SendShelfReconfig(false);
        SpawnUnlockedVFX();
    }

    public void SpawnUnlockedVFX() =>
        DestroyLater(m_unlockedVFX.Instantiate(Owner.Position, Owner.Rotation), VFX_DESTROY_TIME);

    public void SpawnVFX() =>
        DestroyLater(m_vfx.Instantiate(m_vfxSpawnPoint.Position, Owner.Rotation, Owner).Owner, VFX_KILL_TIME);

    public void GiveMoney() => SimpleBank.Instance.AddMoney(ShopCakeValueCalc.ShelfEarnings(m_starCount, payOuts: 1));

    public void StopGivingMoney()
    {
        // Must come before Clear, which empties the file name that the removal needs.
        CakeScreenShotHelper.Instance.RemoveScreenShot(m_fileName);
        Clear();
        ShowVisuals(false);
    }

    public Vector3 GetCakePoint() => m_cakePoint.Position;

    public Vector3 GetCakeRot() => m_cakePoint.Rotation.ToEuler();

    public Vector3 GetCakeScale() => m_cakePoint.WorldScale;

    public BoxCollider GetCakeBox() => m_cakeCol;

    public int GetIndex() => m_shelfIndex;

    public void SetIndex(int index) => m_shelfIndex = index;

    public long GetTimeStamp() => m_timestamp;

    public bool IsFree() => !m_hasCake;

    protected override void OnUpdate()
    {
        if (!m_hasCake || m_timeDisplay is null)
            return;
        // The fraction of time left: 90,000 ms of 120,000 fills 0.75. The floor of 1 keeps a zero
        // display time from dividing by zero.
        m_timeDisplay.FillAmount = m_normalisedTimeRemaining = MillisecondsLeft / (float)Math.Max(1, m_displayTime);
        if (m_normalisedTimeRemaining <= 0)
            StopGivingMoney();
    }

    static void VideoFail() { }

    void Display(CakeScreenshotConfig cake)
    {
        m_giveMoneyEveryX = ShopCakeValueCalc.SecondsPerPayOut;
        m_displayTime = Tuning.Gameplay.bakeDisplayTime;
        m_hasCake = true;
        m_timestamp = cake.timestamp;
        m_starCount = cake.numOfStars;
        m_fileName = cake.fileName;
        var paidFor = $"{cake.fileName}@{cake.timestamp}";
        // Takes the later of the saved collection time and, for the same file and timestamp, the
        // time this shelf has already paid to. With 5,000 saved and 8,000 paid here, payment
        // resumes after 8,000; a different cake would start from 5,000.
        m_paidUpTo = Math.Max(cake.lastCollectedTimestamp, paidFor == m_paidFor ? m_paidUpTo : 0);
        m_paidFor = paidFor;
        m_cakeRender?.OwnMaterial().MainTexture = cake.sprite?.Texture;
        m_moneyCo = StartRoutine(PayOut());
        m_vfxCo = StartRoutine(TossCoins());
    }

    IEnumerable<Wait> PayOut()
    {
        // So that the shelves don't all pay in the same frame.
        yield return Wait.Seconds(Rng.Value * WAIT_TIME);
        while (true)
        {
            yield return Wait.Seconds(SECOND);

            // An absence is paid as a whole on return, also when frames have gone on meanwhile.
            if (!App.HasFocus)
                continue;

            // A clock set back would otherwise sell the same minutes of display again.
            var now = TimeUtils.GetEpochTimeMills();
            if (now <= m_paidUpTo)
                continue;
            m_paidUpTo = now;
            var secondsLeft = (m_timestamp + m_displayTime - now) / TimeUtils.SECOND;
            // Zero is a multiple of every interval, so without this exit the expired cake would
            // pay once more.
            if (secondsLeft < 1)
                yield break;
            // Pay-outs are tied to the remaining time, not to when the routine started: with an
            // interval of 10 they fall at 50, 40 and 30 seconds left, so a refresh does not shift
            // them.
            if (secondsLeft % m_giveMoneyEveryX == 0)
                GiveMoney();
        }
    }

    IEnumerable<Wait> TossCoins()
    {
        // At least a second apart, so that a tiny or zero setting cannot spawn coins every frame.
        var period = Math.Max(SECOND, Tuning.Shelves.coinVFXSpawnTime / TimeUtils.SECOND);
        while (true)
        {
            yield return Wait.Seconds(period);
            SpawnVFX();
        }
    }

    void DestroyLater(SceneObject effect, float seconds) => StartRoutine(CoroutineUtils.Delay(seconds, effect.Destroy));
}
