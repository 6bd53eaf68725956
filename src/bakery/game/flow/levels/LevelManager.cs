using GameRequests;
using VLCore.Utils;
using VLGameplay;

/// <summary>Chooses the level to play at a level number, and sets out its tray.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    /// <summary>Stands for the number that the player has reached.</summary>
    public const int CURRENT_LEVEL = -1;

    const int MAX_IMAGE_LEVEL_ATTEMPTS = 10;
    const long FALLBACK_TIME_LIMIT_MS = 100000;

    readonly LevelObject m_fallbackLevel = new()
    {
        objectID = "client_fallback_level",
        levelType = GameManager.CUSTOMER_DEFINE,
        trayClientID = "tray_flat",
        imageClientID = "cake",
        doughClientID = "dough_default",
        doughColourRGBA = "#FFFFFF",
        doughTemplateClientID = "terrain_template_butterfly",
        doughThickness = 1,
        doughSizeMultiplier = 3,
        doughColliderOffset = -0.1f,
        icingThickness = 0.5f,
        doughTimeLimitMs = FALLBACK_TIME_LIMIT_MS,
        glazingTimeLimitMs = FALLBACK_TIME_LIMIT_MS,
        icingTimeLimitMs = FALLBACK_TIME_LIMIT_MS,
        toppingTimeLimitMs = FALLBACK_TIME_LIMIT_MS,
        icingPrefabReferenceId = "ZPRX_frostivo_prefab_reference_29",
        glazePrefabReferenceId = "ZPRX_frostivo_prefab_reference_50",
    };

    LevelData m_data = null!;
    LevelObject m_currentLevel = new();

    /// <summary>All the levels and ingredients.</summary>
    public LevelData CurrentLevel => m_data;

    /// <summary>The level being played; an empty record until the first is loaded.</summary>
    public LevelObject CurrentLevelData => m_currentLevel;

    public bool HasLoadedLevel => m_currentLevel.objectID is not null;

    public void LoadLevelNumber(int levelNumber)
    {
        LoadLevel(levelNumber == CURRENT_LEVEL ? GameProgressManager.CurrentLevel : levelNumber);
        TerrainDough.Instance.HoldSurfaceUntilResetAll();
        SetUpLevel();
        GameManager.Instance.RegisterLevel();
    }

    /// <summary>Makes the level at that number the current one: the billionaire's, the first valid from there, or the built-in one.</summary>
    public void LoadLevel(int index)
    {
        if (BillionaireManager.Instance.IsBillionaireLevel(index))
            SetUpLevelAsBillionaire();
        else if (!SetUpLevel(index))
            m_currentLevel = m_fallbackLevel.Copy();
    }

    /// <summary>
    /// Makes the first valid level from that number on the current one, and tells whether there was one; when there
    /// wasn't, the last one tried stays current.
    /// </summary>
    public bool SetUpLevel(int index)
    {
        var (tried, isValid) = ChooseLevel(index);
        if (tried is not null)
            m_currentLevel = tried.Copy();
        return isValid;
    }

    public void SetUpLevelAsBillionaire() => m_currentLevel = BillionaireManager.Instance.GetLevel();

    /// <summary>
    /// A routine that builds ahead what setting out the level at that number will instantiate, a piece a frame, so
    /// that the frame which sets it out needn't. Whatever has changed by then, that frame builds as before;
    /// what is ready already is not built again.
    /// </summary>
    public IEnumerable<Wait> PrepareLevelNumber(int levelNumber)
    {
        var level = LevelAt(levelNumber);
        var (tray, template) = TrayOf(level);
        var pieces = TrayLoader.Instance.TemplatesFor(tray, template, level.icingTemplateClientID).PiecesAhead();
        if (level.levelType != GameManager.SHOP_DEFINE)
            pieces = [.. pieces, CustomerManager.Instance.GetCustomerForLevel(levelNumber).BuildAhead];
        return OneAtATime(pieces);
    }

    public LevelObject GetLevel(int index) => m_data.GetLevel(index);

    public int GetRepeatedLevelIndex(int level) => m_data.IndexOf(level);

    /// <summary>The next customer levels, going on from those that the last call gave.</summary>
    public List<LevelObject> GetNextLevels(int plusX)
    {
        List<LevelObject> levels = [];
        if (m_data.GetLevelCount() == 0)
            return levels;

        var position = GetRepeatedLevelIndex(
            Velora.GetInt(BucketGameplay.LEVEL_UP_LAST_SEEN, GameProgressManager.CurrentLevel)
        );
        for (var slot = 0; slot < plusX; slot++)
        {
            if (NextCustomerLevel(ref position) is { } level)
                levels.Add(level);
        }
        Velora.SetInt(BucketGameplay.LEVEL_UP_LAST_SEEN, position);
        return levels;
    }

    public void SetTrayTemplate(string clientIDofTray) => m_currentLevel.trayClientID = clientIDofTray;

    public void SetDoughTemplate(string clientIDofDough) => m_currentLevel.doughTemplateClientID = clientIDofDough;

    public string GetCurrentLevelTemplateID() => m_currentLevel.doughTemplateClientID;

    public string GetCurrnetLevelID() => m_currentLevel.levelName;

    /// <summary>The catalogue id of the ingredient of that kind which the current level asks for; empty for none.</summary>
    public string RequestedIngredient(LevelData.PrefabType type)
    {
        var reference = type switch
        {
            LevelData.PrefabType.GLAZE => m_currentLevel.glazePrefabReferenceId,
            LevelData.PrefabType.ICING => m_currentLevel.icingPrefabReferenceId,
            _ => m_currentLevel.toppingPrefabReferenceId,
        };
        return BillionaireManager.Instance.IsBillionaireLevel()
            ? reference
            : m_data.GetPrefabReferenceClientIDFromObjectID(reference, type);
    }

    protected override void Init() => m_data = new LevelData();

    static bool IsValid(LevelObject level) =>
        (level.levelType == GameManager.SHOP_DEFINE || ReferenceImageManager.Instance.IsValid(level.imageClientID))
        && MaterialLoader.Instance.IsValid(level.doughClientID)
        && TerrainTemplateLoader.Instance.IsValid(level.doughTemplateClientID)
        && TrayLoader.Instance.IsValid(level.trayClientID)
        && (
            string.IsNullOrEmpty(level.icingTemplateClientID)
            || TerrainTemplateLoader.Instance.IsValid(level.icingTemplateClientID)
        );

    /// <summary>The tray that the player last chose, or else the first on offer that the catalogue has.</summary>
    static TrayLoader.TrayConfig? PlayersTray() =>
        (Tuning.Trays.trays ?? [])
            .Prepend(Velora.GetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, "") ?? "")
            .Select(TrayLoader.Instance.GetTrayConfigFromClientID)
            .FirstOrDefault(tray => tray is not null);

    /// <summary>The level that loading that number would make current, without making it so.</summary>
    LevelObject LevelAt(int index) =>
        BillionaireManager.Instance.IsBillionaireLevel(index) ? BillionaireManager.Instance.GetLevel()
        : ChooseLevel(index) is ({ } level, true) ? level
        : m_fallbackLevel;

    /// <summary>The first valid level from that number on, or else the last one tried (null when there are none).</summary>
    /// <remarks>The current level is a copy of it: the tray picker writes to it, and the cache must keep the backend's.</remarks>
    (LevelObject? Tried, bool IsValid) ChooseLevel(int index)
    {
        LevelObject? tried = null;
        for (var i = 0; i < m_data.GetLevelCount(); i++)
        {
            tried = m_data.GetLevel(GetRepeatedLevelIndex(index + i));
            if (IsValid(tried))
                return (tried, true);
        }
        return (tried, false);
    }

    // A frame apart, and none in the frame that asked, which has the end of a level to see to: the end screens leave
    // their frames time to spare. On the main thread, since what they build shares the content's caches.
    static IEnumerable<Wait> OneAtATime(Action[] pieces)
    {
        foreach (var piece in pieces)
        {
            yield return Wait.Frame;
            piece();
        }
    }

    /// <summary>The tray and template that a level is baked in: in a shop level, the player's own where trays are offered.</summary>
    static (string? Tray, string? Template) TrayOf(LevelObject level) =>
        UnlockableTrayManager.Instance.WillLevelBeCustomTray(level) && PlayersTray() is { } tray
            ? (tray.m_name, tray.m_icingTemplate)
            : (level.trayClientID, level.doughTemplateClientID);

    /// <summary>Spawns the current level's tray.</summary>
    public void SetUpLevel()
    {
        var (tray, template) = TrayOf(m_currentLevel);
        TrayLoader.Instance.ConfigAndSpawn(tray, template);
        if (m_currentLevel.levelType != GameManager.SHOP_DEFINE)
            CustomerManager.Instance.InitialiseCustomerLevel();
    }

    LevelObject? NextCustomerLevel(ref int position)
    {
        for (var attempt = 0; attempt <= MAX_IMAGE_LEVEL_ATTEMPTS; attempt++)
        {
            var level = GetLevel(position++);
            if (level.levelType == GameManager.CUSTOMER_DEFINE)
                return level;
            position = GetRepeatedLevelIndex(position);
        }
        return null;
    }
}
