/*
 * Checks what the UI lays out and draws, without a screen. Show puts one part on a canvas, and the
 * tests read its layout rectangle or call UiDrawList.Build and examine the vertices and batches
 * that come back. The tests on allocation and glyph pages watch what repeated builds cost in
 * memory.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine.Ui;

public class UiDrawingTests
{
    static SceneObject Show(UiRect rect, Component component)
    {
        var part = new SceneObject("Part").With(rect, component);
        new SceneObject("Canvas").With(new Canvas()).With(part).Spawn();
        return part;
    }

    /// <summary>
    /// Takes the vertices three by three as triangles and adds up their areas. Winding makes no
    /// difference, and overlapping triangles count twice, so drawing a spot double would show as
    /// well.
    /// </summary>
    static float DrawnArea() =>
        UiDrawList
            .Build()
            .Vertices.ToArray()
            .Select(vertex => new Vector3(vertex.Position, 0))
            .Chunk(3)
            .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2);

    [Fact]
    public void AnchoredGridsFollowTheDisplay() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var rect = new UiRect
            {
                Anchor = Align.TopRight,
                Pivot = Align.TopRight,
                Size = new(110, 0),
                Position = new(-10, -20),
            };
            var grid = Show(
                rect,
                new GridLayout
                {
                    Columns = 2,
                    CellSize = new(50),
                    Spacing = 10,
                    FitsContent = true,
                }
            );
            grid.With(
                Enumerable
                    .Range(0, 4)
                    .Select(i => new SceneObject { IsActive = i > 0 }.With(new UiRect { Size = new(50) }))
            );

            Display.Resize(1080, 1920);
            host.Step();

            // The canvas is drawn at twice its units here: 110 becomes 220, and the right edge is
            // 1080 - 10 * 2 = 1060. Two rows of 50 and a gap of 10 give the height of 110 that
            // FitsContent fills in.
            Assert.Equal(new Rect(840, 1660, 220, 220), rect.ScreenRect);
            // The third active cell is alone in the lower row and is centred there: 840 + (220 -
            // 100) / 2 = 900.
            Assert.Equal(new Rect(900, 1660, 100, 100), grid.Children[3].Get<UiRect>().ScreenRect);
        });

    /// <summary>
    /// The image is 200 by 100. Without a fill the amount is ignored. Clockwise, 0.375 covers one
    /// quadrant of 5000 and half of the next, up to the corner, so 7500.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.None, 0.25f, 20000)]
    [InlineData(ImageFill.Left, 0.25f, 5000)]
    [InlineData(ImageFill.Up, 0, 0)]
    [InlineData(ImageFill.Clockwise, 0.375f, 7500)]
    public void AFilledImageCoversItsShare(ImageFill fill, float amount, float area) =>
        Fresh.Run(
            fill,
            amount,
            area,
            static (fill, amount, area) =>
            {
                using var host = new HeadlessHost();
                // Borders of 80 at top and bottom need 160, more than the height of 100, so they
                // must shrink for the area to come out right.
                var sliced = new Sprite(new Texture(200, 200)) { Border = new Vector4(80) };
                Show(
                    new UiRect { Size = new(200, 100) },
                    new Image
                    {
                        Sprite = sliced,
                        Fill = fill,
                        FillAmount = amount,
                    }
                );

                Assert.Equal(area, DrawnArea(), 1f);
            }
        );

    [Fact]
    public void TextWrapsThenShrinksAndShowsOnlyTheTagsThatItDoesNotKnow() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var label = new Label { Text = "<color=#FF0000>Bake</color> a <b>lovely</b> cake <3 <x>", FontSize = 20 };
            var rect = new UiRect { Size = new(120, 200) };
            Show(rect, label);

            Assert.Equal(["Bake a lovely cake <3 <x>"], host.VisibleTexts);
            // More than two font sizes high, so the text has wrapped at the width of 120.
            Assert.InRange(label.TextSize.Y, 48, 72.1f);
            // The four letters of the coloured word have two triangles each, six vertices; the
            // colour must stop at its closing tag.
            Assert.Equal(
                4 * 6,
                UiDrawList.Build().Vertices.ToArray().Count(vertex => vertex.Colour == new Colour(1, 0, 0))
            );

            // The wrapped text no longer fits a height of 30, so now the letters have to shrink.
            rect.Size = new(120, 30);
            Assert.InRange(label.TextSize.X, 60, 120);
            Assert.InRange(label.TextSize.Y, 20, 30);
        });

    [Fact]
    public void ASettledFrameIsBuiltWithoutAllocating() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Show(new UiRect { Size = new(200) }, new Label { Text = "Coins", OutlineWidth = 2 }).With(new Image());
            // Buffers and glyphs are filled during these builds, so the measured one can reuse
            // them.
            for (var warmUp = 0; warmUp < 2; warmUp++)
                UiDrawList.Build();

            var before = GC.GetAllocatedBytesForCurrentThread();
            UiDrawList.Build();
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        });

    [Fact]
    public void TextShownAtEverNewSizesKeepsOnlyAFewPagesOfGlyphs() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var label = new Label { Text = "Bake a lovely cake", ShrinksToFit = false };
            Show(new UiRect { Size = new(2000, 400) }, label);

            // Weak references, so that this list doesn't itself keep the pages alive.
            var pages = new List<WeakReference<Texture>>();
            // Goes through 200 sizes, from 10 to 59.75, to fill far more pages than may be kept.
            for (var size = 10f; size < 60; size += 0.25f)
            {
                label.FontSize = size;
                foreach (var batch in UiDrawList.Build().Batches)
                {
                    if (batch.Texture is { Name: "Glyphs" } page && !pages.Exists(seen => Is(seen, page)))
                        pages.Add(new(page));
                }
            }
            GC.Collect();

            Assert.True(pages.Count > 10, $"Only {pages.Count} pages were filled.");
            // After the collection, just the pages that something still holds on to can be
            // reached.
            Assert.InRange(pages.Count(page => page.TryGetTarget(out _)), 1, 6);

            static bool Is(WeakReference<Texture> seen, Texture page) =>
                seen.TryGetTarget(out var known) && known == page;
        });

    [Fact]
    public void APictureDecodedForDrawingLetsGoOfItsPixelsAndDecodesThemAgain() =>
        Fresh.Run(static () =>
        {
            var painted = Texture.Paint(12, 8, canvas => canvas.Clear(new SkiaSharp.SKColor(200, 40, 90)));
            var picture = Texture.DecodeForDrawing(painted.EncodePng())!;
            var first = picture.Pixels;
            // PNG loses nothing, so the decoded pixels can be compared exactly.
            Assert.Equal(painted.Pixels, first);

            picture.ForgetPixels();
            // A different array shows that the pixels were really dropped and decoded anew; the
            // next line shows that they are the same picture.
            Assert.NotSame(first, picture.Pixels);
            Assert.Equal(painted.Pixels, picture.Pixels);
            Assert.Null(Texture.DecodeForDrawing([1, 2, 3]));
        });
}
