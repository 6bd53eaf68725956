/*
 * Opens the SDK's pop-ups one after another over the main scene, with game time stopped, and
 * checks their texts, their cover of the scene and their way out. A second test looks at the
 * pixels of the icons.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using VLCore;
using VLCore.UI;

namespace Frostivo.Tests.Content.Ui;

public class SdkPopUpsTests
{
    [Fact]
    public void EachPopUpHasItsTextsCoversTheSceneAndClosesWhileTimeIsStopped() =>
        Fresh.Run(static () =>
        {
            (Func<SceneObject> Build, string WayOut)[] popUps =
            [
                (SdkPopUps.Info, "Okay"),
                (SdkPopUps.Settings, "Close"),
                (SdkPopUps.Rating, "Close"),
                (SdkPopUps.ForceConnection, "Okay"),
                (SdkPopUps.Tracking, "Accept"),
            ];
            using var game = Game.Start();
            game.RunToMainScene();
            // With the scale at 0, a pop-up that opens or closes by scaled time would never get
            // there.
            Time.Scale = 0;

            foreach (var (build, wayOut) in popUps)
            {
                var popUp = PopUpBase.ShowPopup<PopUpBase>(new Template(build))!;
                game.RunFor(0.5);
                // Looks for the text that an unknown key yields; if it is on screen, the pop-up
                // asks for a key that has no text.
                Assert.False(game.Shows(Velora.GetLocalisedText("No.Such.Key")), popUp.Owner.Name);
                Assert.All(game.PressableButtons, button => Assert.True(button.Owner.IsWithin(popUp.Owner)));
                game.Press(wayOut);
                // Each pop-up must be gone before the next opens, or its buttons would fail the
                // next one's check that only its own can be pressed.
                game.RunUntil(() => popUp.IsDestroyed, seconds: 1);
            }
        });

    [Fact]
    public void EveryIconHasADrawingThatStaysClearOfItsEdges() =>
        Assert.All(
            typeof(Icons).GetProperties().Where(property => property.PropertyType == typeof(Sprite)),
            property =>
            {
                var icon = ((Sprite)property.GetValue(null)!).Texture;
                // The width serves for both axes, so the icons are taken to be square: at 64
                // pixels, last is 63 and the middle row is 31.
                var (last, along) = (icon.Width - 1, Enumerable.Range(0, icon.Width));
                Assert.Contains(along, x => icon[x, last / 2].A == 1);
                // The alphas of four edge pixels are added up, so one half-opaque pixel on any
                // side is enough to fail.
                Assert.All(
                    along,
                    i => Assert.True(icon[i, 0].A + icon[i, last].A + icon[0, i].A + icon[last, i].A < 0.5f)
                );
            }
        );
}
