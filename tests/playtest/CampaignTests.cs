/*
 * Plays one level of the offline campaign in a given style and with altered settings, and checks
 * the exit code and the words of the report. Each case runs in a fresh copy of the game, so its
 * inputs and expectations go in as arguments to a static lambda.
 */
using Frostivo.Playtest;

namespace Frostivo.Tests.Playtest;

public sealed class CampaignTests
{
    /// <summary>
    /// The settings decide the exit code as much as the style does: Sloppy ends with 0 until two
    /// stars allow 1000 bads, and then with 1.
    /// </summary>
    [Theory]
    [InlineData(Style.Wobbly, "{}", 0, "3 stars")]
    [InlineData(Style.Sloppy, "{}", 0, "customer")]
    [InlineData(
        Style.Sloppy,
        """{ "gameplaySettings": { "percentGoodHitFor2Stars": 0, "numBadsAllowedForTwoStars": 1000 } }""",
        1,
        "didn't deserve"
    )]
    [InlineData(Style.Careful, """{ "gameplaySettings": { "percentGoodHitFor3Stars": 2 } }""", 1, "didn't deserve")]
    [InlineData(Style.Careful, """{ "nozzleSettings": { "nozzleSpeed": 0 } }""", 1, "can't go on")]
    public void OfflineItSendsTheBillionaireAwayAndFailsOnlyOnAStuckOrMisjudgedLevel(
        Style style,
        string settings,
        int exitCode,
        string report
    ) =>
        Fresh.Run(
            style,
            settings,
            (exitCode, report),
            static (style, settings, expected) =>
            {
                var output = new StringWriter();
                var exitCode = Campaign.Run(
                    new()
                    {
                        Offline = true,
                        Level = 10,
                        Settings = settings,
                    },
                    levels: 1,
                    style,
                    output
                );
                Assert.Contains("declined", output.ToString());
                Assert.Contains(expected.report, output.ToString());
                Assert.Equal(expected.exitCode, exitCode);
            }
        );
}
