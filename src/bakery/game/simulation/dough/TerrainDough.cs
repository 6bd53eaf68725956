/*
 * Holds the cake as a grid of heights in m_verticesArray, of which the visible mesh is a copy.
 * Initialise sizes the grid and builds the mask, then GenerateSurface lays it flat. Stamps from
 * DeformSurface and growth in OnUpdate change the array, and UpdateMesh carries the result to the
 * mesh until baking has ended. Then the slicer takes over, and after the cut the heights are
 * lowered to match the remaining piece before an icing layer is prepared.
 */
using System.Runtime.CompilerServices;
using VLCore.Events;
using VLCore.Utils;

/// <summary>The cake: a height field that strokes stamp bumps into, baking raises and the knife levels.</summary>
/// <remarks>The grid runs against the world's x and z, so its surface must hang turned half a turn.</remarks>
public sealed partial class TerrainDough : MonoSingleton<TerrainDough>
{
    const int CELLS = 100;
    /// <summary>
    /// A row of 100 cells has 101 vertices, so the index of a vertex is row * 101 + column.
    /// </summary>
    const int STRIDE = CELLS + 1;
    const int VERTEX_COUNT = STRIDE * STRIDE;
    const float GUIDE_PLANE_SIZE = 10;
    /// <summary>
    /// The grid reaches beyond the guide by this factor, and GetTerrainMask scales by it again to
    /// find the matching spot in the picture.
    /// </summary>
    const float HEIGHTMAP_OVERSIZE = 1.2f;
    const int TERRAIN_MASK_KERNEL_SIZE = 9;
    const float TERRAIN_MASK_BLUR = 1.5f;
    /// <summary>
    /// The blur softens the mask near the outline, so a high threshold counts points close to the
    /// edge as outside.
    /// </summary>
    const float INSIDE_THRESHOLD = 0.9f;
    const float BUMP_HEIGHT_MAGNITUDE = 10;
    const float EDGE_RADIUS = 0.1f;
    const float BUMPINESS_MAGNITUDE = 0.4f;
    const float BUMPINESS_RADIUS = 0.5f;
    const float BAKE_RISE = 24;
    const float BAKE_SPREAD = 3;
    const float BAKE_DIFFERENTIAL = 1;
    const bool BAKE_ALLOW_SHRINKAGE = true;

    public required Template<MeshRenderer> m_surfacePrefab;
    public required SceneObject m_surfaceParent;
    public required Curve m_holeCrossSection;

    /// <summary>
    /// Height queries read this array, not the mesh, so changes count at once even before
    /// UpdateMesh shows them.
    /// </summary>
    readonly Vector3[] m_verticesArray = new Vector3[VERTEX_COUNT];
    readonly float[] m_terrainMask = new float[VERTEX_COUNT];
    readonly float[] m_heightsBeforeGrowth = new float[VERTEX_COUNT];
    readonly float[] m_heightsAfterGrowth = new float[VERTEX_COUNT];
    MeshRenderer? m_meshFilter;
    Vector2 m_holeSize;
    Vector2 m_heightMapSize;
    BakeState m_bakeState;
    /// <summary>
    /// The bake scale already applied to the heights; OnUpdate grows them by the step from here to
    /// the new scale.
    /// </summary>
    float m_previousBakingScale = 1;
    bool m_terrainDeformed;
    bool m_isSurfaceHeld;
    CubeSlicer m_cubeSlicer = null!;

    /// <summary>Raised with the surface whenever its mesh has been written, for art that dresses it.</summary>
    public event Action<MeshRenderer>? MeshUpdated;

    enum BakeState
    {
        PREBAKE,
        BAKING,
        POSTBAKE,
    }

    /// <summary>Sizes the grid and its mask after a template's dough guide, and starts a flat surface.</summary>
    public void Initialise(SceneObject template, float templateMaskOverSize, Vector3 trayScale, Tray tray)
    {
        m_bakeState = BakeState.PREBAKE;
        // The size must be set first: the mask, the mesh and the conversion from world space all
        // depend on it.
        m_heightMapSize =
            template.WorldScale.XZ() * GUIDE_PLANE_SIZE * HEIGHTMAP_OVERSIZE * templateMaskOverSize * trayScale.XZ();
        SmoothTheTerrainMask(GetTerrainMask(template, tray), m_terrainMask);
        GenerateSurface();
    }

    /// <summary>Builds no surface until <see cref="ResetAll"/>, with which the set-up of a level ends.</summary>
    /// <remarks>
    /// The new tray and the restart each ask for a surface before it, and with the last level's material: built, they
    /// would only be thrown away unseen in the same frame, the costliest frame of the level change.
    /// </remarks>
    public void HoldSurfaceUntilResetAll() => m_isSurfaceHeld = true;

    /// <summary>
    /// Replaces the surface and flattens the heights too, since BuildPlaneMesh refills the array
    /// with zero heights.
    /// </summary>
    public void GenerateSurface()
    {
        if (m_isSurfaceHeld)
            return;
        m_meshFilter?.Owner.Destroy();
        m_terrainDeformed = false;
        m_meshFilter = m_surfacePrefab.Instantiate(m_surfaceParent);
        m_meshFilter.Material = DoughController.Instance.DoughMaterial();
        m_meshFilter.Mesh = BuildPlaneMesh();
        UpdateCollider();
        m_cubeSlicer.SetObject(m_meshFilter.Owner);
        MeshUpdated?.Invoke(m_meshFilter);
    }

    public void ResetAll()
    {
        // The hold must end before GenerateSurface is called below, which would otherwise return
        // at once.
        m_isSurfaceHeld = false;
        if (GameModeManager.Instance.IsTerrainGameMode() || GameModeManager.Instance.IsTerrainDoughCurvyIcing())
        {
            m_bakeState = BakeState.PREBAKE;
            ResetIcing(all: true);
            GenerateSurface();
        }
        m_previousBakingScale = 1;
    }

    public void DrawOnTerrain(Vector3 position, float radius) => DeformSurface(UVFromWorldSpace(position), radius);

    /// <summary>
    /// The ball size is the full width in world units, and half of it reaches to each side. A size
    /// of 20 on a field 200 wide covers 0.1 of it, so a stamp at 0.5 touches roughly columns 45 to
    /// 55.
    /// </summary>
    public void DeformSurface(Vector2 uvPosition, float ballSize)
    {
        m_terrainDeformed = true;
        m_holeSize = new Vector2(ballSize) / m_heightMapSize;
        // Clamping to 0 and 1 keeps rows and columns within 0 to 100, so a stamp at the border
        // stays inside the array.
        var first = Vector2.Clamp(uvPosition - m_holeSize / 2, Vector2.Zero, Vector2.One) * CELLS;
        var last = Vector2.Clamp(uvPosition + m_holeSize / 2, Vector2.Zero, Vector2.One) * CELLS;
        for (var row = (int)first.Y; row <= (int)last.Y; row++)
        {
            for (var column = (int)first.X; column <= (int)last.X; column++)
            {
                var index = row * STRIDE + column;
                var bump = BumpHeight(new Vector2(column, row) / CELLS - uvPosition);
                // The mask flattens the bump towards the outline of the guide and to nothing where
                // it is zero.
                var height = bump * BUMP_HEIGHT_MAGNITUDE * m_terrainMask[index];
                // Stamps take the maximum, so piping twice over one spot never builds a tower.
                if (height > m_verticesArray[index].Y)
                    m_verticesArray[index].Y = height;
            }
        }
    }

    public void UpdateMesh()
    {
        // After baking the slicer's piece can become the surface, and its vertices need not match
        // the grid, so nothing is copied any more.
        if (HasBaked() || m_meshFilter?.Mesh is not { } mesh)
            return;
        m_verticesArray.CopyTo(mesh.Vertices);
        mesh.RecalculateNormals();
        MeshUpdated?.Invoke(m_meshFilter);
    }

    public bool IsInsideTemplate(Vector3 position)
    {
        var cell = UVFromWorldSpace(position) * CELLS;
        var (column, row) = ((int)cell.X, (int)cell.Y);
        return column is >= 0 and < CELLS
            && row is >= 0 and < CELLS
            && m_terrainMask[row * STRIDE + column] > INSIDE_THRESHOLD;
    }

    /// <summary>The same test between the grid's vertices, for a finer grid on which this one's steps would show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsInsideSmoothTemplate(Vector3 position)
    {
        var point = UVFromWorldSpace(position) * CELLS;
        var (column, row) = ((int)point.X, (int)point.Y);
        // The upper limit leaves out the last row and column, because the blend below also reads
        // the next vertex in both directions.
        if (column is < 0 or >= CELLS || row is < 0 or >= CELLS)
            return false;
        var i = row * STRIDE + column;
        var near = float.Lerp(m_terrainMask[i], m_terrainMask[i + 1], point.X - column);
        var far = float.Lerp(m_terrainMask[i + STRIDE], m_terrainMask[i + STRIDE + 1], point.X - column);
        return float.Lerp(near, far, point.Y - row) > INSIDE_THRESHOLD;
    }

    /// <summary>Whether the surface takes the dough that lands here, so that the stream need leave none.</summary>
    public bool ShouldCurvyDoughFallThroughBottomOfTray(Vector3 position) =>
        m_bakeState == BakeState.PREBAKE && GameModeManager.Instance.IsTerrainGameMode() && IsInsideTemplate(position);

    public bool HasDeformedSurface() => m_terrainDeformed;

    public bool HasBaked() => m_bakeState == BakeState.POSTBAKE;

    public SceneObject? MeshObject() => m_meshFilter?.Owner;

    public Material? GetMaterial() => m_meshFilter?.Material;

    public void SetMaterial(Material material) => m_meshFilter?.Material = material;

    /// <summary>The height on the plane through a cell's first corner and its two neighbours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DoughHeightAtUV(Vector2 uv)
    {
        // Expects uv within 0 to 1. With 2 at the corner and 4 and 3 at its neighbours along the
        // column and row axes, the middle of the cell gives 2 + 0.5 * 2 + 0.5 * 1 = 3.5; the
        // fourth corner is not read.
        var cell = uv * CELLS;
        var (column, row) = ((int)cell.X, (int)cell.Y);
        var height = HeightAt(row, column);
        // At uv 1 the neighbour index stops at 100, so the far edge reads itself instead of
        // running past the grid.
        return height
            + Maths.Clamp01(cell.X - column) * (HeightAt(row, Math.Min(column + 1, CELLS)) - height)
            + Maths.Clamp01(cell.Y - row) * (HeightAt(Math.Min(row + 1, CELLS), column) - height);
    }

    /// <summary>
    /// Takes the height of the cell's first vertex without blending, which is coarser than
    /// DoughHeightAtUV. It also needs uv within 0 to 1.
    /// </summary>
    public float SurfaceDepth(Vector2 uv) => HeightAt((int)(uv.Y * CELLS), (int)(uv.X * CELLS));

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_cubeSlicer = Owner.Get<CubeSlicer>();
        // Each subscription is paired at once with its removal, so that a destroyed cake is not
        // called by events that outlive it.
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.EndBaking += GameplayEvent_EndBaking;
        UntilDestroyed(() => GameplayEvents.EndBaking -= GameplayEvent_EndBaking);
        GameplayEvents.SoapCuttingFinished += GameplayEvents_SoapCuttingFinished;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= GameplayEvents_SoapCuttingFinished);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        CoreEvents.PopupShown += CoreEvents_PopupShown;
        UntilDestroyed(() => CoreEvents.PopupShown -= CoreEvents_PopupShown);
    }

    protected override void OnUpdate()
    {
        var scale = DoughController.Instance.BakeScale(isTerrain: true);
        // Only a rise counts: a scale that stands still or falls leaves the heights as they are.
        if (scale <= m_previousBakingScale)
            return;
        // Growth is relative to the last step: going from 1 to 1.1 gives 0.1, and from 1.1 to 1.21
        // gives 0.1 again.
        GrowVertices(scale / m_previousBakingScale - 1);
        m_previousBakingScale = scale;
    }

    static void SmoothTheTerrainMask(float[] raw, float[] smoothed)
    {
        const int SIZE = TERRAIN_MASK_KERNEL_SIZE;
        var kernel = Convolution.GenerateGaussianKernel(SIZE, TERRAIN_MASK_BLUR);
        Convolution.Convolve(raw, smoothed, STRIDE, STRIDE, kernel, SIZE, SIZE);
    }

    /// <summary>
    /// Returns 1 for each vertex over a pixel that is not fully transparent and 0 elsewhere, before
    /// any blur.
    /// </summary>
    float[] GetTerrainMask(SceneObject template, Tray tray)
    {
        var picture =
            template.FindInTree<MeshRenderer>(includeInactive: true)?.Material?.MainTexture
            ?? throw new InvalidOperationException($"The dough guide '{template}' has no picture.");
        var centre = new Vector2(0.5f) - tray.CentreOffset() / m_heightMapSize;
        var mask = new float[VERTEX_COUNT];
        for (var index = 0; index < mask.Length; index++)
        {
            // The minus sign matches the grid, which runs against the world's axes. Without a tray
            // offset, vertex 0 gives 0.5 + 0.5 * 1.2 = 1.1, which lies outside the picture and
            // stays 0.
            var uv = centre - (CellOf(index) / STRIDE - new Vector2(0.5f)) * HEIGHTMAP_OVERSIZE;
            var texel = uv * picture.Size;
            // The bounds are tested first, so no pixel is read for a vertex in the margin around
            // the guide.
            if (new Rect(0, 0, 1, 1).Contains(uv) && picture[(int)texel.X, (int)texel.Y].A > 0)
                mask[index] = 1;
        }
        return mask;
    }

    Mesh BuildPlaneMesh()
    {
        var uvs = new Vector2[VERTEX_COUNT];
        var triangles = new List<int>(6 * CELLS * CELLS);
        for (var v = 0; v < VERTEX_COUNT; v++)
        {
            var cell = CellOf(v);
            var place = m_heightMapSize / CELLS * cell - m_heightMapSize / 2;
            m_verticesArray[v] = new Vector3(place.X, 0, place.Y);
            uvs[v] = cell / CELLS;
            // Vertices in the last row or column start no cell. Each other one adds two triangles,
            // which share the edge between its neighbours.
            if (cell is { X: < CELLS, Y: < CELLS })
                triangles.AddRange(v, v + STRIDE, v + 1, v + STRIDE, v + STRIDE + 1, v + 1);
        }

        // The vertices are spread into a new array, so later stamps do not reach the mesh until
        // UpdateMesh copies them.
        var mesh = new Mesh
        {
            Name = "Dough",
            Vertices = [.. m_verticesArray],
            Uvs = uvs,
            Triangles = [.. triangles],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Both are whole-number operations: index 205 gives column 3 and row 2.
    /// </summary>
    static Vector2 CellOf(int index) => new(index % STRIDE, index / STRIDE);

    float HeightAt(int row, int column) => m_verticesArray[row * STRIDE + column].Y;

    /// <summary>
    /// The middle of the cake maps to 0.5, and a larger x or z gives a smaller uv, down to 0 at
    /// half the field's size.
    /// </summary>
    Vector2 UVFromWorldSpace(Vector3 position) =>
        new Vector2(0.5f) - (position - Owner.Position).XZ() / m_heightMapSize;

    /// <summary>A plateau with a soft rim, and a smaller bump in its middle.</summary>
    float BumpHeight(Vector2 offset)
    {
        // Distances are in uv units. With a radius of 0.25 the plateau reaches 0.15, and a
        // distance of 0.2 is halfway down the rim. At a radius of 0.1 or less there is no plateau,
        // and the curve runs from the centre to the edge.
        var (distance, radius) = (offset.Length(), m_holeSize.X / 2);
        var inner = Math.Max(radius - EDGE_RADIUS, 0);
        return m_holeCrossSection.Evaluate(Math.Max(distance - inner, 0) / (radius - inner))
            + BUMPINESS_MAGNITUDE * m_holeCrossSection.Evaluate(distance / (radius * BUMPINESS_RADIUS));
    }

    void GrowVertices(float growth)
    {
        // The heights are copied out because the growth works on plain numbers and reads its
        // neighbours' old values while it writes to a second array.
        for (var i = 0; i < VERTEX_COUNT; i++)
            m_heightsBeforeGrowth[i] = m_verticesArray[i].Y;
        Convolution.Grow(
            m_heightsBeforeGrowth,
            m_heightsAfterGrowth,
            STRIDE,
            STRIDE,
            growth * BAKE_RISE,
            BAKE_SPREAD,
            BAKE_DIFFERENTIAL,
            BAKE_ALLOW_SHRINKAGE
        );
        for (var i = 0; i < VERTEX_COUNT; i++)
            m_verticesArray[i].Y = m_heightsAfterGrowth[i];
    }

    void UpdateCollider() => m_meshFilter?.Owner.Get<MeshCollider>().Mesh = m_meshFilter.Mesh;

    void GameplayEvent_StartBaking()
    {
        m_bakeState = BakeState.BAKING;
        // Lets the next icing popup lay the guide over the cake again.
        m_hasMask = false;
    }

    void GameplayEvent_EndBaking()
    {
        // From this state on UpdateMesh writes nothing, so the collider set next gets the baked
        // shape.
        m_bakeState = BakeState.POSTBAKE;
        UpdateCollider();
        m_cubeSlicer.StartSlicing();
    }

    void GameplayEvents_SoapCuttingFinished()
    {
        // Without a piece from the slicer, the surface and its heights stay as they were.
        if (m_cubeSlicer.GetMeshFilter() is { } bottom)
        {
            m_meshFilter = bottom;
            UpdateCollider();
            // The slice height is in world space and the array is relative to the cake. A cut at
            // 12 with the cake at 2 gives 10, so a height of 13 drops to 10 and one of 7 stays.
            var top = m_cubeSlicer.GetSliceHeight() - Owner.Position.Y;
            foreach (ref var vertex in m_verticesArray.AsSpan())
                vertex.Y = Math.Min(vertex.Y, top);
        }
        // Comes after the levelling, so that the icing layer is set up over the final heights.
        CreateTerrainIcing();
    }

    void GameplayEvents_RestartedGame()
    {
        switch (GameManager.Instance.CurrentStageType())
        {
            case GameManager.StageType.DOUGH:
                m_bakeState = BakeState.PREBAKE;
                GenerateSurface();
                break;
            case GameManager.StageType.GLAZING:
            // The condition belongs to the icing case alone; a glazing restart clears its layers
            // in any game mode.
            case GameManager.StageType.ICING when GameModeManager.Instance.IsTerrainGameMode():
                ResetIcing(all: false);
                break;
        }
        m_terrainDeformed = false;
    }
}
