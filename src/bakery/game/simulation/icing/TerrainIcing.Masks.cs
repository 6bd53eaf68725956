using System.Runtime.CompilerServices;

// Where on the cake icing may lie.
public sealed partial class TerrainIcing
{
    const float STEEP_THRESHOLD_FOR_TEMPLATE = 0.5f;
    const float HEIGHT_THRESHOLD_FOR_TEMPLATE = 4;
    const float TERRAIN_MASK_BLUR = 1.5f;
    const int BLUR_SIZE = 9;
    const float INSIDE = 0.5f;

    /// <summary>A patch smaller than a bead of icing is one that no player would find.</summary>
    const int FEWEST_CELLS_TO_DECORATE = 100;

    float[] m_icingMaskEdgeOfCake = [];
    float[] m_icingMaskCustom = [];
    int m_edgeOfCakeCells;
    int m_customCells;
    Material? m_guideMaterial;
    Texture? m_guideTexture;
    Vector3 m_guidePos;
    float m_guideScale;

    /// <summary>The whole top of the cake, or only the level's own pattern on it.</summary>
    public enum TemplateType
    {
        EDGE_OF_CAKE,
        CUSTOM,
    }

    public static TemplateType CurrentTemplateType =>
        GameManager.Instance.CurrentStageType() == GameManager.StageType.GLAZING
        && GameModeManager.Instance.UseCustomTemplate()
            ? TemplateType.CUSTOM
            : TemplateType.EDGE_OF_CAKE;

    public bool IsInsideTemplate(Vector3 worldPosition, TemplateType type) =>
        CellAt(UVFromWorldSpace(worldPosition) * CELLS) is { } cell && Mask(type)[cell] > INSIDE;

    public bool HasRoom(TemplateType type) =>
        (type == TemplateType.CUSTOM ? m_customCells : m_edgeOfCakeCells) >= FEWEST_CELLS_TO_DECORATE;

    /// <summary>Unlike the dough, a layer takes nothing from the template: its masks are built with its mesh.</summary>
    public void GetTerrainMask(SceneObject template) { }

    public void GetIcingGuide()
    {
        var templates = TerrainTemplateLoader.Instance;
        m_guideMaterial = templates.GetMaterial(
            templates.GetTemplate(LevelManager.Instance.GetCurrentLevelTemplateID()).m_name
        );
        m_guideTexture = m_guideMaterial.MainTexture;
        m_guideScale = m_guideMaterial.GetFloat("_Scale");
        var offset = m_guideMaterial.GetVector("_Offset");
        m_guidePos = new Vector3(-offset.Y, 0, -offset.X);
    }

    public Vector2 GuideUVFromWorldSpace(Vector3 worldPosition) => (worldPosition - m_guidePos).XZ() * m_guideScale;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsInsideIcingGuide(Vector3 worldPosition)
    {
        if (m_guideTexture is not { } picture)
            return false;
        var texel = Vector2.Clamp(
            GuideUVFromWorldSpace(worldPosition) * picture.Size,
            Vector2.Zero,
            picture.Size - Vector2.One
        );
        return picture[(int)texel.X, (int)texel.Y].A > 0;
    }

    float[] Mask(TemplateType type) => type == TemplateType.CUSTOM ? m_icingMaskCustom : m_icingMaskEdgeOfCake;

    // Built once a stage, in a single frame: the compiler's first, unoptimised code would make it several times slower.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Mesh BuildIcingMesh(SceneObject surface)
    {
        var dough = TerrainDough.Instance;
        CopyHeights(dough);

        var isFlat = new bool[SIDE * SIDE];
        var (edgeOfCake, custom) = (new float[SIDE * SIDE], new float[SIDE * SIDE]);
        for (var row = 0; row < CELLS; row++)
        {
            for (var column = 0; column < CELLS; column++)
            {
                var i = row * SIDE + column;
                if (!(isFlat[i] = IsFlatTop(i)))
                    continue;
                // The mesh is turned half a turn about the world's origin.
                var centre = -(m_verticesArray[i] + m_verticesArray[i + SIDE + 1]) / 2;
                edgeOfCake[i] = dough.IsInsideSmoothTemplate(centre) ? 1 : 0;
                custom[i] = IsInsideIcingGuide(centre) ? 1 : 0;
            }
        }
        (m_icingMaskEdgeOfCake, m_edgeOfCakeCells) = Blur(edgeOfCake);
        (m_icingMaskCustom, m_customCells) = Blur(custom);

        m_mesh = new IcingMesh(m_verticesArray, m_initialHeightArray, isFlat, LiftToTheDrawnCake(dough, surface));
        return m_mesh.Mesh;
    }

    /// <summary>How far the dough that is drawn lies above the heights that the icing takes for the cake's.</summary>
    /// <remarks>
    /// The icing lies on the height field, but the dough is drawn otherwise at its rim: the tin presses its side round,
    /// and the far half of each cell is drawn through its own corners where the field carries on the plane of the near
    /// half. A layer drawn on the height field there rose through the crust where it should lie under it, cell by
    /// cell, in a fringe of teeth along the glaze's edge.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float[] LiftToTheDrawnCake(TerrainDough dough, SceneObject surface)
    {
        var lift = new float[SIDE * SIDE];
        if (dough.MeshObject() is not { } drawn || drawn.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return lift;
        var top = new float[SIDE * SIDE];
        Array.Fill(top, float.NegativeInfinity);
        // Into grid cells of the layer, with the height measured as its floor is.
        var toGrid = drawn.LocalToWorld * surface.WorldToLocal;
        Vector3[] corners =
        [
            .. mesh.Vertices.Select(vertex =>
            {
                var local = Vector3.Transform(vertex, toGrid);
                var cell = (local.XZ() / m_heightMapSize + new Vector2(0.5f)) * CELLS;
                return new Vector3(cell.X, local.Y + ICING_TO_DOUGH_OFFSET, cell.Y);
            }),
        ];
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < Math.Min(mesh.HiddenFrom, triangles.Length); t += 3)
            Rasterise(corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]], top);
        for (var i = 0; i < lift.Length; i++)
        {
            if (float.IsFinite(top[i]))
                lift[i] = top[i] - m_initialHeightArray[i];
        }
        return lift;
    }

    /// <summary>Keeps at each vertex of the grid the highest point of the triangle above it.</summary>
    static void Rasterise(Vector3 a, Vector3 b, Vector3 c, float[] top)
    {
        var (a2, b2, c2) = (a.XZ(), b.XZ(), c.XZ());
        var area = Vector2.Cross(b2 - a2, c2 - a2);
        if (Math.Abs(area) < 1e-6f)
            return;
        var (low, high) = (Vector2.Min(a2, Vector2.Min(b2, c2)), Vector2.Max(a2, Vector2.Max(b2, c2)));
        var (firstColumn, lastColumn) = (Math.Max((int)MathF.Ceiling(low.X), 0), Math.Min((int)high.X, CELLS));
        var (firstRow, lastRow) = (Math.Max((int)MathF.Ceiling(low.Y), 0), Math.Min((int)high.Y, CELLS));
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var point = new Vector2(column, row);
                var u = Vector2.Cross(point - a2, c2 - a2) / area;
                var v = Vector2.Cross(b2 - a2, point - a2) / area;
                if (u < -1e-4f || v < -1e-4f || u + v > 1 + 1e-4f)
                    continue;
                ref var height = ref top[row * SIDE + column];
                height = Math.Max(height, a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CopyHeights(TerrainDough dough)
    {
        m_verticesArray = new Vector3[SIDE * SIDE];
        m_initialHeightArray = new float[SIDE * SIDE];
        for (var i = 0; i < m_verticesArray.Length; i++)
        {
            var uv = IcingMesh.UvOf(i);
            var point = (uv - new Vector2(0.5f)) * m_heightMapSize;
            m_initialHeightArray[i] = dough.DoughHeightAtUV(uv);
            m_verticesArray[i] = new Vector3(point.X, m_initialHeightArray[i], point.Y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsFlatTop(int cell)
    {
        var heights = m_initialHeightArray;
        var (a, b, c, d) = (heights[cell], heights[cell + 1], heights[cell + SIDE], heights[cell + SIDE + 1]);
        return Math.Max(Math.Max(a, b), Math.Max(c, d)) >= HEIGHT_THRESHOLD_FOR_TEMPLATE
            && Span(a, b, c, d) <= STEEP_THRESHOLD_FOR_TEMPLATE;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Span(params ReadOnlySpan<float> values)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var value in values)
            (lowest, highest) = (Math.Min(lowest, value), Math.Max(highest, value));
        return values.IsEmpty ? 0 : highest - lowest;
    }

    static (float[] Mask, int CellsInside) Blur(float[] sharp)
    {
        var mask = new float[sharp.Length];
        var kernel = Convolution.GenerateGaussianKernel(BLUR_SIZE, TERRAIN_MASK_BLUR);
        Convolution.Convolve(sharp, mask, SIDE, SIDE, kernel, BLUR_SIZE, BLUR_SIZE);
        return (mask, mask.Count(static value => value > INSIDE));
    }
}
