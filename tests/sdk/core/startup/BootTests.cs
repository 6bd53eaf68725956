/*
 * Boots to the main scene, opens the settings and checks that the sound button can be pressed,
 * then quits first so that the log check covers shutdown too.
 */
using Frostivo.Playtest;

namespace Frostivo.Tests.Sdk.Core;

public class BootTests
{
    [Fact]
    public void TheGameBootsToAMainSceneWithSettings() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToMainScene();
            game.Press("Settings");
            game.RunFor(1);
            Assert.True(game.CanPress("Sound"));
            game.Quit();
            Assert.DoesNotContain(game.LogEntries, entry => entry.Level > LogLevel.Info);
        });
}
