using VLCore.Utils;
using VLGameplay;
using static CameraController;

/// <summary>What a shop level pays, and the flight of its cake from the counter to a shelf.</summary>
public sealed class ShopLevelManager : MonoSingleton<ShopLevelManager>
{
    /// <summary>How far in front of a shelved cake its picture is taken.</summary>
    public const float CAM_Z_OFFSET = 125;

    const float MOVE_TO_SHELF_LENGTH = 0.5f;
    const float VFX_DELAY = 0.47f;
    const float CAKE_MOVE_DELAY = 1;
    const int STAR_MAX = 3;
    const int ONE_STAR_LEVEL = 1;

    public required SceneObject m_shopBakeCounterPosition;
    public required SceneObject m_cakeRoot;

    /// <summary>How full the price bar got.</summary>
    public float m_earingsMult = 1;

    SceneObject? m_cake;
    Shelf? m_shelf;
    long m_moneyMin;
    long m_moneyMax;
    long m_earningsForShopLevel;

    /// <summary>Whether this level's cake is with the photographer, who lists it for its shelf.</summary>
    bool m_isHandedOn;

    static bool IsTerrainGameMode => GameModeManager.Instance.IsTerrainGameMode();

    public static long RandomLong(long min, long max) => min + (long)((double)Rng.Value * (max - min));

    public void LevelStarted()
    {
        (m_shelf, m_isHandedOn) = (null, false);
        m_moneyMin = CustomerManager.Instance.GetMoneyEarned(ONE_STAR_LEVEL);
        m_moneyMax = CustomerManager.Instance.GetMoneyEarned(STAR_MAX);
        m_earningsForShopLevel = RandomLong(m_moneyMin, m_moneyMax);
    }

    /// <summary>The level's pay; the price bar's factor, once included, stays in it.</summary>
    public long GetAmountEarned(bool includeMult)
    {
        if (!IsTerrainGameMode)
            return (long)(
                Tuning.Levels.earningsMultForShopLevels * (double)CustomerManager.Instance.GetMoneyEarned(-1)
            );
        if (includeMult && Tuning.PriceBar.displayPriceEstimate)
            m_earningsForShopLevel = (long)(m_earningsForShopLevel * m_earingsMult);
        return m_earningsForShopLevel;
    }

    public float GetEarningsMult() =>
        GameManager.Instance.IsShopLevel() && Tuning.PriceBar.displayPriceEstimate ? m_earingsMult : 0;

    public void SetEarningsMult(float mult) => m_earingsMult = mult;

    public void MoveCakeToShelf()
    {
        m_cake = GameManager.Instance.GetCakeAndSprinkles();
        m_cake.Position = m_shopBakeCounterPosition.Position;
        GameManager.Instance.TransitionToShop();
        m_shelf = ShelfSpawner.Instance.GetNextFreeShelf();
        SprinkleController.Instance.TurnOffChildScripts();
        StartRoutine(CoroutineUtils.Delay(CAKE_MOVE_DELAY, DelayMoveCake));
    }

    public void ResetCakeToPosAndParent()
    {
        m_cake = GameManager.Instance.GetCakeAndSprinkles();
        m_cake.SetParent(m_cakeRoot, keepWorldPlacement: false);
        m_cake.LocalPosition = Vector3.Zero;
        m_cake.LocalRotation = Quaternion.Identity;
        m_cake.LocalScale = Vector3.One;
    }

    protected override void Init() { }

    // The level counts as done from its pay on, so a cake still on its way to the shelf would be lost with the game:
    // it is put there and listed now.
    protected override void OnQuit()
    {
        if (IsShelvingDue)
            ShelveNow();
        base.OnQuit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
    }

    static void FinishLevel()
    {
        GameManager.Instance.FinishedShopStage();
        GameplayEvents.SendShelfReconfig(false);
    }

    void GameplayEvents_CameraTransition(CameraTransitionType type, CameraTransitionPoint point)
    {
        if (type == CameraTransitionType.TO_BAKING_STATION)
            LevelStarted();
    }

    void DelayMoveCake()
    {
        var (cake, shelf) = (m_cake!, m_shelf!);
        StartRoutine(
            CoroutineUtils.MoveTo(cake, cake.Position, shelf.GetCakePoint(), MOVE_TO_SHELF_LENGTH, null, FinishedMoving)
        );
        StartRoutine(CoroutineUtils.RotateOverTime(cake, shelf.GetCakeRot(), MOVE_TO_SHELF_LENGTH));
        StartRoutine(CoroutineUtils.ScaleTo(cake, cake.LocalScale, shelf.GetCakeScale(), MOVE_TO_SHELF_LENGTH));
        StartRoutine(CoroutineUtils.Delay(VFX_DELAY, shelf.SpawnUnlockedVFX));
    }

    void FinishedMoving()
    {
        m_isHandedOn = true;
        CakeScreenShotHelper.Instance.TakeScreenShot(
            ShelfStars(),
            Viewpoint(m_shelf!),
            m_shelf!.GetIndex(),
            FinishLevel
        );
    }

    bool IsShelvingDue =>
        !m_isHandedOn
        && GameManager.Exist
        && GameManager.Instance.IsShopLevel()
        && Velora.GetInt(BucketGameplay.PAID_LEVEL, -1) == GameProgressManager.CurrentLevel;

    /// <summary>Does at once what the flight to the shelf and its picture would have done, short of the next level.</summary>
    void ShelveNow()
    {
        m_isHandedOn = true;
        StopAllRoutines();
        var shelf = m_shelf ??= ShelfSpawner.Instance.GetNextFreeShelf();
        var cake = GameManager.Instance.GetCakeAndSprinkles();
        cake.Position = shelf.GetCakePoint();
        cake.Rotation = Rotations.Euler(shelf.GetCakeRot());
        cake.LocalScale = shelf.GetCakeScale();
        CakeScreenShotHelper.Instance.CaptureAndKeep(ShelfStars(), Viewpoint(shelf), shelf.GetIndex());
    }

    static int ShelfStars() =>
        IsTerrainGameMode && GameManager.Instance.IsShopLevel()
            ? Rng.Range(ONE_STAR_LEVEL, STAR_MAX + 1)
            : JudgingSystemManager.Instance.NumStars();

    static Vector3 Viewpoint(Shelf shelf) => shelf.GetCakePoint() + new Vector3(0, 0, CAM_Z_OFFSET);
}
