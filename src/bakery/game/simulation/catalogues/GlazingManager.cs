/*
 * Finds glazes by name through a dictionary built on the first lookup, and leaves the choice
 * between entry, fallback and null to CatalogueLookup. The selected index and the selected id are
 * stored separately, and setting one does not change the other.
 */
using VLCore.Utils;

/// <summary>The catalogue of glazes, by client id, and the player's choice among them.</summary>
public sealed class GlazingManager : MonoSingleton<GlazingManager>
{
    public required List<GlazeConfig> m_glazings;
    public required GlazeConfig m_backUpGlazeColour;
    public required GlazeConfig m_backUpGlazePattern;
    public int m_selectedIndex = -1;
    public string? m_selectedClientID;

    Dictionary<string, GlazeConfig>? m_sprinkleDict;

    public int SelectedIndex => m_selectedIndex;

    public void SetSelectedIndex(int index) => m_selectedIndex = index;

    public void SetSelectedClientID(string? clientID) => m_selectedClientID = clientID;

    /// <summary>The player's choice, or until there is one the level's own glaze.</summary>
    public string GetSelectedClientID()
    {
        // The level's glaze is stored as if chosen, so it outlasts a change of level until
        // SetSelectedClientID replaces it or clears it with null.
        if (string.IsNullOrEmpty(m_selectedClientID))
        {
            var levels = LevelManager.Instance;
            m_selectedClientID = levels.CurrentLevel.GetPrefabReferenceClientIDFromObjectID(
                levels.CurrentLevelData.glazePrefabReferenceId,
                LevelData.PrefabType.GLAZE
            );
        }
        return m_selectedClientID;
    }

    /// <summary>
    /// An unknown or null id answers with the flag of the pattern fallback.
    /// </summary>
    public bool IsPattern(string? clientID) => (Find(clientID) ?? m_backUpGlazePattern).m_isPattern;

    public GlazeConfig? GetGlazingFromClientID(string? clientIDOfSprinkle, bool pattern) =>
        CatalogueLookup.OfKind(
            Find(clientIDOfSprinkle),
            glaze => glaze.m_isPattern,
            pattern,
            m_backUpGlazePattern,
            m_backUpGlazeColour
        );

    protected override void Init() { }

    GlazeConfig? Find(string? clientID)
    {
        // Built once, so later changes to the list go unseen; two glazes of one name would make
        // ToDictionary throw.
        m_sprinkleDict ??= m_glazings.ToDictionary(glaze => glaze.m_name);
        // A null key would throw, so null is looked up as the empty string.
        return m_sprinkleDict.GetValueOrDefault(clientID ?? "");
    }

    /// <summary>One glaze.</summary>
    public sealed class GlazeConfig
    {
        public required string m_name;
        public required Material m_material;
        public bool m_isPattern;
        public Sprite? m_displayImage;
        public Colour m_colour;
    }
}
