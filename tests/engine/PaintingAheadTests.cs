using SkiaSharp;

namespace Frostivo.Tests.Engine;

// Each test waits for as long as the painter takes, however busy the machine is. The painter holds its pictures
// weakly, so each test keeps its own to the end: a collection would otherwise take one before its turn, and leave the
// test waiting for a painting that never comes.
public class PaintingAheadTests
{
    // Only a hang takes this long, however busy the machine is: a painter that never comes fails the test, rather
    // than holding up the run for ever.
    static readonly TimeSpan s_hang = TimeSpan.FromMinutes(2);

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
                        release.Wait(s_hang);
                        canvas.Clear(SKColors.Red);
                    },
                    isOnlyDrawn: true
                )
                .PaintAhead();

            Assert.True(started.Wait(s_hang));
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
            var busy = Texture.PaintLater(1, 1, _ => release.Wait(s_hang)).PaintAhead();
            var drawnOnly = Texture.PaintLater(1, 1, _ => paintings++, isOnlyDrawn: true).PaintAhead();
            var last = Texture.PaintLater(1, 1, _ => done.Set()).PaintAhead();

            _ = drawnOnly.Pixels;
            drawnOnly.ForgetPixels();
            release.Set();
            Assert.True(done.Wait(s_hang));
            Assert.Equal(1, paintings);
            GC.KeepAlive(busy);
            GC.KeepAlive(last);
        });

    [Fact]
    public void NothingIsPaintedAheadUnlessItIsSwitchedOn() =>
        Fresh.Run(static () =>
        {
            using var done = new ManualResetEventSlim();
            var paintings = 0;
            var before = Texture.PaintLater(1, 1, _ => paintings++).PaintAhead();
            PaintingAhead.IsOn = true;
            var after = Texture.PaintLater(1, 1, _ => done.Set()).PaintAhead();
            Assert.True(done.Wait(s_hang));
            Assert.Equal(0, paintings);
            GC.KeepAlive(before);
            GC.KeepAlive(after);
        });

    [Fact]
    public void StoppingWaitsForThePictureBeingPaintedAndDropsThoseStillWaiting() =>
        Fresh.Run(static () =>
        {
            PaintingAhead.IsOn = true;
            using var started = new ManualResetEventSlim();
            var stopper = new Thread(PaintingAhead.Stop) { IsBackground = true };
            var (finished, waitingPaintings) = (false, 0);
            var painting = Texture
                .PaintLater(
                    1,
                    1,
                    _ =>
                    {
                        started.Set();
                        // Finishes only once the stop has dropped the pictures still waiting and waits itself, or has
                        // come back without waiting, which the test is there to catch.
                        SpinWait.SpinUntil(
                            () => (stopper.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0,
                            s_hang
                        );
                        Volatile.Write(ref finished, true);
                    }
                )
                .PaintAhead();
            var waiting = Texture.PaintLater(1, 1, _ => waitingPaintings++).PaintAhead();

            Assert.True(started.Wait(s_hang));
            stopper.Start();
            Assert.True(stopper.Join(s_hang));
            Assert.True(Volatile.Read(ref finished));
            Assert.False(waiting.HasPixels);
            Assert.False(PaintingAhead.IsOn);
            Assert.Equal(0, waitingPaintings);
            GC.KeepAlive(painting);
        });
}
