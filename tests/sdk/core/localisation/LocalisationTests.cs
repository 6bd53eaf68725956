/*
 * Checks how text tables are chosen, loaded and read, down to the labels they fill. The first
 * tests register tables as resources through BuildIn, then set a language and read its keys; the
 * last two boot a game and use the texts it comes with. A table must be registered before its
 * language is set, since setting the language is what loads it.
 */
using Frostivo.Engine.Headless;
using VLCore;
using VLLocalisation.Localisation;

namespace Frostivo.Tests.Sdk.Core.Localisation;

public class LocalisationTests
{
    const string NOT_FOUND = "-KEY NOT FOUND-";

    /// <summary>
    /// Takes raw text, so that a test can also supply a damaged table. Registering an id again
    /// replaces its resource, which the version test relies on.
    /// </summary>
    static void BuildIn(string id, string json) =>
        Resources.Register($"Configs/Localisation/Localisation_{id}", () => json);

    static void BuildIn(string id, int version, string text) =>
        BuildIn(id, $$"""{"version":{{version}},"locale":"{{id}}","text":{{text}}}""");

    /// <summary>
    /// A table whose locale is missing or foreign is passed over quietly, while a missing version
    /// or broken JSON is logged; each leads to English. In the last two rows the table is accepted
    /// and reading stops at the bad entry: Hi survives when it stands before Bad and is lost when
    /// it stands after, and a single lost key does not fall back to English.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", """{"version":1,"locale":"pt","text":{"Hi":"Olá"}}""", "Olá", false)]
    [InlineData("fr_FR", """{"version":1,"locale":"pt","text":{"Hi":"Olá"}}""", "Hello", false)]
    [InlineData("pt", """{"version":1,"locale":"es","text":{"Hi":"Hola"}}""", "Hello", false)]
    [InlineData("pt", """{"version":1,"text":{"Hi":"Olá"}}""", "Hello", false)]
    [InlineData("pt", """{"locale":"pt","text":{"Hi":"Olá"}}""", "Hello", true)]
    [InlineData("pt", "not a table", "Hello", true)]
    [InlineData("pt", """{"version":1,"locale":"pt","text":{"Hi":"Olá","Bad":3}}""", "Olá", true)]
    [InlineData("pt", """{"version":1,"locale":"pt","text":{"Bad":[null],"Hi":"Olá"}}""", NOT_FOUND, true)]
    public void TheLanguageFallsBackToItsBaseAndThenToEnglish(
        string language,
        string portuguese,
        string greeting,
        bool complains
    ) =>
        Fresh.Run(
            language,
            portuguese,
            (greeting, complains),
            static (language, portuguese, expected) =>
            {
                using var host = new HeadlessHost();
                BuildIn("en", 1, """{"Hi":"Hello"}""");
                BuildIn("pt", portuguese);
                var texts = new TextManager();

                texts.SetCurrentLanguage(language);

                Assert.Equal(expected, (texts.Get("Hi"), host.HasLogged("The text file is not in JSON format, ")));
            }
        );

    [Fact]
    public void OnlyANewerVersionReplacesATable() =>
        Fresh.Run(static () =>
        {
            // One manager lives through the loop, so each row is judged against the table kept so
            // far: 2 and 1 leave the first version 2 in place, and 3 replaces it.
            var manager = new LocalisationManager();
            foreach (
                var (version, text, expected) in new[]
                {
                    (2, "first", "first"),
                    (2, "same", "first"),
                    (1, "older", "first"),
                    (3, "newer", "newer"),
                }
            )
            {
                BuildIn("en", version, $$"""{"Hi":"{{text}}"}""");
                manager.SetLanguage("en");
                Assert.Equal(expected, manager.GetString("Hi"));
            }
        });

    [Fact]
    public void KeysReachTextsAndArraysAtAnyDepth_AndAnythingElseIsNotFound() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            BuildIn("en", 1, """{"Top":["t"],"A":{"B":{"Deep":"d"},"List":["a"]},"C":{"List":["x","y"],"None":[]}}""");
            var texts = new TextManager();
            // Before a language is set, questions get an empty answer and not an exception.
            Assert.Equal((NOT_FOUND, false, 0), (texts.Get("A.B.Deep"), texts.Contains("A"), texts.Count("Top")));

            texts.SetCurrentLanguage("en");

            Assert.Equal(
                ["d", "t", "a", "y"],
                [texts.Get("A.B.Deep"), texts.Get("Top", 0), texts.Get("A.List", 0), texts.Get("C.List", 1)]
            );
            // If both texts are equally likely, thirty draws miss one of them about twice in a
            // billion runs.
            Assert.Equal(["x", "y"], Enumerable.Range(0, 30).Select(_ => texts.GetRandom("C.List")).Distinct().Order());
            // Contains knows the top-level table A but not the nested A.B, although texts below
            // A.B can be read.
            Assert.Equal((true, false), (texts.Contains("A"), texts.Contains("A.B")));
            // The misses include a table where a text is wanted, a path that goes on below a text,
            // an index one past the only entry, and an empty array.
            Assert.All(
                [
                    texts.Get(""),
                    texts.Get("A.B"),
                    texts.Get("Z.B"),
                    texts.Get("A.B.Deep.Er"),
                    texts.Get("Top", 1),
                    texts.GetRandom("C.None"),
                ],
                text => Assert.Equal(NOT_FOUND, text)
            );

            TextManager.DEBUG_TEST_MISSING_STRINGS = true;
            Assert.Equal(["_0_", "_0_"], [texts.Get("A.B.Deep"), texts.GetRandom("Top")]);
        });

    [Fact]
    public void ALookupFillsItsLabelWhenCreatedAndWhenItsKeyChanges() =>
        Fresh.Run(static () =>
        {
            // The device speaks Finnish, yet the labels below come out in English.
            using var game = Booted.Start(new() { Device = new() { Language = "fi-FI" } });
            var (label, lookup) = (new Label(), new UITextLookup { m_stringKey = LocalisationKeys.Generic_GameName });

            new SceneObject().With(lookup, label).Spawn();
            Assert.Equal("Frostivo", label.Text);

            // Writing the label by hand shows which call touches it: the same key leaves it alone,
            // a different key fills it again.
            label.Text = "Kept";
            lookup.SetText(LocalisationKeys.Generic_GameName);
            Assert.Equal("Kept", label.Text);
            lookup.SetText(LocalisationKeys.PopUpSettings_Title);
            Assert.Equal("Settings", label.Text);
        });

    [Fact]
    public void TheEnglishTableHasAWellFormedTextForEveryKey() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            // Reflection covers a new key without a change here. Each public field must be a
            // constant, as GetRawConstantValue throws for others.
            Assert.All(
                typeof(LocalisationKeys).GetFields(),
                key => Assert.NotEqual(NOT_FOUND, Velora.GetLocalisedText((string)key.GetRawConstantValue()!, 1234))
            );
        });
}
