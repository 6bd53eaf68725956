/// <summary>A tin: it places the dough and its template, marks the walls that hold the dough in, and glows in the bake.</summary>
public sealed class Tray : Component
{
    public const string FOG_HEIGHT = "_FogMaxHeight";
    const float DOUGH_BELOW_TEMPLATE = 0.1f;

    public required Curve m_bakingCurve;
    public float m_bakingMagnitude = 30;
    public float m_bakingDuration = 4;
    public CapsuleCollider[] m_radialClips = [];

    /// <summary>The floor, then any straight walls; each marker's up points into the tray.</summary>
    public SceneObject[] m_clippingPlanes = [];

    /// <summary>The rim, above which dough may bulge out.</summary>
    public SceneObject? m_antiClippingPlane;
    public required SceneObject m_templateSpawnPoint;
    public SceneObject? m_terrainDoughSpawnPoint;
    public float m_templateMaskOverSize = 1;
    public Vector2 m_trayCentreOffset;
    public MeshRenderer? m_meshRender;

    /// <summary>
    /// Seconds of baking so far, from 0 up to m_bakingDuration.
    /// </summary>
    float m_timer;
    bool m_baking;
    SceneObject? m_template;
    /// <summary>
    /// Null when no renderer is found; the bake then runs without a glow.
    /// </summary>
    Material? m_trayMaterial;

    public void SetTemplate(Template template)
    {
        m_template = template.Instantiate(m_templateSpawnPoint);
        m_template.LocalPosition = Vector3.Zero;
    }

    public void SetTerrainDough(TerrainDough terrainDough, SceneObject guide) =>
        terrainDough.Initialise(guide, m_templateMaskOverSize, Owner.LocalScale, this);

    public Vector2 CentreOffset() => m_trayCentreOffset;

    /// <summary>
    /// Moves the spawn point, so the template under it follows, and so does the dough's place at
    /// game start when the tray has no dough spawn point.
    /// </summary>
    public void SetTemplateToGround() => m_templateSpawnPoint.LocalPosition = Vector3.Zero;

    public void HideTray()
    {
        // Only the components are switched off; the tray object stays active and goes on answering
        // game events.
        Owner.FindInTree<MeshCollider>()?.IsEnabled = false;
        Owner.FindInTree<MeshRenderer>()?.IsEnabled = false;
    }

    /// <summary>
    /// Does nothing until SetTemplate has made a template.
    /// </summary>
    public void ShowTemplate(bool show) => m_template?.IsActive = show;

    public bool IsTerrainDoughTray() => m_terrainDoughSpawnPoint is not null;

    public CapsuleCollider[] RadialClips() => m_radialClips;

    public SceneObject[] ClippingPlanes() => m_clippingPlanes;

    public SceneObject? AntiClippingPlane() => m_antiClippingPlane;

    protected override void OnCreate()
    {
        // Each subscription is paired with its removal on destruction; otherwise the events would
        // go on calling a tray that has been replaced.
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.GameStarted += GameplayEvents_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvents_GameStarted);
        GameplayEvents.BakeDelta += GameplayEvents_BakeAmount;
        UntilDestroyed(() => GameplayEvents.BakeDelta -= GameplayEvents_BakeAmount);
        m_trayMaterial = (m_meshRender ?? Owner.Find<MeshRenderer>())?.OwnMaterial();
    }

    protected override void OnFirstFrame() => GameManager.Instance.RegisterTray(this);

    protected override void OnUpdate()
    {
        // While the gauge is interactive the timer stands still, and the glow follows the amounts
        // sent through BakeDelta instead.
        if (!m_baking || BakeGuage.IsInteractive)
            return;
        // Capping the time makes the last step land on exactly 1: with a duration of 4, 3.99 plus
        // 0.02 becomes 4, m_baking turns false and the curve is still evaluated at its end below.
        m_timer = Math.Min(m_timer + Time.Delta, m_bakingDuration);
        m_baking = m_timer < m_bakingDuration;
        GameplayEvents_BakeAmount(m_timer / m_bakingDuration);
    }

    /// <summary>
    /// Starts from zero again, even if a bake is already running.
    /// </summary>
    void GameplayEvent_StartBaking() => (m_baking, m_timer) = (true, 0);

    /// <summary>
    /// The amount is the position along the curve, and the curve's value is scaled into a height:
    /// 0.5 at a magnitude of 30 sets 15.
    /// </summary>
    void GameplayEvents_BakeAmount(float amount) =>
        m_trayMaterial?.Set(FOG_HEIGHT, m_bakingCurve.Evaluate(amount) * m_bakingMagnitude);

    /// <summary>
    /// The small drop belongs to the fallback alone: a tray with its own dough spawn point uses
    /// that position exactly, any other puts the dough 0.1 below the template's spawn point.
    /// </summary>
    void GameplayEvents_GameStarted() =>
        TerrainDough.Instance.Owner.Position =
            m_terrainDoughSpawnPoint?.Position ?? m_templateSpawnPoint.Position - Vector3.UnitY * DOUGH_BELOW_TEMPLATE;
}
