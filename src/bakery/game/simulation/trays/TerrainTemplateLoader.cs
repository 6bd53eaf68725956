using System.Diagnostics.CodeAnalysis;
using VLCore.Utils;

/// <summary>The catalogue of the drawings that dough and icing follow.</summary>
public sealed class TerrainTemplateLoader : MonoSingleton<TerrainTemplateLoader>
{
    public const string GO_FILE_LOCATION = "Templates/template_prefab_";
    public const string MATERIAL_FILE_LOCATION = "Materials/";

    public List<TemplateConfig> m_templates = [];
    public required TemplateConfig m_backUpPattern;

    Dictionary<string, TemplateConfig>? m_icingDict;

    /// <summary>Built at the first lookup; later changes of the list don't reach it.</summary>
    Dictionary<string, TemplateConfig> ByName =>
        m_icingDict ??= m_templates.DistinctBy(config => config.m_name).ToDictionary(config => config.m_name);

    public TemplateConfig GetTemplate(string? templateClientID) =>
        IsValid(templateClientID) ? ByName[templateClientID] : m_backUpPattern;

    public bool IsValid([NotNullWhen(true)] string? templateClientID) =>
        !string.IsNullOrEmpty(templateClientID) && ByName.ContainsKey(templateClientID);

    public Material GetMaterial(string id) => Load<Material>(MATERIAL_FILE_LOCATION + id);

    public Template GetTemplatePrefab(string id) => Load<Template>(GO_FILE_LOCATION + id);

    public void AddTemplates(List<TemplateConfig> templates) => m_templates.AddRange(templates);

    public void SetTemplates(List<TemplateConfig> templates) => m_templates = templates;

    protected override void Init() { }

    static T Load<T>(string path)
        where T : class => Resources.Load<T>(path) ?? throw new KeyNotFoundException($"There is no resource '{path}'.");

    /// <summary>A catalogue entry; its client id also names its resources.</summary>
    public sealed class TemplateConfig
    {
        public required string m_name;
    }
}
