/*
 * Finds icings by name through a dictionary built on the first lookup, with CatalogueLookup
 * choosing between the entry, a fallback and null. The equipped id is kept just as it was set,
 * without a check against the list.
 */
using VLCore.Utils;

/// <summary>The catalogue of icings, by client id, and the player's choice among them.</summary>
public sealed class IcingManager : MonoSingleton<IcingManager>
{
    public required List<IcingConfig> m_icing;
    public required IcingConfig m_backUpPattern;
    public required IcingConfig m_backUpColour;
    public string m_currentEquippedClientID = "";

    Dictionary<string, IcingConfig>? m_icingDict;

    public string CurrentEquippedIcingClientID => m_currentEquippedClientID;

    public void SetSelectedIndex(string clientID) => m_currentEquippedClientID = clientID;

    /// <summary>
    /// An unknown or null id answers with the flag of the colour fallback.
    /// </summary>
    public bool IsPattern(string? clientID) => (Find(clientID) ?? m_backUpColour).m_isPattern;

    public IcingConfig? GetIcingConfig(string? clientID, bool pattern) =>
        CatalogueLookup.OfKind(Find(clientID), icing => icing.m_isPattern, pattern, m_backUpPattern, m_backUpColour);

    protected override void Init() { }

    IcingConfig? Find(string? clientID)
    {
        // The first icing of a name wins; without DistinctBy a repeated name would make
        // ToDictionary throw.
        m_icingDict ??= m_icing.DistinctBy(icing => icing.m_name).ToDictionary(icing => icing.m_name);
        return m_icingDict.GetValueOrDefault(clientID ?? "");
    }

    /// <summary>One icing.</summary>
    public sealed class IcingConfig
    {
        public required string m_name;
        public required Material m_material;
        public Sprite? m_displayImage;
        public bool m_isPattern;
        public Material? m_ringMat;
        public Colour m_colour;
    }
}
