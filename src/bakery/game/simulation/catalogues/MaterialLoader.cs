/*
 * Maps dough names to materials, giving the backup material for an id it lacks.
 */
using VLCore.Utils;

/// <summary>The catalogue of doughs, by client id.</summary>
public sealed class MaterialLoader : MonoSingleton<MaterialLoader>
{
    public required List<MaterialConfig> m_trays;
    public required Material m_backUpMat;

    Dictionary<string, Material>? m_trayDict;

    public Material GetMaterialFromClientID(string? clientIDOfMaterial)
    {
        // Filled on first use and then kept; a repeated name throws here.
        m_trayDict ??= m_trays.ToDictionary(dough => dough.m_name, dough => dough.m_material);
        return m_trayDict.GetValueOrDefault(clientIDOfMaterial ?? "", m_backUpMat);
    }

    /// <summary>
    /// Searches the list itself, since a material returned by GetMaterialFromClientID does not tell
    /// whether it was the backup.
    /// </summary>
    public bool IsValid(string? clientIDOfMaterial) => m_trays.Exists(dough => dough.m_name == clientIDOfMaterial);

    protected override void Init() { }

    /// <summary>One dough.</summary>
    public sealed class MaterialConfig
    {
        public required string m_name;
        public required Material m_material;
    }
}
