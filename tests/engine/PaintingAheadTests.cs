using SkiaSharp;

namespace Frostivo.Tests.Engine;

public class PaintingAheadTests
{
    // Only a guard against a painter that never comes; nothing here is timed.
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void APictureIsPaintedOnceOnAnotherThreadAndTheFrameThatNeedsItWaitsForThat() =>
        Fresh.Run(static () =>
        {
            PaintingAhead.IsOn = true;
            using var started = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            var (paintings, painter) = (0, -1);
            var picture = Texture
                .PaintLater(
                    2,
                    2,
                    canvas =>
                    {
                        (painter, paintings) = (Environment.CurrentManagedThreadId, paintings + 1);
                        started.Set();
                        release.Wait(s_patience);
                        canvas.Clear(SKColors.Red);
                    },
                    isOnlyDrawn: true
                )
                .PaintAhead();

            Assert.True(started.Wait(s_patience));
            release.Set();
            Assert.Equal(new Colour(1, 0, 0), picture[1, 1]);
            Assert.Equal(1, paintings);
            Assert.NotEqual(Environment.CurrentManagedThreadId, painter);
        });

    [Fact]
    public void APictureThatWasPaintedAndLetGoBeforeItsTurnIsNotPaintedAgain() =>
        Fresh.Run(static () =>
        {
            PaintingAhead.IsOn = true;
            using var release = new ManualResetEventSlim();
            using var done = new ManualResetEventSlim();
            var paintings = 0;
            // The painter is kept busy, so that the frame gets to the second picture first.
            Texture.PaintLater(1, 1, _ => release.Wait(s_patience)).PaintAhead();
            var drawnOnly = Texture.PaintLater(1, 1, _ => paintings++, isOnlyDrawn: true).PaintAhead();
            Texture.PaintLater(1, 1, _ => done.Set()).PaintAhead();

            _ = drawnOnly.Pixels;
            drawnOnly.ForgetPixels();
            release.Set();
            Assert.True(done.Wait(s_patience));
            Assert.Equal(1, paintings);
        });

    [Fact]
    public void NothingIsPaintedAheadUnlessItIsSwitchedOn() =>
        Fresh.Run(static () =>
        {
            using var done = new ManualResetEventSlim();
            var paintings = 0;
            Texture.PaintLater(1, 1, _ => paintings++).PaintAhead();
            PaintingAhead.IsOn = true;
            Texture.PaintLater(1, 1, _ => done.Set()).PaintAhead();
            Assert.True(done.Wait(s_patience));
            Assert.Equal(0, paintings);
        });

    [Fact]
    public void StoppingWaitsForThePictureBeingPaintedAndDropsThoseStillWaiting() =>
        Fresh.Run(static () =>
        {
            PaintingAhead.IsOn = true;
            using var started = new ManualResetEventSlim();
            var (finished, waitingPaintings) = (false, 0);
            Texture
                .PaintLater(
                    1,
                    1,
                    _ =>
                    {
                        started.Set();
                        // Long enough that a stop which didn't wait would be back first.
                        Thread.Sleep(200);
                        Volatile.Write(ref finished, true);
                    }
                )
                .PaintAhead();
            var waiting = Texture.PaintLater(1, 1, _ => waitingPaintings++).PaintAhead();

            Assert.True(started.Wait(s_patience));
            PaintingAhead.Stop();
            Assert.True(Volatile.Read(ref finished));
            Assert.False(waiting.HasPixels);
            Assert.False(PaintingAhead.IsOn);
            Assert.Equal(0, waitingPaintings);
        });
}
