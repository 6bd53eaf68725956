using VLCore.Utils;

/// <summary>The catalogue of sprinkles and toppings, by client id, and the player's choice among them.</summary>
public sealed class SprinkleManager : MonoSingleton<SprinkleManager>
{
    public required List<SprinkleConfig> sprinkles;
    public required SprinkleConfig m_backUpSprinkleTopping;
    public required SprinkleConfig m_backUpSprinkle;
    public Template? m_defaultShaker;
    public string? m_selectedClientID;

    Dictionary<string, SprinkleConfig>? m_sprinkleDict;

    public Template? GetDefaultShaker() => m_defaultShaker;

    public void SetSelectedClientID(string? clientID) => m_selectedClientID = clientID;

    /// <summary>The player's choice, or until there is one the level's own topping.</summary>
    public string GetSelectedClientID()
    {
        if (string.IsNullOrEmpty(m_selectedClientID))
        {
            var levels = LevelManager.Instance;
            m_selectedClientID = levels.CurrentLevel.GetPrefabReferenceClientIDFromObjectID(
                levels.CurrentLevelData.toppingPrefabReferenceId,
                LevelData.PrefabType.TOPPING
            );
        }
        return m_selectedClientID;
    }

    public bool IsTopping(string? clientID) => (Find(clientID) ?? m_backUpSprinkle).m_isTopping;

    // The backups answer crosswise to their names (an unknown id asked for as a topping gets m_backUpSprinkle); the
    // pantry fills both with the same sprinkles, so the crossing never shows.
    public SprinkleConfig? GetSprinkleFromClientID(string? clientIDOfSprinkle, bool pattern) =>
        CatalogueLookup.OfKind(
            Find(clientIDOfSprinkle),
            entry => entry.m_isTopping,
            pattern,
            patternFallback: m_backUpSprinkle,
            plainFallback: m_backUpSprinkleTopping
        );

    protected override void Init() { }

    SprinkleConfig? Find(string? clientID)
    {
        m_sprinkleDict ??= sprinkles.ToDictionary(entry => entry.m_name);
        return m_sprinkleDict.GetValueOrDefault(clientID ?? "");
    }

    /// <summary>One filling of the shaker.</summary>
    public sealed class SprinkleConfig
    {
        public required string m_name;
        public required Template<Sprinkle>[] m_sprinkles;
        public Sprite? m_displayImage;
        public Colour m_colour;
        public bool m_isTopping;
        public Template? m_shaker;
    }
}
