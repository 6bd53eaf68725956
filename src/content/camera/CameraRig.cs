using SkiaSharp;
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The camera with its light and its moves; it changes station behind a striped blind.</summary>
public static class CameraRig
{
    /// <inheritdoc cref="CameraMount.Framing"/>
    public static readonly Vector3 Working = new(55, 1, 0);

    const float BLIND_DOWN = 0.24f;
    const float BLIND_UP = 0.4f;
    const float BLIND_HEIGHT = 1040;

    /// <param name="nozzle">What the camera follows at the worktop.</param>
    /// <param name="shopFront">The UI that belongs to the shop, and shows only there.</param>
    /// <returns>The rig, which carries the controller, and the blind's canvas.</returns>
    public static (CameraController Controller, SceneObject Blind) Build(SceneObject nozzle, UiGroup shopFront)
    {
        var lighting = new Lighting();
        var mount = new CameraMount(lighting, shopFront);
        var camera = new Camera
        {
            IsMain = true,
            FieldOfView = 40,
            Near = 40,
            Far = 2000,
            Background = Theme.Blush,
        };
        var controller = new CameraController { m_mainCamera = camera, m_nozzelTransform = nozzle };
        // The camera moves in every level, and the blind's stripes take longer to paint than a frame.
        var blind = Ui.Box("Blind", 540, BLIND_HEIGHT, Ui.Skin(Stripes().PaintAhead()))
            .Pin(Align.Top)
            .Pivoted(Align.Bottom)
            .Hidden();

        Action<Vector3> frame = framing => mount.Framing = framing;
        var animator = new Animator(
            new Clip("Null"),
            Transition("TransitionToBaking", mount, blind, toShop: false)
                .At(BLIND_DOWN, controller.AnimEventMidPointHit),
            Transition("TransitionToShop", mount, blind, toShop: true)
        ).WithLayer(
            new Clip("Null").BlendIn(1).Set(frame, Working),
            new Clip("Baking").BlendIn(0.5f).Lasting(0.5f).Set(frame, new Vector3(52, 1.04f, 2)),
            new Clip("AfterBaking").BlendIn(0.6f).Set(frame, Working),
            new Clip("EndSequence").BlendIn(0.9f).Set(frame, new Vector3(47, 0.93f, 8))
        );
        new SceneObject("Camera rig")
            .With(new SceneObject("Holder").With(new SceneObject("Camera").With(camera, mount)))
            .With(lighting, animator, new UIAnimator(animator), controller);
        return (controller, Ui.Canvas("Blind canvas", blind).Sorted(null, -1));
    }

    static Clip Transition(string name, CameraMount mount, SceneObject blind, bool toShop)
    {
        // Every new level asks for the shop again, usually from the shop, and must not blink.
        var isMoving = false;
        return new Clip(name)
            .At(0, () => isMoving = mount.IsInShop != toShop)
            .Set(Lower, Keys.From(0).To(1, BLIND_DOWN, Ease.Out).Hold(0.04f).To(0, BLIND_UP))
            .At(BLIND_DOWN, () => mount.IsInShop = toShop)
            .Set(
                dolly => mount.Dolly = isMoving ? dolly : 0,
                Keys.From(0).To(20, BLIND_DOWN, Ease.In).Jump(-70).To(0, BLIND_UP + 0.15f, Ease.Out)
            )
            .AtEnd(() => isMoving = false);

        void Lower(float share)
        {
            blind.IsActive = isMoving && share > 0;
            blind.At(0, -BLIND_HEIGHT * share);
        }
    }

    static Sprite Stripes() =>
        Brush.Sprite(
            540,
            80,
            canvas =>
            {
                for (var i = 0; i < 9; i++)
                    canvas.Round(
                        SKRect.Create(i * 60 - 0.5f, -40, 61, 118),
                        30,
                        Brush.Solid(i % 2 == 0 ? Theme.Raspberry.Light(0.15f) : Theme.Cream)
                    );
            },
            border: new Vector4(0, 40, 0, 10)
        );
}
