/// <summary>One stroke of the stream while it falls and lands; it hands its oldest points over to rested sections.</summary>
public sealed class DynamicDoughSection : DoughSection
{
    const float MIN_DISTANCE_SQ_BETWEEN_SPLINE_NODES = 0.01f;
    const float MIN_DISTANCE_BETWEEN_SPHERE_COLLIDERS = 1;
    const float STANDSTILL_DISTANCE_SQ = 1e-10f;
    const float SHARP_TURN_COSINE = 0.8f;
    const float FALL_THROUGH_DEPTH = 100;
    const int OVERLAP = 5;
    const int STATIC_SECTION_LENGTH = 25;
    const int SPLIT_AFTER = 100;
    const float MIN_DROP_SPEED = 1;
    const float MAX_DROP_SPEED = 2;

    // A fall is measured to the surface below the nozzle, and the stream's width follows the extrusion scale, so these
    // figures of a typical fall and of the stream's radius at scale 1 take part in no computation.
    public const float FALLHEIGHT = 50;
    public const float DOUGH_RADIUS = 4;

    static readonly string[] s_glitterTextures = ["vwxwww", "vvxxww"];

    /// <summary>The share of its height that a point still has, over the time of its fall.</summary>
    public required Curve m_fallCurve;
    public required Template<StaticDoughSection> m_staticDoughSectionPrefab;
    public required Template m_colliderPrefab;
    public required SplineTube m_dynamicSpline;
    public required MeshRenderer m_startSphere;
    public required MeshRenderer m_endSphere;

    readonly List<CPData> m_CPList = [];
    Vector3 m_previousLandingPosition;
    Vector3 m_previousLandingDirection;
    bool m_generateNewPointsFromNozzle = true;
    int m_numberOfLandedNodes;
    int m_numberOfSpawnedNodes;
    Material? m_material;
    float m_extrusionScale = 1;
    Vector3 m_collidersOffset;
    bool m_isGlitter;
    Vector3 m_lastSphereColliderPos;
    SceneObject? m_lastCollider;
    int m_nodeCounter;

    protected override SplineTube Tube => m_dynamicSpline;

    static DoughController Controller => DoughController.Instance;

    /// <summary>Slow motion lays more points for the same length of stroke.</summary>
    static float TimeFactor => 1 / GameManager.Instance.SlowMotionRatio();

    public static float FallHeight() => Controller.NozzlePos().Y - GameManager.Instance.ReticulePos().Y;

    public override void SetExtrusionScale(float scale)
    {
        m_extrusionScale = scale;
        base.SetExtrusionScale(scale);
    }

    public void SetCollidersOffset(Vector3 offset) => m_collidersOffset = offset;

    public void StopComingFromNozzle() => m_generateNewPointsFromNozzle = false;

    public void ForceCompleteConversionToStatic()
    {
        PutInCollidersForRemainingNodes();
        CopyToStaticSpline(int.MaxValue);
        DeleteFromDynamicSpline(int.MaxValue);
    }

    public Vector3 SphereScale() => new(SPHERE_SCALE * m_extrusionScale);

    protected override void OnFirstFrame()
    {
        m_material = Controller.DoughMaterial();
        m_isGlitter = m_material?.Name.Contains("GLITTER", StringComparison.OrdinalIgnoreCase) ?? false;
        m_dynamicSpline.Material = m_startSphere.Material = m_endSphere.Material = m_material;
    }

    protected override void OnUpdate()
    {
        var speedFactor = Math.Clamp(1 / m_extrusionScale, MIN_DROP_SPEED, MAX_DROP_SPEED);
        var rate = speedFactor * GameManager.Instance.DoughGravity();
        foreach (var point in m_CPList)
        {
            if (!point.HasLanded)
                Drop(point, rate);
        }
        if (m_generateNewPointsFromNozzle)
        {
            AddCPFromNozzle();
            Sparkle();
        }
        PlaceEndSpheres();
        CountTowardsHandOver(splitAfter: (int)(SPLIT_AFTER / Math.Min(rate, 1)));
    }

    void Drop(CPData point, float rate)
    {
        point.timer += rate * Time.Delta;
        var aloft = m_fallCurve.Evaluate(Maths.Clamp01(point.timer));
        var position = point.node.Position with { Y = point.initialYCoord - (1 - aloft) * point.fallHeight };
        point.node.Position = position;
        point.node.Rotation = Tilt(aloft);
        if (!point.HasLanded)
            return;

        if (TerrainDough.Instance.ShouldCurvyDoughFallThroughBottomOfTray(position))
            point.node.Position -= Vector3.UnitY * FALL_THROUGH_DEPTH;
        else
            CreateCollider(position);
    }

    void AddCPFromNozzle()
    {
        var nozzle = Controller.NozzlePos();
        var node = m_dynamicSpline.AddPoint(nozzle);
        node.Rotation = Tilt(1);
        m_CPList.Add(
            new CPData
            {
                node = node,
                fallHeight = FallHeight(),
                initialYCoord = nozzle.Y,
            }
        );
        m_dynamicSpline.MarkDirty();
        m_numberOfSpawnedNodes++;
    }

    /// <summary>A point leaves the nozzle pointing down, and lies flat once it has landed.</summary>
    static Quaternion Tilt(float aloft) => Rotations.Euler(-90 * Maths.Clamp01(aloft), 0, 0);

    void Sparkle()
    {
        if (!m_isGlitter)
            return;
        foreach (var texture in s_glitterTextures)
            m_material?.SetTextureOffset(texture, new Vector2(Rng.Range(0f, 1f), Rng.Range(0f, 1f)));
    }

    void PlaceEndSpheres()
    {
        var isFalling = m_numberOfLandedNodes < m_numberOfSpawnedNodes;
        Place(m_startSphere.Owner, m_numberOfLandedNodes == 0 ? m_CPList.FirstOrDefault() : null);
        Place(m_endSphere.Owner, isFalling ? m_CPList.LastOrDefault() : null);
        if (isFalling)
            m_dynamicSpline.Refresh();

        void Place(SceneObject sphere, CPData? point)
        {
            sphere.IsActive = point is not null;
            if (point is not null)
                (sphere.Position, sphere.LocalScale) = (point.node.Position, SphereScale());
        }
    }

    void CountTowardsHandOver(int splitAfter)
    {
        // At least, not exactly: the threshold follows the stroke's width, the gravity and the time scale, which can
        // change while the stroke falls, and one that drops below the count already made would never be met again.
        var threshold = (int)(splitAfter * TimeFactor);
        if (++m_nodeCounter < threshold)
            return;
        var numNodes = (int)(STATIC_SECTION_LENGTH * TimeFactor);
        // Counting on from the threshold rather than from beyond it brings one hand-over, where every frame would
        // start another, copying the same points again, until the count was back below it.
        m_nodeCounter = threshold - numNodes;
        StartRoutine(SpawnStaticDoughSection(numNodes));
    }

    void CreateCollider(Vector3 pos)
    {
        var isEndpoint = m_numberOfLandedNodes == 0 || m_numberOfSpawnedNodes == m_numberOfLandedNodes + 1;
        var direction = (pos - m_previousLandingPosition).Normalized();
        var turnsSharply = Vector3.Dot(direction, m_previousLandingDirection) < SHARP_TURN_COSINE;
        var distanceSq = Vector3.DistanceSquared(m_lastSphereColliderPos, pos);
        var showCap = distanceSq >= STANDSTILL_DISTANCE_SQ && (isEndpoint || turnsSharply);
        if (showCap || distanceSq >= MIN_DISTANCE_BETWEEN_SPHERE_COLLIDERS)
        {
            var collider = m_colliderPrefab.Instantiate(pos, Quaternion.Identity, m_collidersParent);
            collider.LocalScale = SphereScale();
            collider.FindInTree<MeshRenderer>(includeInactive: true)?.Material = m_material;
            collider.Get<SphereCollider>().Centre = m_collidersOffset;
            AimCap(collider);
            // The first landing had no direction of its own.
            if (m_numberOfLandedNodes == 1 && m_lastCollider.IsAlive())
                AimCap(m_lastCollider);
            (m_lastSphereColliderPos, m_lastCollider) = (pos, collider);
        }
        (m_previousLandingDirection, m_previousLandingPosition) = (direction, pos);
        m_numberOfLandedNodes++;

        void AimCap(SceneObject collider)
        {
            var cap = collider.Children[0];
            cap.IsActive = showCap;
            cap.Rotation = Rotations.LookAlong(direction) * Rotations.Euler(0, -90, -90);
        }
    }

    void PutInCollidersForRemainingNodes()
    {
        foreach (var point in m_CPList.Where(static point => !point.HasLanded))
            CreateCollider(point.node.Position);
    }

    // Neighbouring sections share a few points, so that no gap shows between them.
    IEnumerable<Wait> SpawnStaticDoughSection(int numNodes)
    {
        CopyToStaticSpline(numNodes + (int)(OVERLAP * TimeFactor));
        yield return Wait.Frame;
        DeleteFromDynamicSpline(numNodes);
    }

    void CopyToStaticSpline(int numberOfNodes)
    {
        var section = m_staticDoughSectionPrefab.Instantiate(Controller.StaticDoughSectionsParent());
        section.SetExtrusionScale(m_extrusionScale);
        section.SetMaterial(m_material);

        var previous = Vector3.Zero;
        foreach (var position in m_CPList.Take(numberOfNodes).Select(static point => point.node.Position))
        {
            if (
                m_collidersParent.Children is [var oldest, ..]
                && Vector3.DistanceSquared(position, oldest.Position) < MIN_DISTANCE_SQ_BETWEEN_SPLINE_NODES
            )
                section.AddCollider(oldest);
            if (Vector3.DistanceSquared(position, previous) > MIN_DISTANCE_SQ_BETWEEN_SPLINE_NODES)
                section.AddSplineNode(position);
            previous = position;
        }
        section.Refresh();
        Controller.RegisterStaticDoughSection(section);
    }

    void DeleteFromDynamicSpline(int numberOfNodes)
    {
        if (!m_generateNewPointsFromNozzle && numberOfNodes >= m_CPList.Count)
        {
            Controller.DestroyDynamicDoughSection(this);
            return;
        }

        foreach (var point in m_CPList.Take(numberOfNodes))
            m_dynamicSpline.RemovePoint(point.node);
        m_CPList.RemoveRange(0, Math.Min(numberOfNodes, m_CPList.Count));
        m_dynamicSpline.Refresh();
    }

    /// <summary>One point of the spline and its fall.</summary>
    sealed class CPData
    {
        public required SceneObject node;
        public float timer;
        public float fallHeight;
        public float initialYCoord;

        public bool HasLanded => timer >= 1;
    }
}
