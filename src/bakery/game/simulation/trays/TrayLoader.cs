using VLCore.UI;
using VLCore.Utils;

/// <summary>The catalogue of trays; it sets up a level's tray, dough and template.</summary>
public sealed class TrayLoader : MonoSingleton<TrayLoader>
{
    public const float TERRAIN_TRAY_Y_OFFSET = 11.8f;
    public const string ANIM_TRAYEXIT = "TrayExit";
    public const string ANIM_NULL = "Null";

    public List<TrayConfig> m_trays = [];
    public required Template m_backUpTray;
    public required SceneObject m_traySpawnPoint;
    public required UIAnimator m_animator;
    public required Template<TerrainDough> m_terrainDoughPrefab;

    Dictionary<string, Template>? m_trayDict;
    SceneObject? m_currentTray;

    Dictionary<string, Template> ByName =>
        m_trayDict ??= m_trays.ToDictionary(tray => tray.m_name, tray => tray.m_tray);

    public void ConfigAndSpawn(string? clientIDOfTray, string? clientIDOfTemplate)
    {
        var templates = TemplatesFor(
            clientIDOfTray,
            clientIDOfTemplate,
            LevelManager.Instance.CurrentLevelData?.icingTemplateClientID
        );
        CleanOldTray();
        m_currentTray = templates.Tray.Instantiate(m_traySpawnPoint);
        var tray = m_currentTray.Get<Tray>();

        var dough = TerrainDough.Instance;
        dough.Owner.SetParent(DoughController.Instance.Owner);
        tray.SetTerrainDough(dough, templates.DoughGuide.Owner);
        tray.SetTemplate(templates.Shown);
        m_currentTray.LocalPosition = new Vector3(0, TERRAIN_TRAY_Y_OFFSET, 0);
    }

    /// <summary>
    /// What <see cref="ConfigAndSpawn"/> sets out for those ids in a level with that icing template, which stands in
    /// the tin in place of the other where the catalogue has it.
    /// </summary>
    public TrayTemplates TemplatesFor(
        string? clientIDOfTray,
        string? clientIDOfTemplate,
        string? clientIDOfIcingTemplate
    ) =>
        new(
            ByName.GetValueOrDefault(clientIDOfTray ?? "", m_backUpTray),
            PrefabOf(clientIDOfTemplate),
            PrefabOf(
                TerrainTemplateLoader.Instance.IsValid(clientIDOfIcingTemplate)
                    ? clientIDOfIcingTemplate
                    : clientIDOfTemplate
            )
        );

    public bool IsValid(string? trayClientID) => ByName.ContainsKey(trayClientID ?? "");

    public TrayConfig? GetTrayConfigFromClientID(string? clientID) => m_trays.Find(tray => tray.m_name == clientID);

    public void ShowTemplate(bool show) => m_currentTray?.Get<Tray>().ShowTemplate(show);

    public SceneObject? GetCurrentTray() => m_currentTray;

    public void CleanOldTray()
    {
        // Switched off at once, so that a tray replaced before its first frame never registers itself.
        m_currentTray?.IsActive = false;
        m_currentTray?.Destroy();
        m_currentTray = null;
    }

    public void AnimateTrayOff() =>
        m_animator.PlayAnimation(
            ANIM_TRAYEXIT,
            () =>
            {
                if (
                    !GameModeManager.Instance.IsTerrainGameMode()
                    && !GameModeManager.Instance.IsTerrainDoughCurvyIcing()
                )
                    return;
                GameManager.Instance.CurrentTray?.HideTray();
                ResetTrayPosition();
            }
        );

    public void ResetTrayPosition() => m_animator.PlayAnimation(ANIM_NULL);

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_terrainDoughPrefab.Instantiate();
    }

    static Template PrefabOf(string? clientID)
    {
        var templates = TerrainTemplateLoader.Instance;
        return templates.GetTemplatePrefab(templates.GetTemplate(clientID).m_name);
    }

    /// <summary>What setting out a tray instantiates, or reads.</summary>
    /// <param name="Tray">The tin.</param>
    /// <param name="Guide">The design whose sample's guide gives the dough its shape.</param>
    /// <param name="Shown">The design that stands in the tin.</param>
    public readonly record struct TrayTemplates(Template Tray, Template Guide, Template Shown)
    {
        public MeshRenderer DoughGuide => Guide.Sample.Get<TerrainTemplate>().DoughGuide();

        /// <summary>
        /// What setting them out would build, in pieces to build ahead one at a time; the catalogue's tins and designs
        /// are drawn from nothing that changes.
        /// </summary>
        public Action[] PiecesAhead() => [Tray.BuildAhead, PrepareGuide, Shown.BuildAhead];

        // As soon as the tray is set out, the dough takes its shape from the sample's guide, and reads its picture.
        void PrepareGuide() => DoughGuide.Material?.MainTexture?.PaintAhead();
    }

    /// <summary>A tray of the catalogue.</summary>
    public sealed class TrayConfig
    {
        public required string m_name;
        public required Template m_tray;
        public required Sprite m_displayImage;

        /// <summary>The template that goes with the tray when the player picks it.</summary>
        public required string m_icingTemplate;
    }
}
