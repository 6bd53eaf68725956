using VLCore.Utils;

namespace VLLocalisation.Localisation;

/// <summary>Reads the built-in tables, and answers from that of the current language.</summary>
public sealed class LocalisationManager
{
    public const string FALLBACK_TEXT = "-KEY NOT FOUND-";
    public const string DEFAULT_LANGUAGE_ID = "en";
    public const string BASEFILENAME = "Localisation_";
    public const string FILEEXTENSION = ".txt";
    public const string FILEFOLDER = "Configs/Localisation";

    readonly Dictionary<string, LocalisedLanguage> m_languages = [];
    string m_currentLanguageID = DEFAULT_LANGUAGE_ID;
    LocalisedLanguage? m_currentLanguage;

    public void Initialize() => m_currentLanguageID = DEFAULT_LANGUAGE_ID;

    /// <summary>Takes the language itself ("pt_BR"), else its base language ("pt"), else English.</summary>
    public void SetLanguage(string languageId)
    {
        var baseId = languageId.IndexOf('_') is > 0 and var end ? languageId[..end] : null;
        if (IsAvailable(languageId))
        {
            m_currentLanguageID = languageId;
        }
        else if (baseId is not null && IsAvailable(baseId))
        {
            m_currentLanguageID = baseId;
        }
        else
        {
            m_currentLanguageID = DEFAULT_LANGUAGE_ID;
            if (!DoLanguageExist(DEFAULT_LANGUAGE_ID))
                ReadLanguageFile(DEFAULT_LANGUAGE_ID);
        }
        m_currentLanguage = m_languages.GetValueOrDefault(m_currentLanguageID) ?? m_currentLanguage;
    }

    public void SetCurrentLanguage(string languageId) => SetLanguage(languageId);

    /// <summary>Tells whether it registered a table, which takes a locale, and a version above any that is known.</summary>
    public bool ReadLanguageFile(string languageId)
    {
        if (Resources.Load<string>($"{FILEFOLDER}/{BASEFILENAME}{languageId}") is not { } json)
            return false;
        var language = Parse(json);
        if (
            string.IsNullOrEmpty(language.ID)
            || m_languages.GetValueOrDefault(language.ID)?.Version >= language.Version
        )
            return false;
        m_languages[language.ID] = language;
        return true;
    }

    public bool DoLanguageExist(string languageId) => m_languages.ContainsKey(languageId);

    public string GetString(string? key) => m_currentLanguage?.GetString(key) ?? FALLBACK_TEXT;

    /// <summary>Looks at the top level only: a dotted key is not followed.</summary>
    public bool ContainsKey(string key) => m_currentLanguage?.Strings.ContainsKey(key) ?? false;

    public int GetArrayCount(string key) => GetArray(key).Length;

    public string[] GetArray(string key) => m_currentLanguage?.Arrays.GetValueOrDefault(key) ?? [];

    public string GetArrayEntry(string key, int index) => GetArray(key).ElementAtOrDefault(index) ?? FALLBACK_TEXT;

    public string GetArrayRandomEntry(string key) => GetArrayEntry(key, Rng.Range(0, GetArrayCount(key)));

    public int GetCurrentVersion() => m_currentLanguage?.Version ?? 0;

    /// <summary>A tool for authors, which writes below the working folder.</summary>
    public bool SaveLanguageToFile(string languageText, string languageId) =>
        SaveLanguageStringToFile(languageText, languageId);

    /// <inheritdoc cref="SaveLanguageToFile"/>
    public bool SaveLanguageStringToFile(string languageText, string languageId) =>
        FileUtils.CreateWriteTextFile(FILEFOLDER, BASEFILENAME + languageId + FILEEXTENSION, languageText);

    static LocalisedLanguage Parse(string json)
    {
        var language = new LocalisedLanguage();
        try
        {
            language.ParseJsonData(
                JsonSerializer.JsonDecode(json) as Table ?? throw new FormatException("It holds no object.")
            );
        }
        catch (FormatException exception)
        {
            Log.Error("The text file is not in JSON format, " + exception.Message);
        }
        return language;
    }

    bool IsAvailable(string languageId)
    {
        // A file may name another locale than its own, so having read it proves nothing.
        ReadLanguageFile(languageId);
        return DoLanguageExist(languageId);
    }
}
