/*
 * Checks the way from a finger to its listeners: button state per frame, the hiding of a held
 * finger behind pop-ups and adverts, swipes and the touch heat map. Tests send presses through a
 * game or a bare headless host and run frames between them, so the order of presses and steps
 * decides what is seen. The components that listen are spawned into the scene first.
 */
using Frostivo.Engine.Headless;
using Frostivo.Playtest;
using VLAds.Ads;
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Core.Input;

public class InputTests
{
    static readonly Vector2 s_spot = new(100, 100);

    [Fact]
    public void ReadersSeeEachPressInItsOwnFrame() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var reader = new SceneObject().Spawn().Add<Reader>();

            game.FingerDown(s_spot);
            Assert.False(VLInput.GetMouseButton(1) || VLInput.GetMouseButton(-1));
            game.Step();
            game.FingerUp();
            game.Step();

            // Pressed and Released each last a single frame, and Held covers the frame of the
            // press but not that of the release.
            Assert.Equal(
                [(true, true, false), (false, true, false), (false, false, true), (false, false, false)],
                reader.Seen
            );
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ListedPopUpsAndAdvertsHideAHeldFinger(bool blocks) =>
        Fresh.Run(
            blocks,
            static blocks =>
            {
                using var game = Game.Start(
                    new()
                    {
                        EditBootstrap = boot =>
                        {
                            // With blocks false the list names PopUpBase instead, and an open
                            // PopUpInfo must then leave the finger visible.
                            boot.m_inputInterface!.m_stopInputDuringAds = blocks;
                            boot.m_inputInterface.m_popUpsToStopInput =
                            [
                                blocks ? typeof(PopUpInfo) : typeof(PopUpBase),
                            ];
                        },
                    }
                );
                game.RunToMainScene();
                game.FingerDown(s_spot);

                Assert.Equal(!blocks, IsHeldAfter(() => Velora.ShowPopUpInfo(null)));
                // One frame after Back the finger is still hidden; it is free only once the pop-up
                // has had another second to go.
                Assert.Equal(!blocks, IsHeldAfter(game.PressBack));
                Assert.True(IsHeldAfter(() => game.RunFor(1)));
                Assert.Equal(!blocks, IsHeldAfter(AdEvents.SendAdStartedShowEvent));
                Assert.True(IsHeldAfter(AdEvents.SendAdFailedShowEvent));

                AdEvents.SendAdStartedShowEvent();
                // An advert that was shown ends the old press in both cases, so the finger must go
                // down anew. One that failed to show gives the held finger back.
                Assert.False(IsHeldAfter(() => AdEvents.SendAdShownEvent("anywhere")));
                Assert.True(IsHeldAfter(() => game.FingerDown(s_spot)));

                bool IsHeldAfter(Action action)
                {
                    action();
                    game.Step();
                    return VLInput.GetMouseButton(0);
                }
            }
        );

    [Fact]
    public void OnlyAQuickLongStraightStrokeIsASwipe() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var swipe = "";
            new SceneObject()
                .Spawn()
                .Add(
                    new SwipeDetector
                    {
                        m_onSwipeLeft = () => swipe = "left",
                        m_onSwipeRight = () => swipe = "right",
                        m_onSwipeUp = () => swipe = "up",
                        m_onSwipeDown = () => swipe = "down",
                    }
                );

            // A sideways drift of 20 is tolerated. Of the refused strokes, 55 pixels is too short,
            // 100 by 100 has no main direction, and the last is held for five frames, which is too
            // slow.
            Assert.Equal(
                ["left", "right", "up", "down", "", "", ""],
                [
                    Stroke(-100, 20),
                    Stroke(100, -20),
                    Stroke(20, 100),
                    Stroke(0, -100),
                    Stroke(55, 0),
                    Stroke(100, 100),
                    Stroke(100, 0, 5),
                ]
            );

            string Stroke(float x, float y, int heldFrames = 0)
            {
                // Cleared first, so that a refused stroke returns an empty text and not the
                // direction of the one before.
                swipe = "";
                host.FingerDown(s_spot);
                host.Step(heldFrames);
                Pointer.ReportButton(s_spot + new Vector2(x, y), isDown: false);
                host.Step();
                return swipe;
            }
        });

    [Fact]
    public void TheHeatMapCountsFromTheTopLeftAndIgnoresPressesOffItsGrid() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var recorder = new SceneObject().Spawn().Add<TouchCounterRecorder>();
            recorder.StartHeatMap(isHTML: false);

            foreach (
                var pixel in (Vector2[])[new(1, 959), new(1, 959), new(539, 1), new(540, 500), new(10, 0), new(-3, 500)]
            )
                host.Click(pixel);
            recorder.StopHeatMap();
            host.Click(s_spot);

            // The map holds one byte for each of 50 cells, from top left to bottom right. Two
            // clicks at (1, 959) make the first byte 2, and the one at (539, 1) makes the last
            // byte 1. Presses at x 540, y 0 and x -3 fall off the grid, and the click after the
            // stop is not counted.
            Assert.Equal([2, .. new byte[48], 1], Convert.FromBase64String(recorder.GetBase64()));

            // A reset after a stop records again, from an empty grid.
            recorder.ResetHeatMap();
            host.Click(new(1, 959));
            Assert.Equal([1, .. new byte[49]], Convert.FromBase64String(recorder.GetBase64()));
        });

    /// <summary>
    /// Notes button 0 once per update, so the length of Seen also tells how many frames ran.
    /// </summary>
    sealed class Reader : Component
    {
        public List<(bool Pressed, bool Held, bool Released)> Seen { get; } = [];

        protected override void OnUpdate() =>
            Seen.Add((VLInput.GetMouseButtonDown(0), VLInput.GetMouseButton(0), VLInput.GetMouseButtonUp(0)));
    }
}
