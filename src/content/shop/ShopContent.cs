using VLGameplay;

namespace Frostivo.Content;

/// <summary>The shop's part of the main scene: shelves, decorations, the two snapshot cameras and the rewards.</summary>
public static class ShopContent
{
    // A shelf shows its cake at a fifth of the screen's width or less; every shelf keeps its picture, on the
    // graphics card and as a file's bytes, for as long as the cake stands there.
    const int SHELF_PICTURE_SIDE = 256;

    public static void Register()
    {
        Resources.RegisterTemplate(PopUpOfflineEarnings.PREFAB_NAME, ShopPopUps.OfflineEarnings);
        Resources.RegisterTemplate(PopUpStudioUpgrade.PREFAB_NAME, ShopPopUps.StudioUpgrade);
        Resources.RegisterTemplate(PopUpCosmeticUnlock.PREFAB_NAME, ShopPopUps.CosmeticUnlock);
        Resources.RegisterTemplate(PopUpProgressReward.PREFAB_NAME, ProgressRewardPopUp.Build);
        Resources.RegisterTemplate(PopUpTraySelection.PREFAB_NAME, TrayPopUp.Build);
    }

    /// <param name="cakeRoot">Where the cake rests at the worktop.</param>
    public static IEnumerable<SceneObject> Build(SceneObject cakeRoot) =>
        [ShelfCamera(), CakeCamera(), Wall(), Counter(cakeRoot), Studio.Build(), Rewards(), OfflineEarnings()];

    static SceneObject Wall()
    {
        SceneObject[] spaces =
        [
            .. Enumerable
                .Range(0, ShelfManager.MAX_SHELF_COUNT)
                .Select(index => ShopRoom.ShelfAnchor(index).With(new ShelfSpace())),
        ];
        return new SceneObject("Shelves")
            .With(new ShelfManager(), new ShelfSpawner { m_shelf = new(ShelfModel.Build), m_selfSpace = spaces })
            .With(spaces);
    }

    static SceneObject Counter(SceneObject cakeRoot)
    {
        var counter = ShopRoom.CounterAnchor();
        return counter.With(new ShopLevelManager { m_shopBakeCounterPosition = counter, m_cakeRoot = cakeRoot });
    }

    static SceneObject ShelfCamera() =>
        new SceneObject("Shelf camera")
            .At(0, 0, 0, turn: 180)
            .With(new CakeScreenShotHelper { m_width = SHELF_PICTURE_SIDE, m_height = SHELF_PICTURE_SIDE });

    static SceneObject CakeCamera() =>
        new SceneObject("Cake camera").With(
            new Camera
            {
                IsEnabled = false,
                FieldOfView = 24,
                Near = 100,
                Layers = LayerMask.Of("Cake"),
            },
            new CustomerScreenShotHelper
            {
                m_textureResolution = (448, 448),
                distance = 236,
                y = 64,
                m_screenShotOffset = new(0, 3, 0),
            }
        );

    static SceneObject Rewards() =>
        new SceneObject("Rewards").With(
            new PlayerLevelManager(),
            new UnlockableTrayManager(),
            new ProgressRewardManager(),
            new ProgressRewardAudioListener(),
            new CosmeticManager
            {
                m_defaultCosmetic = new()
                {
                    clientID = "default",
                    localKey = "Generic.GameName",
                    displayImage = Icons.Cake,
                },
                m_cosmetics =
                [
                    new()
                    {
                        clientID = PopUpProgressRewardMervik.METER_ID,
                        localKey = "PopUpProgressReward.NewUnlock",
                        displayImage = Icons.Gift,
                    },
                ],
            }
        );

    static SceneObject OfflineEarnings()
    {
        var manager = new SceneObject("Manager") { IsActive = false }.With(new OfflineEarningsManager());
        return new SceneObject("Offline earnings").With(new LateRiser(manager)).With(manager);
    }

    /// <summary>Wakes an object once the scene's canvas has taken over the pop-ups, which it does in its first frame.</summary>
    sealed class LateRiser(SceneObject sleeper) : Component
    {
        protected override void OnUpdate()
        {
            sleeper.IsActive = true;
            IsEnabled = false;
        }
    }
}
