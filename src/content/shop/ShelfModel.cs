/*
 * Builds one niche of the shop's shelves: its backdrops, the cake's picture, and a canvas with the
 * timer and the video button. `Shelf` receives the parts that it switches, while `Dressing`
 * watches them every frame to settle the plain blind and to keep the canvas items over the cake.
 * The backdrops are painted once, through `InArch`, and shared by all shelves, as are the
 * picture's quad and material.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>What stands in a niche: a blind while it is locked, and once it is open a doily with its cake and timer.</summary>
static class ShelfModel
{
    const float WIDTH = 82;
    const float HEIGHT = 79;
    const float BACK = 13;
    const float PICTURE_SIDE = 84;

    /// <summary>
    /// The picture, the cake point and the place that the overlay follows on screen all use this,
    /// so they move together.
    /// </summary>
    static readonly Vector3 s_cakePoint = new(0, 36, -6);
    static readonly Sprite s_alcove = Alcove();
    static readonly Sprite s_plainBlind = Blind(Colour.Hex(0xF1DCC6));
    static readonly Sprite s_videoBlind = Blind(Theme.Sky.Light(0.2f));
    static readonly Sprite s_stopwatch = Stopwatch();
    static readonly Mesh s_pictureQuad = PictureQuad();
    static readonly Material s_picture = new("Shelved cake", Material.UNLIT) { IsTransparent = true };

    public static SceneObject Build()
    {
        // Captured by the video button's handler while null, and assigned once the parts exist.
        Shelf shelf = null!;
        var open = Backdrop("Open", s_alcove);
        var behindVideo = Backdrop("Behind a video", s_videoBlind).With(Padlock(1));
        var locked = Backdrop("Locked", s_plainBlind).With(Padlock(0.45f));
        // Its place is relative to the picture, so the picture's own depth is taken off: -6 + 17 =
        // 11, which is 2 in front of the backdrop.
        var shadow = WorldArt
            .Picture(UiArt.Glow, 86, Theme.Cocoa with { A = 0.55f })
            .At(0, -5, BACK - 2 - s_cakePoint.Z);
        var picture = s_pictureQuad.AsObject("Cake picture", s_picture, castsShadow: false).With(shadow);
        picture.LocalPosition = s_cakePoint;

        // The cake leans back like a plate on a dresser, to show its top.
        var cakePoint = new SceneObject("Cake point")
        {
            LocalPosition = s_cakePoint,
            LocalRotation = Rotations.Euler(-64, 0, 0),
            LocalScale = new Vector3(0.8f),
        };
        var coinPoint = new SceneObject("Coin point").At(0, 46, -34);
        var timer = Timer(out var timeLeft).At(31, -27);
        var video = Ui.IconButton("Open shelf", Icons.Video, Theme.Sky, () => shelf.OnVideoButtonPressed(), 56)
            .Pulsing();
        // Has no size, so the timer and the button keep their offsets from the single point to
        // which `Dressing` anchors it.
        var overlay = Ui.Box("Overlay", 0, 0, timer, Ui.Box("Video", 0, 0, video).Out(out var videoHolder));

        shelf = new Shelf
        {
            m_cakeRender = picture.Get<MeshRenderer>(),
            m_timeDisplay = timeLeft,
            m_timerGO = timer,
            m_lockedObjects = behindVideo,
            m_unlockedObjects = open,
            m_videoButton = video,
            m_canvas = videoHolder.Add<UiGroup>(),
            m_vfx = new(ShopEffects.Coins),
            m_unlockedVFX = new(() => ShopEffects.Sparkles(new Vector3(0, 38, -34), 52)),
            m_cakePoint = cakePoint,
            m_vfxSpawnPoint = coinPoint,
            m_cakeCol = cakePoint.Add(new BoxCollider { Size = new(94, 28, 94), IsTrigger = true }),
        };
        // The canvas must be in place before `Dressing`, which turns the overlay's parent when it
        // is created. `locked` goes to `Dressing` alone, and `Shelf` isn't given it.
        return new SceneObject("Shelf")
            .With(
                open,
                behindVideo,
                locked,
                picture,
                cakePoint,
                coinPoint,
                Ui.Canvas("Canvas", overlay).Sorted(null, -2)
            )
            .With(shelf, new Dressing(overlay, locked, [open, behindVideo]));
    }

    /// <summary>
    /// Raised by half its height, so that its foot stands at the shelf's origin.
    /// </summary>
    static SceneObject Backdrop(string name, Sprite art) =>
        new SceneObject(name).At(0, HEIGHT / 2, BACK).With(WorldArt.Picture(art, WIDTH));

    static SceneObject Padlock(float alpha) =>
        WorldArt.Picture(Icons.Lock, 27, Colour.White with { A = alpha }).At(0, -6, -2);

    static SceneObject Timer(out Image timeLeft)
    {
        const float SIZE = 25;
        var dial = Ui.Skin(UiArt.Round(SIZE / 2 - 4), -4).Tinted(Theme.Mint);
        timeLeft = dial.Image();
        timeLeft.Fill = ImageFill.Anticlockwise;
        return Ui.Panel("Timer", SIZE, SIZE, Colour.White, SIZE / 2).With(dial, Ui.Picture(s_stopwatch, 34));
    }

    /// <summary>
    /// The rim's radius of 12 falls just inside the timer's round panel of 12.5.
    /// </summary>
    static Sprite Stopwatch() =>
        Brush.Sprite(
            34,
            34,
            canvas =>
            {
                canvas.Shape($"M17 4.5 V1.8 M14.5 1.8 H19.5 M17 11 V17 L21 19.5", Brush.Line(Theme.Cocoa, 2));
                using var rim = Brush.Line(Theme.Cocoa, 1.8f);
                canvas.DrawCircle(17, 17, 12, rim);
            }
        );

    /// <summary>Shows only the middle of the snapshot, at the size at which the cake stood there.</summary>
    static Mesh PictureQuad()
    {
        // The height that the snapshot's camera sees at the cake's distance, 2 * d * tan(angle /
        // 2). `TanPi` counts in half turns, so degrees are halved and divided by 180: 60 degrees
        // become 1/6.
        var seen = 2 * ShopLevelManager.CAM_Z_OFFSET * float.TanPi(CakeScreenShotHelper.FIELD_OF_VIEW / 360);
        var quad = Shapes.Floor(PICTURE_SIDE, PICTURE_SIDE).Turned(-90, 0, 0);
        // Reads X and Y, so the quad must already be upright. If 168 units were seen, the corners
        // at -42 and 42 would sample 0.25 and 0.75, the middle half of the snapshot.
        quad.Uvs = [.. quad.Vertices.Select(corner => corner.XY() / seen + new Vector2(0.5f))];
        return quad;
    }

    static Sprite InArch(Action<SKCanvas> paint) =>
        Brush.Sprite(
            WIDTH,
            HEIGHT,
            canvas =>
            {
                // Made taller than the sprite by its width, so that the round lower corners fall
                // outside and only the arch at the top is seen.
                using var arch = new SKRoundRect(SKRect.Create(WIDTH, HEIGHT + WIDTH), WIDTH / 2);
                canvas.ClipRoundRect(arch, antialias: true);
                paint(canvas);
                // Drawn after the picture and along the edge of the clip, which cuts off the outer
                // half of the line and leaves a soft shadow inside.
                using var innerShadow = Brush.Line(Theme.Cocoa with { A = 0.22f }, 5);
                innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
                canvas.DrawRoundRect(arch, innerShadow);
            }
        );

    static Sprite Alcove() =>
        InArch(canvas =>
        {
            const int SCALLOPS = 18;
            var middle = new SKPoint(WIDTH / 2, HEIGHT / 2 + 5);
            canvas.DrawPaint(
                Brush.Radial(middle, 58, Theme.Butter.Light(0.7f), Theme.Butter.Light(0.35f), Theme.Crust.Light(0.4f))
            );
            using var lace = Brush.Solid(Colour.White with { A = 0.75f });
            for (var i = 0; i < SCALLOPS; i++)
            {
                // Sine comes first, so the ring starts straight below the middle and goes round in
                // steps of 20 degrees.
                var (x, y) = float.SinCosPi(2f * i / SCALLOPS);
                canvas.DrawCircle(middle.X + 24 * x, middle.Y + 24 * y, 3, lace);
            }
            canvas.DrawCircle(middle, 18.5f, lace);
        });

    static Sprite Blind(Colour colour) =>
        InArch(canvas =>
        {
            const float SLAT = 10;
            // The eighth slat runs from 70 to 80, and the sprite's edge at 79 cuts it short.
            for (var top = 0f; top < HEIGHT; top += SLAT)
            {
                // Each slat needs a brush of its own, because the gradient is laid between fixed
                // heights on the canvas.
                using var slat = Brush.Gradient(
                    top,
                    top + SLAT,
                    colour.Light(0.4f),
                    colour,
                    colour,
                    colour.Shade(0.6f)
                );
                canvas.DrawRect(0, top, WIDTH, SLAT, slat);
            }
        });

    /// <summary>Keeps the timer and the button over the niche, and the blind down while the shelf shows nothing else.</summary>
    sealed class Dressing(SceneObject overlay, SceneObject blind, SceneObject[] otherLooks) : Component
    {
        // After the camera has moved.
        protected override int UpdateOrder => 1;

        /// <summary>
        /// Undoes whatever turn the canvas takes from its shelf.
        /// </summary>
        protected override void OnCreate() => overlay.Parent!.Rotation = Quaternion.Identity;

        protected override void OnLateUpdate()
        {
            // Looks at the result and not the cause: as soon as `Shelf` shows either of the other
            // looks, the blind goes.
            blind.IsActive = !Array.Exists(otherLooks, static look => look.IsActive);
            // Without a main camera this is all zeros, which hides the overlay just as a point
            // behind the camera does. Only a positive depth gives a place on screen worth
            // anchoring to.
            var seenAt = Camera.Main?.WorldToViewport(Owner.PointToWorld(s_cakePoint)) ?? default;
            overlay.IsActive = seenAt.Z > 0;
            if (overlay.IsActive)
                overlay.Get<UiRect>().Anchor = seenAt.XY();
        }
    }
}
