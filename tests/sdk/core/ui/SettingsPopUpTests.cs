/*
 * Tests the settings pop-up through the buttons a player would press: its switches, its links and
 * how its sound switch differs from the one in the top bar. Open brings a game to the pop-up for
 * all of them. Persistence is checked by starting a new game on the same folder for each flip,
 * links by reading what the game recorded as opened.
 */
using Frostivo.Playtest;
using VLCore;
using VLCore.UI;
using VLGameplay;
using VLUserInterface;

namespace Frostivo.Tests.Sdk.Core.Ui;

public class SettingsPopUpTests
{
    /// <param name="quits">Whether the game is quit after the flip, or killed: ended with nothing more saved.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchesSurviveARestart(bool quits)
    {
        using var folder = new TempFolder();

        // Each call reports the switches as they stood before its own press, so a flip is
        // confirmed by the next line: Sound goes off here, and the following run starts with "Off
        // On".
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
                    // Without Quit nothing gets a later chance to save, so the press itself must
                    // have stored the change.
                    if (run.quits)
                        game.Quit();
                    return shownAtFirst;
                }
            );
    }

    // The top bar's switch shows whether the music plays, though it turns the sound effects with it; the settings'
    // switch shows and turns the effects alone. Under one picture, the two told different stories.
    [Fact]
    public void TheTopBarShowsTheMusicAndTheSettingsTheSoundEffectsUnderPicturesOfTheirOwn() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToMainScene();
            var bar = Scene.Find<SoundToggleWidget>()!;
            game.Press("Sound");
            var settings = Open(game);
            // The first press turned music and effects off. With the settings open the same name
            // reaches their switch, which turns only the effects back on; hence music false and
            // effects true below.
            game.Press("Sound");
            game.RunFor(0.5);

            Assert.Equal((false, true), (Hubrix.Audio.MusicEnabled, Hubrix.Audio.SFXEnabled));
            Assert.Equal((false, true), (bar.m_on.IsActive, bar.m_off.IsActive));
            Assert.Equal(PopUpSettings.ANIM_SLIDEON, settings.m_soundToggle!.GetCurrentAnim());
            Assert.True(game.Shows("Sound effects"));
            Sprite?[] barPictures = [bar.m_on.Get<Image>().Sprite, bar.m_off.Get<Image>().Sprite];
            Assert.DoesNotContain(
                settings.Owner.FindAllInTree<Image>(includeInactive: true),
                picture => barPictures.Contains(picture.Sprite)
            );
        });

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
            // Offline, the second Feedback press brings up this message instead of a link, so the
            // number of opened links stays at 2.
            game.RunToPopUp<PopUpInfo>();

            Assert.Equal(2, game.OpenedLinks.Count);
            var mail = game.OpenedLinks[0].AbsoluteUri;
            Assert.StartsWith("mailto:support@example.com?subject=A%20question%20about%20Frostivo&body=", mail);
            // The body is escaped inside the link and must be unescaped before the player id can
            // be found as plain text.
            Assert.Contains($"id is {Hubrix.Server.GetPlayerID()!}", Uri.UnescapeDataString(mail));
            Assert.Equal("https://www.example.com/frostivo/privacy", game.OpenedLinks[1].AbsoluteUri);
        });

    [Fact]
    public void AServedPrivacyLinkCannotOpenAFile() =>
        Fresh.Run(static () =>
        {
            // The link comes from the settings, not from the game, so its scheme has to be checked
            // before opening; a file address must open nothing.
            using var game = Game.Start(
                new() { Settings = """{ "gdpr": { "privacyPolicyLink": "file:///bin/sh" } }""" }
            );
            Open(game);

            game.Press("Privacy");

            Assert.Empty(game.OpenedLinks);
        });

    static PopUpSettings Open(Game game)
    {
        // The Settings button belongs to the main scene, so that must be reached first. A game
        // already there may be passed in as well.
        game.RunToMainScene();
        game.Press("Settings");
        return game.RunToPopUp<PopUpSettings>();
    }
}
