/*
 * Picks the language from the device's code and answers lookups through one LocalisationManager,
 * which holds the tables. Initialise has to come before the first lookup: until a language is set,
 * texts come back as the fallback and arrays as empty.
 */
using VLCore;

namespace VLLocalisation.Localisation;

/// <summary>The player's texts, in the device's language.</summary>
public sealed class TextManager
{
    public const string ELLIPSIS = "...";
    public const string EDITOR_LANG_ID = "EDITOR_LANG_ID";
    public const string DEBUG_MISSING_STRING_TEXT = "_0_";

    /// <summary>Blanks every looked-up text, so that those which don't come from the tables stand out.</summary>
    public static bool DEBUG_TEST_MISSING_STRINGS { get; set; }

    readonly LocalisationManager m_localisationManager = new();

    public void Initialise()
    {
        m_localisationManager.Initialize();
        InitializeInGame();
    }

    public void InitializeInGame() => SetCurrentLanguage(Hubrix.Core.DeviceGetLanguageCode());

    /// <summary>
    /// A missing code becomes an empty one, and SetLanguage turns to English when no table goes by
    /// that name.
    /// </summary>
    public void SetCurrentLanguage(string? deviceLanguage) =>
        m_localisationManager.SetCurrentLanguage(deviceLanguage ?? "");

    public string Get(string? key) =>
        DEBUG_TEST_MISSING_STRINGS ? DEBUG_MISSING_STRING_TEXT : m_localisationManager.GetString(key);

    public string Get(string key, int index) =>
        DEBUG_TEST_MISSING_STRINGS ? DEBUG_MISSING_STRING_TEXT : m_localisationManager.GetArrayEntry(key, index);

    /// <summary>
    /// For an unknown key Count is 0, and GetArrayEntry then answers with the fallback text
    /// whatever index is drawn.
    /// </summary>
    public string GetRandom(string key) => Get(key, Rng.Range(0, Count(key)));

    public int Count(string key) => m_localisationManager.GetArrayCount(key);

    /// <summary>
    /// Hands out the table's own array, so writing to it would change later lookups.
    /// </summary>
    public string[] GetAll(string key) => m_localisationManager.GetArray(key);

    /// <inheritdoc cref="LocalisationManager.ContainsKey"/>
    public bool Contains(string key) => m_localisationManager.ContainsKey(key);
}
