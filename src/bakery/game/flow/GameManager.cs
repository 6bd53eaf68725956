using GameRequests;
using VLCore.Utils;
using VLGameplay;
using VLUserInterface;
using static CameraController;
using static VLAnalytics.Analytics.GameOverStatsSchema;

/// <summary>Runs a level from its set-up to its pay, and then loads the next.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    public const string CAKE_LAYER = "Cake";
    public const string SHOP_DEFINE = "shop";
    public const string CUSTOMER_DEFINE = "customer";

    public required Canvas m_canvas;
    public required MoveNozzle m_nozzle;

    /// <summary>Carries the finished cake while it spins.</summary>
    public required SceneObject m_cakeRoot;

    public required CameraController m_cameraController;
    public required Template m_controlftue;
    public required Template m_cuttingFtue;
    public float m_slowMotionRatio = 1;
    public bool m_debugLevelsForScreenshots;

    long m_levelStartTime;
    int m_numRewardsUnlockedThisRun;
    int m_undosUsed;
    ControlFTUE? m_cuttingFTUE;

    public bool DebugLevelsForScreenshots => m_debugLevelsForScreenshots;

    public Tray? CurrentTray { get; set; }

    static LevelObject Level => LevelManager.Instance.CurrentLevelData;

    public void LoadNewLevelAndShowStartScreen(bool pushScreen)
    {
        JudgingSystemManager.Instance.ResetColliderCounts();
        LevelManager.Instance.LoadLevelNumber(LevelManager.CURRENT_LEVEL);
        if (pushScreen)
            GameScreenManager.PushScreen(GameScreenManager.ScreenID.START_SCREEN);
        else
            GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.START_SCREEN);
        m_numRewardsUnlockedThisRun = 0;
    }

    public void RegisterLevel()
    {
        m_cakeRoot.LocalRotation = Quaternion.Identity;
        m_stageType = StageType.DOUGH;
        Reset(forceReset: true);
        TrayLoader.Instance.ResetTrayPosition();
        GameplayEvents.SendGameStartedEvent();
    }

    /// <param name="forceReset">True for a new level; false undoes the current stage.</param>
    public void Reset(bool forceReset)
    {
        if (!forceReset)
            ProjectAnalyticsHandler.SendStageCompleteEvent(CompletedStatus.RETRY);
        GameplayEvents.SendRestartGameEvent();
        DoughController.Instance.Reset(forceReset);
        SprinkleController.Instance.Reset();
        ShopLevelManager.Instance.ResetCakeToPosAndParent();
        m_nozzle.HideReticule(false);
        m_nozzle.RecentreNozzle();
        SetUpStage();
        StartRoutine(ResetJudging(m_stageType));
        Time.Scale = m_slowMotionRatio;

        if (forceReset)
        {
            TerrainDough.Instance.ResetAll();
            TerrainDeformerManager.Instance.Reset();
        }
        else
        {
            m_undosUsed++;
        }
    }

    public void LevelStarted() => m_cameraController.TransitionToBakingStation();

    public void TransitionToShop() => m_cameraController.TransitionToShop();

    public void LastCustomerExited() => CompleteLevel();

    /// <summary>Pays for the level under way, which counts as done from then on, even if the game ends before the cake is handed on.</summary>
    public void PayForLevel(long coins)
    {
        Velora.SetInt(BucketGameplay.PAID_LEVEL, GameProgressManager.CurrentLevel);
        // The bank saves both together.
        SimpleBank.Instance.AddMoney(coins);
    }

    /// <summary>Counts the level under way as done, and keeps that at once.</summary>
    /// <remarks>After the billionaire's level the number stays, and the ordinary level at it comes next.</remarks>
    public static void CountLevelAsDone()
    {
        Velora.DeleteKey(BucketGameplay.PAID_LEVEL);
        if (!BillionaireManager.Instance.IsBillionaireLevel())
        {
            GameProgressManager.Instance.CompleteStage(levelSize: 1, score: -1);
            return;
        }
        BillionaireManager.Instance.OnBillionaireComplete();
        Velora.Save();
    }

    public void FinishedShopStage() => CompleteLevel();

    /// <summary>Loads whichever level is due, without counting the last as completed.</summary>
    public void LoadNextLevel()
    {
        m_undosUsed = 0;
        LoadNewLevelAndShowStartScreen(pushScreen: false);
        StartRoutine(SaveNextFrame());
    }

    public void RegisterTray(Tray tray) => CurrentTray = tray;

    public bool IsShopLevel() => Level.levelType == SHOP_DEFINE;

    public int GetUndoCount() => m_undosUsed;

    public long GetLevelTime() => TimeUtils.GetEpochTimeMills() - m_levelStartTime;

    public void RewardUnlocked() => m_numRewardsUnlockedThisRun++;

    public int GetNumRewardsUnlockedForLevel() => m_numRewardsUnlockedThisRun;

    public float SlowMotionRatio() => m_slowMotionRatio;

    public void ShowFTUE() => ShowHint(m_controlftue, BucketGameplay.SEEN_CONTROL_FTUE, ControlFTUE.FTUEConfig.DOUGH);

    public void ShowCuttingFTUE() =>
        m_cuttingFTUE = ShowHint(m_cuttingFtue, BucketGameplay.SEEN_CUTTING_FTUE, ControlFTUE.FTUEConfig.KNIFE);

    public void ForceCloseCuttingFTUE()
    {
        if (m_cuttingFTUE.IsAlive())
            m_cuttingFTUE.Owner.Destroy();
    }

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.EndStageEvent += OnStageEndEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= OnStageEndEvent);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
        GameplayEvents.NewLevels += NewLevels;
        UntilDestroyed(() => GameplayEvents.NewLevels -= NewLevels);
        ScreenManager.Instance.SetRootCanvas(m_canvas);
    }

    protected override void OnFirstFrame()
    {
        Velora.EnableBannerAds(true);
        CountLevelPaidBeforeTheEnd();
        LoadNewLevelAndShowStartScreen(pushScreen: true);
        Time.TargetFrameRate = Time.FRAMES_PER_SECOND;
    }

    // What the reset destroys lasts until the end of the frame, and could still be counted.
    static IEnumerable<Wait> ResetJudging(StageType stage)
    {
        yield return Wait.Frame;
        JudgingSystemManager.Instance.ForgetFrom(stage);
    }

    // Setting up a level makes the longest frame of all, behind the screen's transition; the next one is light.
    static IEnumerable<Wait> SaveNextFrame()
    {
        yield return Wait.Frame;
        Velora.Save();
    }

    /// <summary>Takes up a fresh record of the level under way, but never exchanges that level for another.</summary>
    static void NewLevels()
    {
        var levels = LevelManager.Instance;
        if (!levels.HasLoadedLevel || levels.CurrentLevel.GetLevelCount() == 0)
            return;
        var fresh = levels.GetLevel(GameProgressManager.CurrentLevel);
        if (fresh.levelName == Level.levelName && fresh.levelType == Level.levelType)
            levels.LoadLevel(GameProgressManager.CurrentLevel);
    }

    void CompleteLevel()
    {
        CountLevelAsDone();
        LoadNextLevel();
    }

    // A level whose pay was collected is done, though the game ended while its cake was being handed on.
    static void CountLevelPaidBeforeTheEnd()
    {
        var paid = Velora.GetInt(BucketGameplay.PAID_LEVEL, -1);
        if (paid == GameProgressManager.CurrentLevel)
            CountLevelAsDone();
        else if (paid >= 0)
            Velora.DeleteKey(BucketGameplay.PAID_LEVEL);
    }

    ControlFTUE? ShowHint(Template template, string seenKey, ControlFTUE.FTUEConfig config)
    {
        if (Velora.GetBool(seenKey, false))
            return null;
        var hint = template.Instantiate(m_canvas.Owner).Get<ControlFTUE>();
        hint.Configure(seenKey, config);
        return hint;
    }

    void GameplayEvents_CameraTransition(CameraTransitionType transitionType, CameraTransitionPoint point)
    {
        switch (transitionType, point)
        {
            case (CameraTransitionType.TO_BAKING_STATION, CameraTransitionPoint.STARTED):
                GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAMEPLAY_SCREEN);
                break;
            case (CameraTransitionType.TO_BAKING_STATION, CameraTransitionPoint.ENDED):
                GameProgressManager.Instance.StartStage();
                Velora.RecordNewPlay();
                m_levelStartTime = TimeUtils.GetEpochTimeMills();
                UnlockableTrayManager.Instance.TryShowPopUp();
                ShowFTUE();
                break;
        }
    }
}
