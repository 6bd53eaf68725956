/*
 * Feeds the points of a stroke into reservoirs of dough that spread and are stamped onto
 * TerrainDough. Draw tops up the latest deformer or starts a new one, and until baking starts each
 * frame drains them all, drops the nearly empty ones and stamps one batch. Once baking starts the
 * stamping stops, and the frames just copy the growing heights into the mesh until the dough stage
 * ends.
 */
using VLCore.Utils;

/// <summary>Turns the points of a stroke into deformers, and shares their stamping out over the frames.</summary>
public sealed class TerrainDeformerManager : MonoSingleton<TerrainDeformerManager>
{
    /// <summary>
    /// A deformer starts with 5000 * 0.1 = 500 at the default flow rate. A starting amount below
    /// this level would be removed by the next Flow before it was ever stamped, unless fed in
    /// between.
    /// </summary>
    const float MIN_RESERVOIR_LEVEL = 200;
    const int MAX_DEFORMER_DRAWS_PER_FRAME = 12;
    const float STARTING_SHARE = 0.1f;
    const float VISCOSITY = 0.8f;

    public float m_minDistanceBetweenDeformers = 12;
    public float m_flowRate = 5000;

    readonly List<TerrainDeformer> m_terrainDeformers = [];
    Vector3 m_lastDeformerPos;
    TerrainDeformer? m_lastDeformer;
    int m_frameCount;
    bool m_hasStartedToBake;
    bool m_finishedBaking;

    public void Draw(Vector3 worldPosition)
    {
        if (!TerrainDough.Instance.IsInsideTemplate(worldPosition))
            return;

        // The distance is taken from where the deformer was placed, not from the previous point,
        // so a slow stroke still starts a new one after 12 units.
        if (
            m_lastDeformer is not null
            && Vector3.Distance(worldPosition, m_lastDeformerPos) <= m_minDistanceBetweenDeformers
        )
        {
            m_lastDeformer.AddToReservoir(m_flowRate * Time.Delta);
            return;
        }

        m_lastDeformer = new TerrainDeformer();
        m_lastDeformer.Init(worldPosition, m_flowRate * STARTING_SHARE, VISCOSITY);
        m_terrainDeformers.Add(m_lastDeformer);
        m_lastDeformerPos = worldPosition;
    }

    public void Reset()
    {
        m_hasStartedToBake = m_finishedBaking = false;
        m_terrainDeformers.Clear();
        // Without this, Draw could go on feeding a deformer that is no longer in the list.
        m_lastDeformer = null;
        m_lastDeformerPos = Vector3.Zero;
    }

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
    }

    protected override void OnUpdate()
    {
        if (!m_hasStartedToBake)
        {
            Flow();
            StampNextBatch();
        }
        else if (!m_finishedBaking)
        {
            TerrainDough.Instance.UpdateMesh();
        }
    }

    void Flow()
    {
        // The predicate does the work as well: it lets each deformer flow once and tells whether
        // to drop it.
        m_terrainDeformers.RemoveAll(static deformer => deformer.Update(Time.Delta) < MIN_RESERVOIR_LEVEL);
        // The last one is always the newest; once it has drained, feeding it would raise nothing.
        if (m_terrainDeformers.LastOrDefault() != m_lastDeformer)
            m_lastDeformer = null;
    }

    void StampNextBatch()
    {
        // With 30 deformers the batches start at 0, 12 and 24, then wrap. With 24 the third batch
        // is empty and that frame stamps nothing.
        if (++m_frameCount > m_terrainDeformers.Count / MAX_DEFORMER_DRAWS_PER_FRAME)
            m_frameCount = 0;
        var start = m_frameCount * MAX_DEFORMER_DRAWS_PER_FRAME;
        var end = Math.Min(start + MAX_DEFORMER_DRAWS_PER_FRAME, m_terrainDeformers.Count);
        if (start >= end)
            return;

        for (var i = start; i < end; i++)
            m_terrainDeformers[i].Draw();
        TerrainDough.Instance.UpdateMesh();
    }

    void GameplayEvent_StartBaking() => m_hasStartedToBake = true;

    void GameplayEvents_EndStageEvent(GameManager.StageType stageType) =>
        m_finishedBaking |= stageType == GameManager.StageType.DOUGH;

    void GameplayEvents_RestartedGame()
    {
        if (GameManager.Instance.CurrentStageType() == GameManager.StageType.DOUGH)
            Reset();
    }
}
