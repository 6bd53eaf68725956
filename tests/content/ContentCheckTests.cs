/*
 * Holds ContentCheck to both sides of its job: the content as it stands must give an empty list of
 * problems, and content with one thing spoiled must give a problem that names it. Level documents
 * are spoiled through the launch options, while the catalogue, resources and sounds are changed
 * once the main scene is reached; the check then runs over that same game. The last test covers
 * two lookups by name, which throw with the missing name in the message instead of reporting it.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using VLCore;
using VLCore.UI;
using VLLocalisation.Localisation;

namespace Frostivo.Tests.Content;

public sealed class ContentCheckTests
{
    [Fact]
    public void EverythingThatTheContentNamesIsThere() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToMainScene();
            var problems = ContentCheck.Problems(game);
            // The problems are joined into the failure message, so that one run shows the whole
            // list and not just how long it is.
            Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        });

    [Theory]
    [InlineData("level", "frostivo_level_ghost")]
    [InlineData("reference", "ZPRX_frostivo_prefab_reference_31")]
    [InlineData("catalogue entry", "icing_raspberry")]
    [InlineData("design", "terrain_template_heart")]
    [InlineData("template", PopUpCustomerEarnings.PREFAB_NAME)]
    [InlineData("animation state", "Wave")]
    [InlineData("sound", "Talk")]
    [InlineData("text key", "No.Such.Key")]
    public void EachKindOfMissingThingIsReportedByTheNameOfWhatIsMissing(string kind, string culprit) =>
        Fresh.Run(
            kind,
            culprit,
            static (kind, culprit) =>
            {
                using var game = Game.Start(
                    new Launch
                    {
                        EditLevels = documents =>
                        {
                            // A level goes missing by ordering an id that has no document, a
                            // reference by taking its document away. The other kinds leave the
                            // documents as they are and are spoiled further down.
                            if (kind == "level")
                                documents["frostivo_terrainicing_level_order"]!["ordered_level_ids"]!
                                    .AsArray()
                                    .Add(culprit);
                            else if (kind == "reference")
                                documents.Remove(culprit);
                        },
                    }
                );
                game.RunToMainScene();
                switch (kind)
                {
                    case "catalogue entry":
                        IcingManager.Instance.m_icing.RemoveAll(icing => icing.m_name == culprit);
                        break;
                    case "design":
                        Resources.Remove(TerrainTemplateLoader.GO_FILE_LOCATION + culprit);
                        break;
                    case "template":
                        Resources.Remove(culprit);
                        break;
                    case "animation state":
                        // The animator knows only the state "Idle" while the constant in Waving
                        // names "Wave", so the culprit of this case has to stay equal to that
                        // constant.
                        Resources.RegisterTemplate(
                            "Tests/Waving",
                            () => new SceneObject("Waving").With(new Animator(new Clip("Idle")), new Waving())
                        );
                        break;
                    case "sound":
                        Hubrix.Audio.AudioSoundList.Talk = null;
                        break;
                    case "text key":
                        Resources.RegisterTemplate(
                            "Tests/Unknown text",
                            () => new SceneObject("Unknown text").With(new UITextLookup { m_stringKey = culprit })
                        );
                        break;
                }

                var problems = ContentCheck.Problems(game);
                // Other problems may stand beside the expected one, since one removal can spoil
                // several things. The quotes keep a short name such as Wave from matching inside a
                // longer one.
                Assert.Contains(problems, problem => problem.Contains($"'{culprit}'") && problem.Contains("missing"));
            }
        );

    [Fact]
    public void ALevelOfADesignOrOutlineThatIsMissingIsRefusedByTheMissingName()
    {
        Assert.Contains(
            "'no_such_design'",
            Assert.Throws<KeyNotFoundException>(() => CakePatterns.Named("no_such_design")).Message
        );
        Assert.Contains(
            "'no_such_outline'",
            Assert.Throws<KeyNotFoundException>(() => Outlines.Named("no_such_outline")).Message
        );
    }

    sealed class Waving : Component
    {
        public const string ANIM_WAVE = "Wave";
    }
}
