/*
 * Exercises the life of a pop-up from showing through its outro to being gone, with the events,
 * counts and records sent on the way. Most tests boot a whole game, open a pop-up through Velora
 * or PopUpBase and close it by button, back key or direct call. Closing takes time, so they run
 * the game on before looking at the result, except where an immediate close is the point. The
 * canvas and spinner tests at the end need no booted game.
 */
using Frostivo.Content;
using Frostivo.Engine.Headless;
using Frostivo.Playtest;
using VLCore;
using VLCore.Events;
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Core.Ui;

public class PopUpTests
{
    [Fact]
    public void AClosingPopUpIsDeafButStillShieldsWhatIsBehindIt() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            List<string> diary = [];
            // Noting the number inside the handler shows the order: PopupShown is raised before
            // the new pop-up is counted, so it reads 0, and UIEvents.PopUpShown then brings 1.
            CoreEvents.PopupShown += _ => diary.Add($"shown among {PopUpBase.NumPopupsActive()}");
            UIEvents.PopUpShown += count => diary.Add($"count {count}");
            CoreEvents.PopupClosed += _ => diary.Add("closed");
            UIEvents.PopUpClosed += count => diary.Add($"count {count}");

            Velora.ShowPopUpInfo(() => diary.Add("called back"), "Hello");
            var popUp = game.RunToPopUp<PopUpInfo>();
            var okay = Assert.Single(game.PressableButtons);
            okay.Clicked += () => diary.Add("clicked");
            Assert.True(game.Shows("Hello"));

            game.Press(okay);
            // The second press and the direct call arrive during the outro. Neither may add to the
            // diary, which holds one click and one callback.
            game.Press(okay);
            popUp.OnClosedPopUpPressed();
            // Until the outro is over the pop-up still counts as active, and neither its own
            // button nor those behind it can be pressed.
            Assert.True(PopUpBase.IsTherePopupActive());
            Assert.Empty(game.PressableButtons);

            game.RunFor(1);
            Assert.Equal(["shown among 0", "count 1", "clicked", "called back", "closed", "count 0"], diary);
            Assert.True(game.CanPress("Settings"));
        });

    /// <summary>
    /// The callback normally waits for the outro to end. If the outro cannot run, that end would
    /// never come, so each row takes away one thing it needs and allows a single frame for the
    /// close.
    /// </summary>
    [Theory]
    [InlineData("no animator")]
    [InlineData("stopped animator")]
    [InlineData("hidden")]
    [InlineData("hidden during the outro")]
    [InlineData("time stands still")]
    public void AnOutroThatCannotPlayClosesAtOnce(string obstacle) =>
        Fresh.Run(
            obstacle,
            static obstacle =>
            {
                using var game = Booted.Start();
                var closings = 0;
                Velora.ShowPopUpInfo(() => closings++);
                var popUp = game.RunToPopUp<PopUpInfo>();
                var animator = popUp.Owner.Get<UIAnimator>();

                switch (obstacle)
                {
                    case "no animator":
                        animator.DestroyNow();
                        break;
                    case "stopped animator":
                        animator.StopAnimator();
                        break;
                    case "hidden":
                        popUp.Owner.IsActive = false;
                        break;
                    // The animator is put on scaled time and the time scale is then paused, so its
                    // clip cannot advance. The final check expects a scale of 1, meaning that the
                    // pause has gone with the pop-up.
                    case "time stands still":
                        animator.GetAnimator()!.UsesUnscaledTime = false;
                        popUp.Owner.Add<PauseTimeScale>();
                        break;
                }
                popUp.OnClosedPopUpPressed();
                // This case has no branch in the switch because the object must be hidden after
                // closing has begun, not before.
                if (obstacle == "hidden during the outro")
                    popUp.Owner.IsActive = false;
                game.Step();

                Assert.Equal((1, 0, 1f), (closings, PopUpBase.NumPopupsActive(), Time.Scale));
            }
        );

    [Fact]
    public void BackClosesOnlyALonePopUp() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            Velora.ShowPopUpInfo(null);
            Velora.ShowPopUpInfo(null);

            // With two pop-ups open, back closes neither. Once Okay has removed one, back works on
            // the one that remains.
            Assert.Equal(2, OpenAfter(game.PressBack));
            Assert.Equal(1, OpenAfter(() => game.Press("Okay")));
            Assert.Equal(0, OpenAfter(game.PressBack));

            int OpenAfter(Action action)
            {
                action();
                // A second lets the outro finish; counting at once would still include a pop-up
                // that is closing.
                game.RunFor(1);
                return PopUpBase.NumPopupsActive();
            }
        });

    [Fact]
    public void BackDismissesTheConsentQuestion_WhichThenCountsAsUnanswered() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(new() { Device = new() { Country = "DE" } });
            var question = game.RunToPopUp<VLGDPR.UI.PopUpGDPR>();

            game.PressBack();
            game.RunFor(1);

            Assert.True(question.IsDestroyed);
            // Neither flag may be set: dismissing the question is not the same as refusing or
            // giving consent.
            Assert.False(Hubrix.GDPR.HasAnsweredGDPR() || Hubrix.GDPR.HasGivenConsent());
        });

    [Fact]
    public void OnlyPopUpsThatWereShownAreCounted() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();

            // The template holds a PopUpInfo, not the type asked for, so nothing is returned and
            // the spawned object must not stay in the scene.
            Assert.Null(PopUpBase.ShowPopup<PopUpForceConnection>(new Template(SdkPopUps.Info)));
            Assert.Null(Scene.Find<PopUpInfo>());
            // Destroyed without ever being shown, it must not lower the count, which would
            // otherwise fall below 0.
            SdkPopUps.Info().Spawn().DestroyNow();

            Assert.Equal(0, PopUpBase.NumPopupsActive());
        });

    [Fact]
    public void APopUpsRecordIsSentOnceWithTheFirstWayOfClosing() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var records = Booted.WatchRecords();

            Show().Init(placement: false);
            game.RunFor(1);
            game.Press("Accept");
            // The first pop-up is already closing through Accept, so this later close must neither
            // send a second record nor change the first.
            Scene.Find<VLIDFAPopUp>()!.OnClosedPopUpPressed();
            game.RunFor(1);
            var second = Show();
            second.Init(placement: true);
            // No time passes after this call, so the record has to be sent on the press and not
            // when the outro ends.
            second.OnClosedPopUpPressed();

            Assert.Equal(
                ["VLCore.VLIDFAPopUp accept 1", "VLCore.VLIDFAPopUp Close 0"],
                records.Named("player_popup").Fields("app_action_type", "app_action_context", "app_action_value")
            );

            static VLIDFAPopUp Show() => PopUpBase.ShowPopup<VLIDFAPopUp>(new Template(SdkPopUps.Tracking))!;
        });

    [Fact]
    public void ADisplayWithoutCutOutsLeavesTheCanvasWhereItsTemplatePutIt() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var root = new SceneObject().Spawn().Add<Canvas>();
            var canvas = new SceneObject().Spawn(root.Owner).Add<Canvas>();
            // Anchors away from the corners make the change visible: without cut-outs they are set
            // to the full range from 0 to 1, while the offsets keep the template's values.
            canvas.UiRect.AnchorMin = new Vector2(0.2f, 0.2f);
            canvas.UiRect.OffsetMin = new Vector2(3, 4);
            canvas.UiRect.OffsetMax = new Vector2(-5, -6);
            canvas.Owner.Add(new VeloraCanvas { m_canvas = canvas });

            host.Step();

            Assert.Equal(
                (Vector2.Zero, Vector2.One, new Vector2(3, 4), new Vector2(-5, -6)),
                (canvas.UiRect.AnchorMin, canvas.UiRect.AnchorMax, canvas.UiRect.OffsetMin, canvas.UiRect.OffsetMax)
            );
        });

    [Fact]
    public void ASpinnerShowsWhileRequestsArePending() =>
        Fresh.Run(static () =>
        {
            var spinner = new SceneObject { IsActive = false }
                .Spawn()
                .Add<LoadingSpinnerWidget>();
            // The pending requests go 1, 2, 1, 0, 0, 1. The surplus removal must stop at 0; if it
            // went to -1, the last request would only reach 0 and the spinner would stay hidden.
            Action[] steps =
            [
                spinner.AddRequest,
                spinner.AddRequest,
                spinner.RemoveRequest,
                spinner.RemoveRequest,
                spinner.RemoveRequest,
                spinner.AddRequest,
            ];

            // Select is lazy, so the steps run in order while the assertion below reads the
            // sequence.
            var shown = steps.Select(step =>
            {
                step();
                return spinner.Owner.IsActive;
            });

            Assert.Equal([true, true, true, false, false, true], shown);
        });
}
