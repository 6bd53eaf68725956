/*
 * Wires up the playable scene and returns its root objects in a deliberate order. Build creates
 * the parts that refer to one another first, connects them through constructor arguments and
 * fields, and then lists them for the scene. The cake root is shared by the shop content and the
 * game manager, so it has to be the very object that is listed.
 */
using VLAudio;
using VLGameplay;

namespace Frostivo.Content;

/// <summary>The scene in which the game is played: the worktop, the shop, and the managers of both.</summary>
public static class MainScene
{
    public const string NAME = "MainScene";

    public static IEnumerable<SceneObject> Build()
    {
        var canvas = SafeCanvas.Build("UI", takesPopUps: true);
        canvas.Owner.With(new AudioAutoButton());
        var cakeRoot = new SceneObject("Cake root");
        var nozzle = HandTools.Build();
        var (customers, shopFront) = Customers.Build();
        // The rig needs the nozzle's moving node and the nozzle needs the rig's camera, so the
        // nozzle is built first and gets its camera afterwards.
        var (camera, blind) = CameraRig.Build(nozzle.m_horizontalMovementNode, shopFront);
        nozzle.m_camera = camera.m_mainCamera;
        // Created before the list but attached to an object only at its end, where its position
        // matters.
        var gameManager = new GameManager
        {
            m_canvas = canvas,
            m_nozzle = nozzle,
            m_cakeRoot = cakeRoot,
            m_cameraController = camera,
            m_controlftue = Hints.Piping,
            m_cuttingFtue = Hints.Cutting,
        };

        return
        [
            Managers(),
            Sounds.Music(),
            Worktop.Build(),
            cakeRoot,
            .. DoughContent.Build(),
            nozzle.Owner.Root,
            ShopRoom.Build(),
            .. ShopContent.Build(cakeRoot),
            customers.Owner.Root,
            camera.Owner.Root,
            shopFront.Owner,
            blind,
            canvas.Owner.Root,
            // Last, so that all else has heard of a stage's end before this sets up the next.
            new SceneObject("Game manager").With(gameManager),
        ];
    }

    static SceneObject Managers() =>
        new SceneObject("Managers").With(
            new GameModeManager(),
            new GameProgressManager(),
            new SimpleBank(),
            new LevelManager(),
            new BillionaireManager { m_billionaireLevels = CakeRecipes.BillionaireLevels() },
            new ReferenceImageManager(),
            new JudgingSystemManager(),
            new InterstitialManager()
        );
}
