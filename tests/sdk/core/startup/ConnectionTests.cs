/*
 * Checks when a player is held back for want of a connection and how that pop-up goes away again.
 * Each test boots a game with its own forceConnectionSettings and calls Velora.CheckCanPlay; a
 * refusal and an active pop-up must come together.
 */
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Core.Startup;

public class ConnectionTests
{
    /// <summary>
    /// One play is recorded on a first boot, so a threshold of 1 is met while 2 or 9 is not:
    /// showAfterXGames at 2 lets the player go on, games and boots both at 1 do not.
    /// </summary>
    [Theory]
    [InlineData(false, """{ "enabled": true }""", true)]
    [InlineData(true, """{ "enabled": false }""", true)]
    [InlineData(true, "null", true)]
    [InlineData(true, """{ "enabled": true, "showAfterXGames": 2 }""", true)]
    [InlineData(true, """{ "enabled": true, "showAfterXBoots": 2 }""", true)]
    [InlineData(true, """{ "enabled": true, "showAfterXSessions": 9 }""", true)]
    [InlineData(true, """{ "enabled": true, "showAfterXGames": 1, "showAfterXBoots": 1 }""", false)]
    public void AConnectionIsDemandedOnlyWhenEveryRuleIsMet(bool offline, string rules, bool canPlay) =>
        Fresh.Run(
            offline,
            rules,
            canPlay,
            static (offline, rules, canPlay) =>
            {
                using var game = Booted.Start(
                    new() { Offline = offline, Settings = $$"""{ "forceConnectionSettings": {{rules}} }""" }
                );
                Velora.RecordNewPlay();

                Assert.Equal(canPlay, Velora.CheckCanPlay());
                Assert.Equal(!canPlay, PopUpBase.IsTherePopupActive());
            }
        );

    [Fact]
    public void TheDemandIgnoresBackAndEndsWhenTheConnectionReturns() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start(
                new() { Offline = true, Settings = """{ "forceConnectionSettings": { "enabled": true } }""" }
            );
            var closings = 0;
            Velora.CheckCanPlay(() => closings++);

            game.PressBack();
            game.RunFor(3);
            Assert.Equal(0, closings);

            // Only now may the callback run, and just once, although back was pressed earlier.
            game.Backend.IsReachable = true;
            game.RunFor(1.5);
            Assert.Equal((1, false), (closings, PopUpBase.IsTherePopupActive()));
        });
}
