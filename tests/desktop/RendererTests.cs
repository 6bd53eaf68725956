/*
 * Draws small scenes through a PictureHost and checks the pixels that come back. A test body calls
 * Stage first, or LitStage for a floor and slanting light, because that makes the host and the
 * main camera; it then adds flat squares with Tile and compares spots of the picture through
 * AssertShows or IsShadedAt. A plain Picture call may reuse what was drawn before, while one with
 * isAfresh draws the whole again, so tests of partial redrawing demand that the two agree to the
 * bit. Bodies that draw run as static lambdas inside Fresh.Run, since they change static state
 * such as the main camera.
 */
using Frostivo.Playtest;

namespace Frostivo.Tests.Desktop;

using Content = Frostivo.Content;

/// <summary>Each scene is seen from straight above, one pixel to a unit at ground level, with the origin in the middle.</summary>
public class RendererTests
{
    /// <summary>
    /// The width and height of the picture, and the number of ground units it spans; the origin
    /// falls on pixel 64, half of it.
    /// </summary>
    const int SIDE = 128;

    static readonly Colour s_red = new(1, 0, 0);
    static readonly Colour s_green = new(0, 1, 0);
    static readonly Colour s_blue = new(0, 0, 1);

    [Fact]
    public void UnlitColoursAndTexturesComeOutAsTheyWentIn() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var (dark, light) = (Colour.Hex(0x08205A), Colour.Hex(0xFFC980));
            // Row 0 is dark and lies at the low z end of the tile, because the tile's texture
            // coordinates rise with x and z.
            var texture = new Texture(1, 2) { [0, 0] = dark, [0, 1] = light };
            var tile = Tile(new(0, 0, 0), 100, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, texture));
            AssertShows(host.Picture(), (0, -40, dark), (0, 40, light), (60, 60, Colour.Black));

            texture[0, 0] = s_green;
            // Both the texture and the mesh are changed after being drawn, so copies already sent
            // must be replaced. The tile's half side grows from 50 to 62.5, which brings the spot
            // at (60, 60) from the background onto the light row.
            tile.Mesh!.Vertices = [.. tile.Mesh.Vertices.Select(vertex => vertex * 1.25f)];
            AssertShows(host.Picture(), (0, -40, s_green), (60, 60, light));
        });

    [Fact]
    public void TheDisplaysSlantedEdgesAreSmoothedAndItsFlatPartsKeptExactly() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            TurnedWhiteSquare(degrees: 20);
            var picture = host.Picture();

            // A square this size turned this far crosses about 280 pixels; drawn with one sample each, none is grey.
            var greys = 0;
            // Counts the pixels that are neither nearly black nor nearly white. The range is wide
            // because how many greys an edge yields depends on the smoothing.
            for (var x = 0; x < SIDE; x++)
            {
                for (var y = 0; y < SIDE; y++)
                    greys += picture[x, y].R is > 0.1f and < 0.9f ? 1 : 0;
            }
            Assert.InRange(greys, 100, 400);
            AssertShows(picture, (0, 0, Colour.White), (20, -20, Colour.White), (60, 60, Colour.Black));
        });

    [Fact]
    public void ATallTextureIsSentInStrips() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // Tall enough to be sent in several strips, whose edges fall within the bands.
            var texture = Texture.FillLater(
                200,
                200,
                (_, y) =>
                    y < 66 ? s_red
                    : y < 133 ? s_green
                    : s_blue
            );
            Tile(new(0, 0, 0), 100, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, texture));
            // Two texture rows fall on each unit, so the bands meet at z = -50 + 66 / 2 = -17 and
            // at -50 + 133 / 2 = 16.5. The spots at -20 and 20 lie just beyond those borders, and
            // would show a strip put a few rows out of place.
            AssertShows(
                host.Picture(),
                (0, -40, s_red),
                (0, -20, s_red),
                (0, 0, s_green),
                (0, 20, s_blue),
                (0, 40, s_blue)
            );
        });

    [Fact]
    public void APictureTooLargeForTheKeptUploadBuffersIsHalvedRightAndSoAreSmallerOnesAfterIt() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // Its first halving is larger than any buffer the renderer keeps; drawn this small, only its halvings show.
            const int LARGE = 2100;
            // The comparisons bind tighter than the equality between them: a pixel is red when x
            // and y are both in the lower half or both in the upper, which gives a chequer of four
            // squares.
            var large = Texture.FillLater(LARGE, LARGE, (x, y) => x < LARGE / 2 == y < LARGE / 2 ? s_red : s_green);
            Tile(new(0, 0, 0), 100, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, large));
            AssertShows(host.Picture(), (-25, -25, s_red), (25, -25, s_green), (-25, 25, s_green), (25, 25, s_red));

            var small = Texture.FillLater(300, 300, (_, y) => y < 150 ? s_blue : s_red);
            // Lies one unit above the large tile and hides only its middle, so the last two spots
            // still see the large picture and would show if sending the small one had spoilt it.
            Tile(new(0, 1, 0), 50, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, small));
            AssertShows(host.Picture(), (0, -12, s_blue), (0, 12, s_red), (-40, -40, s_red), (40, -40, s_green));
        });

    [Fact]
    public void APictureThatIsOnlyDrawnIsPaintedAgainIfReadOnceSentAndOthersKeepTheirPixels() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // Shared by both textures, so the checks below depend on the order in which they are
            // drawn and read.
            var paintings = 0;
            void PaintRed(SkiaSharp.SKCanvas canvas)
            {
                paintings++;
                canvas.Clear(SkiaSharp.SKColors.Red);
            }
            var drawnOnly = Texture.PaintLater(4, 4, PaintRed, isOnlyDrawn: true);
            var read = Texture.PaintLater(4, 4, PaintRed);
            Tile(new(-30, 0, 0), 40, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, drawnOnly));
            Tile(new(30, 0, 0), 40, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, read));
            AssertShows(host.Picture(), (-30, 0, s_red), (30, 0, s_red));
            // The tuple is evaluated from left to right: the count is taken before the read. Two
            // paintings are one for each texture.
            Assert.Equal((2, s_red), (paintings, read[1, 2]));

            // Here the read comes first and the count after it. Of the three paintings only one is
            // new, so reading the ordinary texture above painted nothing and reading the
            // drawn-only one painted once.
            Assert.Equal((s_red, 3), (drawnOnly[1, 2], paintings));
            AssertShows(host.Picture(), (-30, 0, s_red));
            // The pixels painted for the read do not cause another painting when the scene is
            // drawn again.
            Assert.Equal(3, paintings);
        });

    [Fact]
    public void ACameraDrawsOnlyWithinItsViewport() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            Tile(Vector3.Zero, 500, Unlit(s_red));
            // Given as x, y, width and height in fractions of the picture: the right half in x and
            // the low half in z, so of the three spots only (30, -30) is inside. The tile alone
            // would cover the whole view.
            Camera.Main!.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);
            AssertShows(host.Picture(), (30, -30, s_red), (30, 30, Colour.Black), (-30, -30, Colour.Black));
        });

    [Fact]
    public void PartsOverlaysAndGlassAreLayeredInOrder() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // The upper pane is spawned before the lower one, so drawing them in order of spawning
            // would give another colour than drawing them from the bottom up.
            Tile(new(30, 2, -10), 10, Unlit(s_blue with { A = 0.5f }));
            Tile(new(30, 1, -10), 10, Unlit(Colour.White with { A = 0.5f }));
            var tile = Tile(Vector3.Zero, 100, Unlit(s_red), Unlit(s_green), Unlit(Colour.Black with { A = 0.5f }));
            // Splits the six triangle indices into two parts, the first three red and the rest
            // green. The third material has no part of its own and is laid over both.
            tile.Mesh!.PartStarts = [3];

            // At the last spot green is halved by the black overlay to (0, 0.5, 0), the white pane
            // makes it (0.5, 0.75, 0.5), and the blue pane above makes it (0.25, 0.375, 0.75).
            AssertShows(
                host.Picture(),
                (-30, 30, new(0.5f, 0, 0)),
                (30, -30, new(0, 0.5f, 0)),
                (30, -10, new(0.25f, 0.375f, 0.75f))
            );
        });

    [Fact]
    public void TrianglesThatAMeshHidesAreNotDrawnInAnyPart() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var mesh = Tile(Vector3.Zero, 100, Unlit(s_red), Unlit(s_green)).Mesh!;
            mesh.PartStarts = [3];
            // Counted in triangle indices, like the part starts: 3 hides the second triangle,
            // which is the whole green part.
            mesh.HiddenFrom = 3;
            AssertShows(host.Picture(), (-30, 30, s_red), (30, -30, Colour.Black));

            mesh.HiddenFrom = 0;
            AssertShows(host.Picture(), (-30, 30, Colour.Black), (30, -30, Colour.Black));

            // Assigning the triangles, even as an equal copy, ends the hiding, so both parts show
            // again.
            mesh.Triangles = [.. mesh.Triangles];
            AssertShows(host.Picture(), (-30, 30, s_red), (30, -30, s_green));
        });

    [Fact]
    public void InstancesKeepTheirOwnPlaceSideAndLayer() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var first = Tile(new(-45, 0, 0), 10, Unlit(s_red));
            // Shares the first tile's mesh and materials, which lets the renderer draw them
            // together; only place, turn, scale and layer differ.
            SceneObject Twin(float x) =>
                new SceneObject { LocalPosition = new(x, 0, 0) }
                    .With(new MeshRenderer(first.Mesh, first.Materials))
                    .Spawn();
            // Mirroring reverses the winding of the triangles, yet the tile must still show its
            // upper side.
            Twin(-20).LocalScale = new(-1, 1, 1);
            // Turned upside down, it shows the camera its back, which is not drawn.
            Twin(0).LocalRotation = Rotations.Euler(180, 0, 0);
            Twin(20).Layer = Layer.Named("Hidden");
            // Its centre is beyond the view's edge at 64, but it reaches from 61 to 71, so a strip
            // of it must still appear at 62.
            Twin(66);
            Camera.Main!.Layers = ~LayerMask.Of("Hidden");

            AssertShows(
                host.Picture(),
                (-45, 0, s_red),
                (-20, 0, s_red),
                (0, 0, Colour.Black),
                (20, 0, Colour.Black),
                (62, 0, s_red)
            );
        });

    [Fact]
    public void AShadowFollowsItsCasterEvenAfterItHasSettled() =>
        Fresh.Run(static () =>
        {
            using var host = LitStage();
            var caster = Tile(new(-30, 30, 30), 20, new Material("Caster"));
            // The class name is needed because this local function hides the method of the same
            // name. Each call draws a new picture, so it also counts as a frame.
            bool IsShadedAt(int z) => RendererTests.IsShadedAt(host.Picture(), 0, z);

            // Enough unchanged frames for the renderer to treat the caster as settled; the shadow
            // must stay through all of them.
            for (var frame = 0; frame < 30; frame++)
                Assert.True(IsShadedAt(30));
            Assert.False(IsShadedAt(-30));

            // The light falls one unit to the right for each unit down, so the caster at x = -30
            // and height 30 shades x = 0, in its own row. Moving it from z = 30 to -30 must clear
            // the old shadow and cast the new one.
            caster.Owner.LocalPosition = new(-30, 30, -30);
            Assert.Equal((false, true), (IsShadedAt(30), IsShadedAt(-30)));

            caster.CastsShadow = false;
            Assert.False(IsShadedAt(-30));
        });

    [Fact]
    public void ACasterOfAFewTexelsThatFillsItsBoxCastsTheShadowOfItsBoxAndAnyOtherItsOwn() =>
        Fresh.Run(static () =>
        {
            using var host = LitStage();
            var floor = host.Picture(isAfresh: true);
            // High up and off to the side, out of the camera's sight, so that the pictures differ only in shadows.
            Texture ShadowOf(Mesh mesh)
            {
                // From x = -90 and height 40 the shadow lands around x = -50, inside the view that
                // ends at -64.
                var place = new Vector3(-90, 40, 0);
                var caster = new SceneObject { LocalPosition = place }
                    .Spawn()
                    .Add(new MeshRenderer(mesh, new Material("Caster")));
                var picture = host.Picture(isAfresh: true);
                // Switched off only after the picture is taken, so that the next caster's picture
                // holds no shadow but its own.
                caster.CastsShadow = false;
                return picture;
            }

            // Lit along the slope of the wedge, it casts half the shadow of its box: so does a sloping piece of crust,
            // whose box would shade the slope. The rounded box comes within a texel of its box's corners.
            (string Name, Mesh Mesh, bool CastsItsBoxsShadow)[] casters =
            [
                ("small wedge", Wedge(5), false),
                ("large wedge", Wedge(30), false),
                ("small rounded box", Content.Shapes.Box(new Vector3(5), bevel: 0.3f), true),
            ];
            foreach (var (name, mesh, castsItsBoxsShadow) in casters)
            {
                // The bounds of these meshes are as long in x as in y and z, so a box of that side
                // is the caster's own box.
                var (shadow, box) = (ShadowOf(mesh), ShadowOf(Box(mesh.Bounds.Size.X)));
                // Without this, a caster that shaded nothing could pass for one that rightly
                // differs from its box.
                Assert.True(MostDifference(shadow, floor) > 0.1f, $"The {name} casts no shadow");
                Assert.True(
                    castsItsBoxsShadow == MostDifference(shadow, box) < 2 / 255f,
                    $"The {name} casts the wrong shadow"
                );
            }
        });

    [Fact]
    public void ShadowsSoftenedAgainOnlyWhereCastersChangedMatchOnesSoftenedWhole() =>
        Fresh.Run(static () =>
        {
            using var host = LitStage();
            var light = Lighting.Current!;
            Tile(new(40, 20, -40), 20, new Material("Still"));
            var caster = Tile(new(-30, 30, 30), 20, new Material("Caster"));
            // Lets both shadows settle, so that the moves below start from a softened shadow map
            // that can be kept.
            for (var frame = 0; frame < 30; frame++)
                host.Picture();

            // The first place leaves a shadow to be cleared, the second lies beside the still one's.
            foreach (var place in new Vector3[] { new(-30, 30, -20), new(20, 25, -30), new(-5, 40, 0) })
            {
                caster.Owner.LocalPosition = place;
                var softenedWhereChanged = host.Picture(isAfresh: true);
                var key = light.KeyDirection;
                // Turning the light for one picture and back again changes the shadows everywhere,
                // so the next picture has them softened as a whole. Both compared pictures are
                // drawn afresh, which leaves the softening as the only thing that could differ.
                light.KeyDirection = key + Vector3.UnitZ;
                host.Picture();
                light.KeyDirection = key;
                var softenedWhole = host.Picture(isAfresh: true);
                Assert.True(softenedWhereChanged.Pixels.AsSpan().SequenceEqual(softenedWhole.Pixels), $"At {place}");
            }
        });

    [Fact]
    public void ASettledCasterStillLosesTheShadowOfAPartThatItsSecondLookCutsAway() =>
        Fresh.Run(static () =>
        {
            using var host = LitStage();
            var stencil = new Texture(1, 1) { [0, 0] = Colour.White };
            // The cutoff drops what has an alpha below 0.5: the white stencil keeps this part
            // whole and a clear one removes it.
            var cutAway = new Material("Stencil").Set(Material.MAIN_TEXTURE, stencil).Set(Material.CUTOFF, 0.5f);
            var caster = Tile(new(-30, 30, 30), 20, new Material("Caster"), cutAway);
            // The first triangle, with the plain material, is the half where z exceeds x as
            // measured from the centre, so it shades (-5, 35) around the shadow's centre (0, 30).
            // The cut part shades (5, 25).
            caster.Mesh!.PartStarts = [3];
            // Each half of the caster shades one side of its shadow's diagonal.
            (bool, bool) Shading()
            {
                host.Step();
                var picture = host.Picture();
                return (IsShadedAt(picture, 5, 25), IsShadedAt(picture, -5, 35));
            }

            for (var frame = 0; frame < 30; frame++)
                Assert.Equal((true, true), Shading());

            // Only a pixel of the texture changes; the caster's place, mesh and materials stay as
            // they were, so the kept shadow must be renewed on account of the texture alone.
            stencil[0, 0] = Colour.Clear;
            Assert.Equal((false, true), Shading());
        });

    [Fact]
    public void ShadowsStillFallOnWhatIsDrawnAfterATexturedLook() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            new SceneObject().With(new Lighting { KeyDirection = new(1, -1, 0) }).Spawn();
            // Nearer the eye, so drawn first, with a texture bound for its own program.
            Tile(new(40, 5, -40), 20, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, new Texture(1, 1)));
            Tile(Vector3.Zero, 200, new Material("Floor"));
            // Its shadow falls on the floor around (0, 30), well away from the textured tile, so
            // only the state left behind by drawing that tile could keep it from showing.
            Tile(new(-30, 30, 30), 20, new Material("Caster"));
            Assert.True(IsShadedAt(host.Picture(), 0, 30));
        });

    [Fact]
    public void APictureDrawnAgainOnlyWhereThingsChangedMatchesOneDrawnWhole() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var light = new Lighting { KeyDirection = new(1, -1, 0.3f) };
            new SceneObject().With(light).Spawn();
            Tile(Vector3.Zero, 200, new Material("Floor"));
            var caster = Tile(new(-30, 30, 30), 20, new Material("Caster"));
            var texture = new Texture(2, 2) { [0, 0] = s_blue };
            var picture = Tile(new(40, 1, -40), 30, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, texture));
            var glass = Tile(new(-40, 2, -40), 30, Unlit(s_red with { A = 0.5f }));
            var gone = Tile(new(40, 1, 40), 16, new Material("Gone") { Colour = s_green });

            // The changes add up, each starting from the scene that the one before left. They
            // cover what can make a kept picture stale: place, colour, texture pixels, texture,
            // visibility, vertices, shadow casting and light. The first does nothing and checks
            // the starting scene.
            Action[] changes =
            [
                () => { },
                () => caster.Owner.LocalPosition = new(-30, 30, -30),
                () => caster.Owner.LocalPosition = new(20, 40, 10),
                () => glass.Material!.Colour = s_blue with { A = 0.5f },
                () => texture[1, 1] = s_red,
                () => picture.Material!.Set(Material.MAIN_TEXTURE, new Texture(1, 1) { [0, 0] = s_green }),
                () => gone.IsEnabled = false,
                () => caster.Mesh!.Vertices = [.. caster.Mesh.Vertices.Select(vertex => vertex * 2)],
                () => caster.CastsShadow = false,
                () => caster.CastsShadow = true,
                () => light.KeyDirection = new(0.3f, -1, -1),
                () => caster.Owner.LocalPosition = new(60, 30, -60),
            ];
            foreach (var (step, change) in changes.Index())
            {
                change();
                // The order matters: the picture drawn in part must come first, since the one
                // drawn afresh leaves nothing for it to update.
                var (redrawn, whole) = (host.Picture(), host.Picture(isAfresh: true));
                Assert.True(redrawn.Pixels.AsSpan().SequenceEqual(whole.Pixels), $"They differ after change {step}");
            }
        });

    [Fact]
    public void AfterTheEyeHasMovedFrameByFrameAndStoppedOnlyChangesAreDrawnAgainAndRight() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var tile = Tile(new(-20, 0, 0), 16, Unlit(s_green));
            var gone = Tile(new(30, 0, 30), 16, Unlit(s_red));
            var eye = Camera.Main!.Owner;
            // Ends 12 units to the right. While the eye moves the whole view shifts between
            // pictures; the changes after it has stopped must build on a picture taken from its
            // last place.
            for (var step = 0; step < 4; step++)
            {
                eye.LocalPosition += new Vector3(3, 0, 0);
                host.Picture();
            }

            Action[] changes =
            [
                () => gone.IsEnabled = false,
                () => { },
                () => tile.Owner.LocalPosition = new(10, 0, -20),
            ];
            // The first change must uncover the background where a tile was, the second must leave
            // the picture alone, and the third must both clear a place and fill one.
            foreach (var (step, change) in changes.Index())
            {
                change();
                var (redrawn, whole) = (host.Picture(), host.Picture(isAfresh: true));
                Assert.True(redrawn.Pixels.AsSpan().SequenceEqual(whole.Pixels), $"They differ after change {step}");
            }
        });

    [Fact]
    public void EdgesAreSmoothedAgainAsFarAsTheirWalkReachesFromWhatChanged() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // A long edge that climbs a pixel every fourteen or so, and spots that come onto it one at a time; the
            // spots cast no shadow, so that only their own place is drawn again.
            TurnedWhiteSquare(degrees: 4);
            // Leaves a finished picture without spots, which the first partial redraw can build
            // on.
            host.Picture();
            foreach (var x in new[] { -20, 0, 24 })
            {
                var spot = Tile(new(x, 1, 35), 4, Unlit(Colour.Black));
                spot.CastsShadow = false;
                // How an edge pixel is smoothed depends on where its step ends, which may be many
                // pixels away. Redrawing just the spot's four pixels or so would leave the rest of
                // the step smoothed as before, and so differ from the whole picture.
                var (redrawn, whole) = (host.Picture(), host.Picture(isAfresh: true));
                Assert.True(redrawn.Pixels.AsSpan().SequenceEqual(whole.Pixels), $"They differ with a spot at {x}");
                // The next spot is then compared on an edge that also had to be mended where this
                // one stood.
                spot.IsEnabled = false;
            }
        });

    [Fact]
    public void ALookNotYetDrawnIsRehearsedOutOfViewButAKnownOneWaits() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            Tile(Vector3.Zero, 20, Unlit(s_red));
            host.Picture();
            // Taken after the red look has been drawn, so its shader and the first tile's mesh are
            // already counted.
            var onCard = host.GpuResourceCount;

            // Both lie beyond the view; only the lit one needs a shader that nothing has drawn with yet.
            Tile(new(400, 0, 0), 20, Unlit(s_red));
            var lit = Tile(new(-400, 0, 0), 20, new Material("Lit"));
            for (var frame = 0; frame < 20; frame++)
                host.Picture();
            // Exactly one more: the lit look's shader is made ahead of need, while the known look
            // out of view adds nothing, not even its mesh.
            Assert.Equal(onCard + 1, host.GpuResourceCount);

            // Brought into view, the lit tile must show in the very next picture.
            lit.Owner.LocalPosition = new(40, 0, 0);
            Assert.NotEqual(Colour.Black, At(host.Picture(), 40, 0));
        });

    [Fact]
    public void ATextureTargetReadsBackWithStraightAlpha() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // The camera is disabled below, so that it draws only when Render is called, into its
            // own target instead of the host's picture.
            var camera = Camera.Main!;
            (camera.Target, camera.Background, camera.IsEnabled) = (new(SIDE, SIDE), Colour.Clear, false);
            Tile(new(-30, 0, 0), 21, Unlit(s_red)).Owner.LocalRotation = Rotations.Euler(0, 20, 0);
            Tile(new(30, 0, 0), 20, Unlit(s_green with { A = 0.5f }));

            camera.Render();

            var picture = camera.Target.Read();
            // Straight alpha keeps the colour whole beside its alpha: half-clear green reads as
            // (0, 1, 0, 0.5), where colour multiplied by alpha would read as (0, 0.5, 0, 0.5).
            AssertShows(picture, (-30, 0, s_red), (30, 0, s_green with { A = 0.5f }), (0, 0, Colour.Clear));
            // The smoothed edge of the red tile lets the clear background through, but darkens nothing.
            Colour[] edge =
            [
                .. Enumerable
                    .Range(0, SIDE * SIDE)
                    .Select(index => picture[index % SIDE, index / SIDE])
                    .Where(pixel => pixel.A is > 0.1f and < 0.9f && pixel.G < 0.1f),
            ];
            // Guards the check after it, which would pass on an empty list. The green limit in the
            // filter keeps out the half-clear green tile, whose alpha is also in the range.
            Assert.True(edge.Length > 10, $"{edge.Length} pixels of the edge are partly clear");
            Assert.All(edge, pixel => Assert.True(pixel.R > 0.97f && pixel.B < 0.03f, $"It shows {pixel}"));
        });

    [Fact]
    public void ASnippetShapesTheSurfaceAndABrokenOneIsAFault() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // One text serves both shader stages: the vertex stage takes displace and the other
            // takes surface, while the lines above the first condition belong to both.
            const string SNIPPET = """
                #define UNLIT
                uniform float _Shift;
                uniform vec3 _Paint;
                #ifdef VERTEX
                void displace(inout vec3 position, inout vec3 normal, vec2 uv) { position.x += _Shift; }
                #else
                void surface(inout Surface s) {
                    if (s.uv.y > 0.5) discard;
                    s.albedo = _Paint;
                }
                #endif
                """;
            Resources.Register("Shaders/half", () => SNIPPET);
            // The shift moves the tile from the middle to x = 20 to 60, and the discard drops its
            // upper half in z. So (40, -10), with v = 0.25, is painted, (40, 10), with v = 0.75,
            // is not, and the middle is left empty.
            Tile(Vector3.Zero, 40, new Material("Half", "half").Set("_Shift", 40).Set("_Paint", Colour.Hex(0x4080C0)));
            AssertShows(
                host.Picture(),
                (40, -10, Colour.Hex(0x4080C0)),
                (40, 10, Colour.Black),
                (0, -10, Colour.Black)
            );

            Resources.Register("Shaders/broken", () => "void surface(inout Surface s) { s.flavour = 1.0; }");
            Tile(Vector3.Zero, 40, new Material("Broken", "broken"));
            // The spot was black before, so a look whose shader fails to compile is still drawn in
            // some visible way.
            Assert.NotEqual(Colour.Black, At(host.Picture(), 0, 0));
            // Drawing does not throw; the fault comes out of the next step, and names the shader.
            Assert.Contains("'broken'", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        });

    [Fact]
    public void LinesFaceTheCameraAndMaskedUiLiesOnTop() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // The line is centred on z = 0.5, the middle of pixel row 0, and covers z = -2.5 to
            // 3.5. It has width from above only because it is turned to the camera.
            new SceneObject()
                .With(
                    new LineRenderer
                    {
                        Points = [new(-60, 0, 0.5f), new(60, 0, 0.5f)],
                        Width = Curve.Constant(6),
                        Material = Unlit(s_red),
                    }
                )
                .Spawn();
            // The image is wider than the mask it is put in, 100 against 40, so it may show only
            // within 20 units of the middle.
            var image = new SceneObject().With(
                new UiRect { Size = new(100) },
                new Image { Colour = s_blue with { A = 0.5f } }
            );
            var mask = new SceneObject().With(new UiRect { Size = new(40) }, new UiMask()).With(image);
            new SceneObject().With(new Canvas { ReferenceSize = new(SIDE) }).With(mask).Spawn();
            host.Step();

            // Inside the mask the blue is mixed half and half, with the red line at (0, 0) and
            // with black at (0, 10). Outside it, at x = 30, line and background show unchanged.
            AssertShows(
                host.Picture(),
                (30, 0, s_red),
                (0, 0, new(0.5f, 0, 0.5f)),
                (0, 10, new(0, 0, 0.5f)),
                (30, 10, Colour.Black)
            );
        });

    [Fact]
    public void AUiPaintingOnASmallDisplayIsSentHalvedAndLooksTheSameThenWholeOnceTheDisplayGrows() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            var paintings = 0;
            // Red on the left and blue on the right, painted twice as fine as this display's pixels.
            var texture = Texture.PaintLater(
                2 * SIDE,
                2 * SIDE,
                canvas =>
                {
                    paintings++;
                    canvas.Clear(SkiaSharp.SKColors.Blue);
                    canvas.DrawRect(0, 0, SIDE, 2 * SIDE, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Red });
                },
                isOnlyDrawn: true,
                sharpUpTo: new(2 * SIDE)
            );
            // At two texture pixels to a unit the 256-pixel painting fills the 128 units of the
            // canvas, so it is drawn at half its size.
            var image = new SceneObject().With(
                new UiRect { Size = new(SIDE) },
                new Image { Sprite = new Sprite(texture) { PixelsPerUnit = 2 } }
            );
            new SceneObject().With(new Canvas { ReferenceSize = new(SIDE) }).With(image).Spawn();
            host.Step();
            AssertShows(host.Picture(), (-40, 0, s_red), (40, 0, s_blue));

            // Grown to the size it was painted for, it needs every pixel, so it is painted and sent again.
            Display.Resize(2 * SIDE, 2 * SIDE);
            host.Step();
            var picture = host.Picture();
            // The second painting is the one for the grown display; the first had served while the
            // display was small.
            Assert.Equal((2 * SIDE, 2), (picture.Width, paintings));
            // AssertShows looks around pixel 64, but the middle is now at pixel 128, so the spots
            // are worked out here: 80 pixels either side match the 40 of the smaller display.
            Assert.True(Vector4.Distance(picture[SIDE - 80, SIDE].ToVector(), s_red.ToVector()) < 0.015f);
            Assert.True(Vector4.Distance(picture[SIDE + 80, SIDE].ToVector(), s_blue.ToVector()) < 0.015f);
        });

    [Fact]
    public void APaintingSentHalvedForTheUiStandsInForItselfInTheSceneWhileItIsPaintedAgainElsewhere() =>
        Fresh.Run(static () =>
        {
            using var host = Stage();
            // Lets paintings be made on another thread, which the check of the painter's thread
            // relies on.
            PaintingAhead.IsOn = true;
            // A concurrent queue, because the painter may run on another thread while this one
            // polls the count.
            var painters = new System.Collections.Concurrent.ConcurrentQueue<int>();
            var texture = Texture.PaintLater(
                2 * SIDE,
                2 * SIDE,
                canvas =>
                {
                    painters.Enqueue(Environment.CurrentManagedThreadId);
                    canvas.Clear(SkiaSharp.SKColors.Red);
                },
                isOnlyDrawn: true,
                sharpUpTo: new(2 * SIDE)
            );
            var ui = new SceneObject()
                .With(new Canvas { ReferenceSize = new(SIDE) })
                .With(
                    new SceneObject().With(
                        new UiRect { Size = new(SIDE / 4) },
                        new Image { Sprite = new Sprite(texture) { PixelsPerUnit = 2 } }
                    )
                )
                .Spawn();
            // The display is half the painting's sharp size, so the first painting is sent halved
            // for the image.
            AssertShows(host.Picture(), (0, 0, s_red));
            ui.DestroyNow();

            Tile(new(0, 0, 0), 100, Unlit(Colour.White).Set(Material.MAIN_TEXTURE, texture));
            // The scene needs the painting whole, but must not show a gap meanwhile: the halved
            // one already sent is drawn until the new one is ready.
            AssertShows(host.Picture(), (0, 0, s_red));
            // Waits for the painting in the background, and fails after 30 seconds if it does not
            // come.
            Assert.True(SpinWait.SpinUntil(() => painters.Count == 2, TimeSpan.FromSeconds(30)));
            Assert.NotEqual(Environment.CurrentManagedThreadId, painters.Last());
            AssertShows(host.Picture(), (0, 0, s_red), (40, 40, s_red));
            // Sending the finished painting must use the pixels already made, not paint a third
            // time.
            Assert.Equal(2, painters.Count);
        });

    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(400, 960, 1)]
    [InlineData(541, 960, 0)]
    [InlineData(540, 961, 0)]
    [InlineData(1080, 1920, 0)]
    public void AUiPaintingIsHalvedOnlyOnADisplayAtMostHalfItsSharpSize(int width, int height, int halvings)
    {
        // Half the sharp size is 540 by 960. Both sides must fit within it: 541 by 960 is too wide
        // and 540 by 961 too high, so neither allows a halving, while a narrower 400 by 960 still
        // allows just one.
        var painting = Texture.PaintLater(8, 8, _ => { }, isOnlyDrawn: true, sharpUpTo: new(1080, 1920));
        Assert.Equal(halvings, painting.HalvingsUnseenOn(new(width, height)));
        // Without a sharp size there is nothing to measure the display against, so no halving is
        // allowed, however small it is.
        Assert.Equal(0, Texture.PaintLater(8, 8, _ => { }, isOnlyDrawn: true).HalvingsUnseenOn(new(width, height)));
    }

    /// <summary>
    /// Returns the host with its main camera in place. The caller owns the host and disposes of it.
    /// </summary>
    static PictureHost Stage()
    {
        const float HEIGHT = 1000;
        var host = new PictureHost(SIDE, SIDE);
        // The angle, about 7.3 degrees, under which 128 units fill the view from a height of 1000.
        // So high up, perspective hardly shows: something 30 units above the ground looks only 3
        // percent larger and further out, so tests can use ground coordinates for raised tiles
        // too.
        var fieldOfView = float.RadiansToDegrees(2 * MathF.Atan(SIDE / 2f / HEIGHT));
        new SceneObject { LocalPosition = new(0, HEIGHT, 0), LocalRotation = Rotations.Euler(90, 0, 0) }
            .With(
                new Camera
                {
                    IsMain = true,
                    FieldOfView = fieldOfView,
                    Background = Colour.Black,
                }
            )
            .Spawn();
        return host;
    }

    static void TurnedWhiteSquare(float degrees) =>
        Tile(Vector3.Zero, 70, Unlit(Colour.White)).Owner.LocalRotation = Rotations.Euler(0, degrees, 0);

    /// <summary>
    /// Any alpha below 1 makes the material transparent, so that it is blended with what lies
    /// beneath; an opaque colour just covers it.
    /// </summary>
    static Material Unlit(Colour colour) =>
        new("Unlit", Material.UNLIT) { Colour = colour, IsTransparent = colour.A < 1 };

    /// <summary>
    /// Makes a flat square facing up, centred on the position, and returns its renderer, through
    /// which tests reach the mesh, the materials and the owner that they change. With more than one
    /// material, the caller sets the mesh's part starts.
    /// </summary>
    static MeshRenderer Tile(Vector3 position, float side, params Material[] materials)
    {
        // Clockwise as seen from above, which makes the upper side the front. They also serve as
        // texture coordinates. The first triangle is the half where z exceeds x, the second the
        // other half.
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var mesh = new Mesh
        {
            Vertices = [.. corners.Select(corner => new Vector3(corner.X - 0.5f, 0, corner.Y - 0.5f) * side)],
            Uvs = corners,
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // Comes after the vertices and triangles are set, as the normals are worked out from them.
        mesh.RecalculateNormals();
        return new SceneObject { LocalPosition = position }
            .Spawn()
            .Add(new MeshRenderer(mesh, materials));
    }

    static Mesh Box(float side) => Content.Shapes.Box(new Vector3(side), bevel: 0);

    /// <summary>The half of a box below the plane through four of its edges, twice over, so in more triangles than a box.</summary>
    static Mesh Wedge(float side)
    {
        // Eight triangles over six corners: two for the ends and two for each of the three sides.
        // Doubled they make sixteen, against the twelve of a plain box.
        int[] once = [0, 1, 2, 3, 5, 4, 0, 3, 4, 0, 4, 1, 0, 2, 5, 0, 5, 3, 1, 4, 5, 1, 5, 2];
        return new()
        {
            Vertices =
            [
                .. new Vector3[]
                {
                    new(0, 0, 0),
                    new(1, 0, 0),
                    new(0, 1, 0),
                    new(0, 0, 1),
                    new(1, 0, 1),
                    new(0, 1, 1),
                }.Select(corner => (corner - new Vector3(0.5f)) * side),
            ],
            Triangles = [.. once, .. once],
        };
    }

    /// <summary>
    /// The largest difference in red, green or blue at any one pixel, from 0 for equal pictures;
    /// alpha is left out. Both pictures must be SIDE pixels wide and high.
    /// </summary>
    static float MostDifference(Texture one, Texture other) =>
        Enumerable
            .Range(0, SIDE * SIDE)
            .Max(index =>
            {
                var difference =
                    one[index % SIDE, index / SIDE].ToVector() - other[index % SIDE, index / SIDE].ToVector();
                return Math.Max(Math.Max(Math.Abs(difference.X), Math.Abs(difference.Y)), Math.Abs(difference.Z));
            });

    /// <summary>A stage lit from the side, with a floor to take the shadows.</summary>
    static PictureHost LitStage()
    {
        var host = Stage();
        // A caster at height h throws its shadow h units to the right, on the same z.
        new SceneObject().With(new Lighting { KeyDirection = new(1, -1, 0) }).Spawn();
        Tile(Vector3.Zero, 200, new Material("Floor"));
        return host;
    }

    /// <summary>
    /// Compares the spot with the one at x = 50 in the same row, which must therefore be lit floor.
    /// Green must be darker by more than 0.1, so faint differences do not count as shade.
    /// </summary>
    static bool IsShadedAt(Texture picture, int x, int z) => At(picture, x, z).G < At(picture, 50, z).G - 0.1f;

    /// <summary>
    /// Turns ground coordinates into pixels, with row 0 at the lowest z. In a picture of SIDE
    /// pixels, x and z may run from -64 to 63.
    /// </summary>
    static Colour At(Texture picture, int x, int z) => picture[SIDE / 2 + x, SIDE / 2 + z];

    static void AssertShows(Texture picture, params (int X, int Z, Colour Colour)[] spots) =>
        Assert.All(
            spots,
            spot =>
            {
                var seen = At(picture, spot.X, spot.Z);
                // The distance takes in all four channels, so alpha must match too. The limit is
                // just under four steps of 1/255, which leaves room for rounding but not for a
                // wrong blend.
                Assert.True(Vector4.Distance(seen.ToVector(), spot.Colour.ToVector()) < 0.015f, $"It shows {seen}");
            }
        );
}
