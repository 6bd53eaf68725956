/*
 * Decides whether a level number belongs to the billionaire and supplies the order to play there.
 * LevelManager asks IsBillionaireLevel first and, when it holds, takes GetLevel's record in place
 * of the backend's level. Two saved values drive this: a running count that picks the order, and a
 * list of level numbers already used. OnBillionaireComplete updates both, after which the same
 * number gives an ordinary level.
 */
using GameRequests;
using VLCore.Utils;
using VLGameplay;
using VLGameSettings.GameSettings;

/// <summary>Slips in a level for the billionaire before every so many ordinary ones.</summary>
public sealed class BillionaireManager : MonoSingleton<BillionaireManager>
{
    public List<LevelData> m_billionaireLevels = [];

    // Only levels that cut their cake are played; the others are left out.
    List<LevelData> m_billionaireKnifeLevels = [];

    // Kept until a level ends, so that new settings never change the kind of a level under way.
    GameSettings? m_gameSettings;

    /// <summary>
    /// While no settings have been obtained, each call asks again; once there are some, they are
    /// kept until the next GameOver.
    /// </summary>
    public GameSettings? GetGameSettings() => m_gameSettings ??= Velora.GetGameSettings();

    /// <summary>
    /// Tells only whether the feature is switched on, and hides the inherited member, so a call
    /// through the base type doesn't reach it.
    /// </summary>
    public new bool IsEnabled() => GetGameSettings()?.billionaireSettings is { enabled: true };

    public bool IsBillionaireLevel() => IsBillionaireLevel(GameProgressManager.CurrentLevel);

    /// <summary>
    /// With everyX at 5, levels 5 and 10 qualify until they are in the seen list. Level 0 is
    /// excluded by hand because 0 % 5 is also 0, and the lower bound on everyX keeps the remainder
    /// from dividing by zero.
    /// </summary>
    public bool IsBillionaireLevel(int level) =>
        GetGameSettings()?.billionaireSettings is { enabled: true, everyX: >= 1 and var everyX }
        && m_billionaireKnifeLevels.Count > 0
        && level != 0
        && level % everyX == 0
        && !Velora.GetList<int>(BucketGameplay.BILLIONAIRE_LEVEL_SEEN).Contains(level);

    public List<LevelData> GetLevelData() => m_billionaireKnifeLevels;

    /// <summary>
    /// Needs at least one knife level, which a true IsBillionaireLevel guarantees; with none the
    /// remainder would throw. The orders go round: a count of 7 with 3 orders gives index 1.
    /// </summary>
    public LevelObject GetLevel()
    {
        var played = Math.Max(Velora.GetInt(BucketGameplay.BILLIONAIRE_LEVEL_INDEX, 0), 0);
        return m_billionaireKnifeLevels[played % m_billionaireKnifeLevels.Count].ToLevel();
    }

    /// <summary>He has left, served or not, and the ordinary level at this number is next.</summary>
    public void OnBillionaireComplete()
    {
        // Must run while CurrentLevel is still the billionaire's number. From then on
        // IsBillionaireLevel is false for it, so stars and requested ingredients are worked out as
        // for an ordinary level.
        Velora.IncrementAndSetInt(BucketGameplay.BILLIONAIRE_LEVEL_INDEX);
        Velora.SetList<int>(
            BucketGameplay.BILLIONAIRE_LEVEL_SEEN,
            [.. Velora.GetList<int>(BucketGameplay.BILLIONAIRE_LEVEL_SEEN), GameProgressManager.CurrentLevel]
        );
    }

    /// <summary>
    /// Only sends the customer off; the count and the seen list are left to OnBillionaireComplete.
    /// </summary>
    public void MarkLevelAsDeclined() => CustomerManager.Instance.CustomerLeave();

    protected override void Init()
    {
        m_billionaireKnifeLevels = m_billionaireLevels.FindAll(level => level.m_useKnife);
        GameplayEvents.GameOver += GameplayEvents_GameOver;
        UntilDestroyed(() => GameplayEvents.GameOver -= GameplayEvents_GameOver);
    }

    void GameplayEvents_GameOver() => m_gameSettings = Velora.GetGameSettings();

    /// <summary>One of the billionaire's orders; it names its ingredients by catalogue id, and its times are milliseconds.</summary>
    public sealed class LevelData
    {
        public required string m_name;
        public bool m_useKnife;
        public required string m_trayID;
        public string m_icingTemplateID = "";
        public required string m_doughTemplateID;
        public required string m_imageClientID;
        public required string m_doughMaterial;
        public long m_icingTimeLimit;
        public long m_doughTimeLimit;
        public long m_glazeTimeLimit;
        public long m_toppingTimeLimit;
        public string m_glazingID = "";
        public string m_icingID = "";
        public string m_toppingID = "";
        public string doughColourRGBA = "";
        public float m_doughThickness;
        public float m_doughSizeMultiplier;
        public float m_icingThickness;

        /// <summary>
        /// Builds a new record at each call, so a tray or template set on the current level doesn't
        /// alter the stored order.
        /// </summary>
        public LevelObject ToLevel() =>
            new()
            {
                objectID = m_name,
                levelType = GameManager.CUSTOMER_DEFINE,
                useKnife = m_useKnife,
                trayClientID = m_trayID,
                icingTemplateClientID = m_icingTemplateID,
                doughTemplateClientID = m_doughTemplateID,
                imageClientID = m_imageClientID,
                doughClientID = m_doughMaterial,
                icingTimeLimitMs = m_icingTimeLimit,
                doughTimeLimitMs = m_doughTimeLimit,
                glazingTimeLimitMs = m_glazeTimeLimit,
                toppingTimeLimitMs = m_toppingTimeLimit,
                glazePrefabReferenceId = m_glazingID,
                icingPrefabReferenceId = m_icingID,
                toppingPrefabReferenceId = m_toppingID,
                doughColourRGBA = doughColourRGBA,
                doughThickness = m_doughThickness,
                doughSizeMultiplier = m_doughSizeMultiplier,
                doughColliderOffset = -0.5f,
                icingThickness = m_icingThickness,
            };
    }
}
