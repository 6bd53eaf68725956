/*
 * Turns strokes of world positions into a trail of blobs that widen until they come to rest.
 * StartDraw opens a stroke and picks the flow settings; each Draw then feeds the last blob,
 * bridges the gap since it or lays the first one. Every frame with a living surface, OnUpdate
 * stamps one batch of blobs, has them judged during icing, caps their total area, then spreads
 * them and drops those at rest. Gameplay events change the colour, clear the blobs and reset the
 * height, but a new colour raises the height only at the next StartDraw.
 */
using VLCore.Utils;
using static GameManager;

/// <summary>Lays glaze and icing as a trail of spreading blobs, stamps them into the surface and has them judged.</summary>
public sealed class IcingDeformerManager : MonoSingleton<IcingDeformerManager>
{
    const int MAX_HITS = 10;
    const int MAX_DEFORMER_DRAWS_PER_FRAME = 120;
    const float DEFAULT_GLAZE_VISCOSITY = 6;
    const float DEFAULT_GLAZE_FLOW_RATE = 10000;
    const float SECONDS_OF_FLOW_IN_A_NEW_BLOB = 0.1f;

    public required IcingParams m_drawingParams;
    public required IcingParams m_fillingParams;
    public float m_heightIncrement = 0.2f;
    public float m_heightIncrementFirstDraw = 0.8f;
    public bool m_useDifferentMeshForEachColor;
    public LayerMask m_terrainJudgeColliderLayer;

    readonly List<IcingDeformer> m_icingDeformers = [];
    /// <summary>
    /// Reused by each DoScoring call, so entries past the latest hit count may be left over from an
    /// earlier blob.
    /// </summary>
    readonly Collider[] col = new Collider[MAX_HITS];
    readonly HashSet<TerrainIcing> m_stampedSurfaces = [];
    Material? m_icingMaterial;
    Colour m_icingColor;
    IcingDeformer? m_lastDeformer;
    Vector3 m_lastDeformerPos;
    bool m_interpolate = true;
    int m_frameCount;
    float m_icingHeight = TerrainIcing.BUMP_HEIGHT_MAGNITUDE;
    /// <summary>
    /// The height that a restart puts back; it is set when baking starts and when glazing ends.
    /// </summary>
    float m_undoIcingHeight = TerrainIcing.BUMP_HEIGHT_MAGNITUDE;
    TerrainIcing? m_terrainIcing;
    bool m_switchedToNewIcingColour;
    /// <summary>
    /// At -1 no size is picked, so SetIcingMode falls back to the level's thickness.
    /// </summary>
    int m_icingSize = -1;
    IcingMode m_icingMode;
    IcingParams m_currentIcingParams = null!;

    /// <summary>Lines of icing, or pools of glaze.</summary>
    public enum IcingMode
    {
        DRAW,
        FILL,
    }

    /// <summary>The blobs that are still spreading, oldest first.</summary>
    public IReadOnlyList<IcingDeformer> Deformers => m_icingDeformers;

    static StageType Stage => GameManager.Instance.CurrentStageType();

    /// <summary>
    /// Gives null for a surface that is no longer alive as well as for none, so callers need only a
    /// null check.
    /// </summary>
    public TerrainIcing? GetTerrainIcing() => IcingExists() ? m_terrainIcing : null;

    public bool IcingExists() => m_terrainIcing.IsAlive();

    public Colour CurrentIcingColor() => m_icingColor;

    public Material? CurrentIcingMaterial() => m_icingMaterial;

    public bool UsingDifferentMeshForEachColour() => m_useDifferentMeshForEachColor;

    public void SetIcingSize(int size) => m_icingSize = size;

    public void SetTerrainIcing(TerrainIcing terrainIcing)
    {
        m_terrainIcing = terrainIcing;
        if (!m_useDifferentMeshForEachColor)
            terrainIcing.MakeIcingTexture();
    }

    /// <summary>
    /// With no surface there is nothing to test against, and every position counts as inside.
    /// </summary>
    public bool IsInsideTemplate(Vector3 worldPosition) =>
        GetTerrainIcing()?.IsInsideTemplate(worldPosition, TerrainIcing.CurrentTemplateType) ?? true;

    /// <summary>False for a cake with no flat top to speak of.</summary>
    public bool HasRoomToDraw() => GetTerrainIcing()?.HasRoom(TerrainIcing.CurrentTemplateType) ?? true;

    /// <summary>
    /// A missing, zero or negative level value gives the default, which also keeps zero away from
    /// the division in a new blob's Init.
    /// </summary>
    public float GetGlazeViscosity() =>
        LevelManager.Instance.CurrentLevelData?.glazeViscosity is > 0 and var value ? value : DEFAULT_GLAZE_VISCOSITY;

    public float GetGlazeFlowRate() =>
        LevelManager.Instance.CurrentLevelData?.glazeSpreadRate is > 0 and var value ? value : DEFAULT_GLAZE_FLOW_RATE;

    public void SetIcingMode(IcingMode mode)
    {
        (m_fillingParams.viscosity, m_fillingParams.flowRate) = (GetGlazeViscosity(), GetGlazeFlowRate());
        m_icingMode = mode;
        m_currentIcingParams = mode == IcingMode.FILL ? m_fillingParams : m_drawingParams;
        if (mode != IcingMode.DRAW)
            return;
        // An index outside the list yields zero, which fails the test just as a missing list does,
        // so the level's thickness is used. If that is missing too, the previous width stays.
        var width = Tuning.Icing.icingSize?.ElementAtOrDefault(m_icingSize) is > 0 and var picked
            ? picked
            : LevelManager.Instance.CurrentLevelData?.icingThickness;
        // A blob's growth is divided by its width.
        if (width > 0)
            m_drawingParams.initialRadius = width.Value;
    }

    public void ChangeMaterial(Material? material, Colour colour)
    {
        // Outside glazing, a change counts only in the terrain game mode; otherwise colour,
        // surface and height all stay as they are.
        if (Stage != StageType.GLAZING && !GameModeManager.Instance.IsTerrainGameMode())
            return;
        (m_icingMaterial, m_icingColor) = (material, colour);
        ChangeToNextIcingColour();
    }

    public void ChangeToNextIcingColour()
    {
        if (m_useDifferentMeshForEachColor)
            TerrainDough.Instance.CreateTerrainIcing();
        // Only a flag, so picking three colours in a row without drawing still raises the height
        // once.
        m_switchedToNewIcingColour = true;
    }

    public void StartDraw(Vector3 worldPosition)
    {
        if (m_switchedToNewIcingColour)
        {
            GetTerrainIcing()?.Owner.IsActive = true;
            m_switchedToNewIcingColour = false;
            // Reads the mode left by the previous stroke, so it must run before SetIcingMode
            // below. FILL here means that the last stroke was glaze, and the first icing over it
            // takes the larger step.
            var isFirstOverGlaze = Stage == StageType.ICING && m_icingMode == IcingMode.FILL;
            m_icingHeight += isFirstOverGlaze ? m_heightIncrementFirstDraw : m_heightIncrement;
        }
        SetIcingMode(Stage == StageType.GLAZING ? IcingMode.FILL : IcingMode.DRAW);
        m_interpolate = false;
        // So far off that the first Draw cannot count as close to it; with interpolation off, that
        // Draw lays a single blob instead of a trail from here.
        m_lastDeformerPos = new Vector3(float.MaxValue);
    }

    public void Draw(Vector3 worldPosition)
    {
        if (!IcingExists() || !TerrainDough.Instance.IsInsideTemplate(worldPosition))
            return;
        if (Vector3.Distance(m_lastDeformerPos, worldPosition) <= m_currentIcingParams.minDistanceBetweenDeformers)
        {
            // Holding still pours one frame's flow into the last blob: at a rate of 10000 and 0.02
            // seconds, 200.
            m_lastDeformer?.AddToReservoir(m_currentIcingParams.flowRate * Time.Delta);
        }
        else if (m_interpolate)
        {
            AddMultipleDeformers(m_lastDeformerPos, worldPosition);
        }
        else
        {
            AddNewDeformer(worldPosition);
            m_interpolate = true;
        }
    }

    public void AddNewDeformer(Vector3 worldPosition)
    {
        var flow = m_currentIcingParams;
        m_lastDeformer = new IcingDeformer();
        m_lastDeformer.Init(
            worldPosition,
            flow.flowRate * SECONDS_OF_FLOW_IN_A_NEW_BLOB,
            m_icingColor,
            m_icingHeight,
            m_terrainIcing,
            flow.initialRadius,
            flow.viscosity
        );
        m_icingDeformers.Add(m_lastDeformer);
        m_lastDeformerPos = worldPosition;
    }

    public void AddMultipleDeformers(Vector3 from, Vector3 to)
    {
        // A zero spacing makes this infinite or NaN, which the next line turns into no blobs at
        // all.
        var spacings = Vector3.Distance(from, to) / m_currentIcingParams.minDistanceBetweenDeformers;
        var count = float.IsFinite(spacings) ? (int)spacings : 0;
        // Starts at 1 because a blob already lies at the start, and ends exactly on the target. A
        // distance of 5 with a spacing of 2 gives 2 blobs, at 2.5 and 5.
        for (var i = 1; i <= count; i++)
            AddNewDeformer(Vector3.Lerp(from, to, (float)i / count));
    }

    public float TotalAreaOfAllDeformers() => m_icingDeformers.Sum(static blob => blob.Area());

    public void DoScoring(int index)
    {
        // The index must be valid in the current list, so scoring runs inside DrawBatch, before
        // any blob is removed.
        var blob = m_icingDeformers[index];
        // The centre is dropped to height 0, so the height at which a blob was laid plays no part
        // in the overlap.
        var hits = Physics.OverlapSphere(
            blob.GetCentre() with
            {
                Y = 0,
            },
            blob.GetRadius(),
            col,
            m_terrainJudgeColliderLayer
        );
        foreach (var zone in col.AsSpan(0, hits))
            zone.Owner.Find<JudgeTrigger>()?.OnHit();
    }

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Gives the settings a value before the first SetIcingMode, since Draw and CapArea read
        // them unchecked.
        m_currentIcingParams = m_drawingParams;
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        GameplayEvents.IcingChanged += GameplayEvents_IcingChanged;
        UntilDestroyed(() => GameplayEvents.IcingChanged -= GameplayEvents_IcingChanged);
        GameplayEvents.GlazingChanged += GameplayEvents_GlazingChanged;
        UntilDestroyed(() => GameplayEvents.GlazingChanged -= GameplayEvents_GlazingChanged);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
    }

    protected override void OnFirstFrame() => SetIcingMode(IcingMode.DRAW);

    protected override void OnUpdate()
    {
        if (GetTerrainIcing() is not { } surface)
            return;
        DrawBatch();
        if (!m_useDifferentMeshForEachColor)
            surface.SetTexturePixels();
        // Must follow DrawBatch, whose indices rely on a list that does not shrink under it.
        CapArea();
        if (Time.Delta > 0)
            SpreadAndRetire();
    }

    void DrawBatch()
    {
        // Takes the batches in turn, one a frame. With 300 blobs, 300 / 120 is 2, so the frames
        // cover 0 to 119, 120 to 239 and 240 to 299, then start again; the reset also covers a
        // list that has shrunk.
        if (++m_frameCount > m_icingDeformers.Count / MAX_DEFORMER_DRAWS_PER_FRAME)
            m_frameCount = 0;
        var first = m_frameCount * MAX_DEFORMER_DRAWS_PER_FRAME;
        var limit = Math.Min(m_icingDeformers.Count, first + MAX_DEFORMER_DRAWS_PER_FRAME);
        var isJudged = Stage == StageType.ICING && !GameManager.Instance.IsShopLevel();
        for (var i = first; i < limit; i++)
        {
            var blob = m_icingDeformers[i];
            blob.Draw();
            // A set, so a surface shared by many blobs is updated once a batch.
            m_stampedSurfaces.Add(blob.Surface!);
            if (isJudged && blob.CanCollide())
                DoScoring(i);
        }

        // Blobs of the previous colour go on spreading too, and sprinkles must land on what is shown.
        foreach (var surface in m_stampedSurfaces)
            surface.UpdateMesh();
        m_stampedSurfaces.Clear();
    }

    void CapArea()
    {
        // Drops random blobs from the oldest third until the rest fit, adding up the area afresh
        // each time. With 9 blobs the factor is 3, so the newest ones are spared; with 1 or 2 it
        // is 0 and the oldest goes.
        while (m_icingDeformers.Count > 0 && TotalAreaOfAllDeformers() > m_currentIcingParams.maxTotalArea)
            m_icingDeformers.RemoveAt((int)(Rng.Range(0f, 1f) * (m_icingDeformers.Count / 3)));
    }

    /// <summary>
    /// The test itself does the spreading, so it must run exactly once a blob each frame. Dividing
    /// by the frame time gives a rate: a gain of 0.01 in 0.02 seconds is 0.5 a second.
    /// </summary>
    void SpreadAndRetire() =>
        m_icingDeformers.RemoveAll(blob =>
            blob.Spread(Time.Delta) / Time.Delta < m_currentIcingParams.minExpansionRate
        );

    void ClearDeformers()
    {
        m_icingDeformers.Clear();
        // Forgotten along with the list, or Draw would go on feeding a blob that is no longer
        // spread or drawn.
        m_lastDeformer = null;
    }

    void GameplayEvent_StartBaking() => m_icingHeight = m_undoIcingHeight = TerrainIcing.BUMP_HEIGHT_MAGNITUDE;

    void GameplayEvents_RestartedGame()
    {
        // Only an undo of the sprinkles leaves the blobs' surface standing.
        if (Stage != StageType.SPRINKLES)
            ClearDeformers();
        m_icingHeight = m_undoIcingHeight;
    }

    void GameplayEvents_IcingChanged(IcingManager.IcingConfig config, bool userChanged) =>
        ChangeMaterial(config.m_material, config.m_colour);

    void GameplayEvents_GlazingChanged(GlazingManager.GlazeConfig config, bool userChanged)
    {
        ChangeMaterial(config.m_material, config.m_colour);
        ClearDeformers();
    }

    void GameplayEvents_EndStageEvent(StageType stageType)
    {
        if (stageType != StageType.GLAZING)
            return;
        ClearDeformers();
        // After an undo the mode is already DRAW, so a new colour adds only the small step. With
        // steps of 0.8 and 0.2 this stores 0.6 above the glaze, and the small step brings it to
        // the same 0.8 as the first time.
        m_undoIcingHeight = m_icingHeight + m_heightIncrementFirstDraw - m_heightIncrement;
    }

    /// <summary>How one kind of coating flows.</summary>
    public sealed class IcingParams
    {
        public float minDistanceBetweenDeformers;
        public float flowRate;

        /// <summary>The full width of a new blob.</summary>
        public float initialRadius;

        /// <summary>The time constant of a blob's draining, in seconds.</summary>
        public float viscosity;

        /// <summary>The width gained in a second below which a blob is at rest.</summary>
        public float minExpansionRate;

        public float maxTotalArea;
    }
}
