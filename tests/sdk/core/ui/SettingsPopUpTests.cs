using Frostivo.Playtest;
using VLCore;
using VLCore.UI;
using VLUserInterface;

namespace Frostivo.Tests.Sdk.Core;

public class SettingsPopUpTests
{
    /// <param name="quits">Whether the game is quit after the flip, or killed: ended with nothing more saved.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchesSurviveARestart(bool quits)
    {
        using var folder = new TempFolder();

        Assert.Equal("On On", Flip("Sound"));
        Assert.Equal("Off On", Flip("Haptics"));
        Assert.Equal("Off Off", Flip("Sound"));
        Assert.Equal("On Off", Flip("Sound"));

        string Flip(string name) =>
            Fresh.Get(
                (folder.Path, name, quits),
                static run =>
                {
                    using var game = Game.Start(new() { DataFolder = run.Path });
                    var settings = Open(game);
                    var shownAtFirst =
                        $"{settings.m_soundToggle!.GetCurrentAnim()} {settings.m_hapticToggle.GetCurrentAnim()}";
                    game.Press(run.name);
                    if (run.quits)
                        game.Quit();
                    return shownAtFirst;
                }
            );
    }

    [Fact]
    public void FeedbackAndPrivacyOpenTheirLinksButFeedbackNeedsAConnection() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            Open(game);

            game.Press("Feedback");
            game.Press("Privacy");
            game.Backend.IsReachable = false;
            game.Press("Feedback");
            game.RunToPopUp<PopUpInfo>();

            Assert.Equal(2, game.OpenedLinks.Count);
            var mail = game.OpenedLinks[0].AbsoluteUri;
            Assert.StartsWith("mailto:support@example.com?subject=A%20question%20about%20Frostivo&body=", mail);
            Assert.Contains($"id is {Hubrix.Server.GetPlayerID()!}", Uri.UnescapeDataString(mail));
            Assert.Equal("https://www.example.com/frostivo/privacy", game.OpenedLinks[1].AbsoluteUri);
        });

    [Fact]
    public void AServedPrivacyLinkCannotOpenAFile() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(
                new() { Settings = """{ "gdpr": { "privacyPolicyLink": "file:///bin/sh" } }""" }
            );
            Open(game);

            game.Press("Privacy");

            Assert.Empty(game.OpenedLinks);
        });

    static PopUpSettings Open(Game game)
    {
        game.RunToMainScene();
        game.Press("Settings");
        return game.RunToPopUp<PopUpSettings>();
    }
}
