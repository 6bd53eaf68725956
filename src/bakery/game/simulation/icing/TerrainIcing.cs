/// <summary>One layer of glaze or icing: a fine height field sunk into the cake, which shows where it is piped thick.</summary>
public sealed partial class TerrainIcing : Component
{
    public const float BUMP_HEIGHT_MAGNITUDE = 3.5f;
    /// <summary>
    /// The surface sits 2.9 below its parent's origin, so a flat field stays sunk and a vertex
    /// shows above that height only once a stamp has raised it far enough.
    /// </summary>
    public const float ICING_TO_DOUGH_OFFSET = -2.9f;

    const int CELLS = IcingMesh.CELLS;
    const int SIDE = IcingMesh.SIDE;
    const float EDGE_RADIUS = 0.03f;
    const float BUMPINESS_MAGNITUDE = 0.2f;
    const float BUMPINESS_RADIUS = 1;
    const int PROFILE_STEPS = 256;

    public required Template<MeshRenderer> m_surfacePrefab;
    public required SceneObject m_surfaceParent;
    public required Curve m_holeCrossSection;
    /// <summary>
    /// The world size that uv 0 to 1 spans. Conversions divide by it, so both axes must be non-zero
    /// before anything is piped or measured.
    /// </summary>
    public Vector2 m_heightMapSize;

    MeshRenderer? m_meshFilter;
    IcingMesh? m_mesh;
    /// <summary>
    /// Stored row by row, SIDE to a row: column 3 of row 2 is at 2 * SIDE + 3. DeformSurface raises
    /// Y in place, and the height queries read it.
    /// </summary>
    Vector3[] m_verticesArray = [];
    /// <summary>
    /// Resting heights, indexed like m_verticesArray. Bumps are added to these and not to the
    /// current height.
    /// </summary>
    float[] m_initialHeightArray = [];
    /// <summary>
    /// The current stamp's size in uv units. DeformSurface must set it before it calls BumpHeight,
    /// which takes its radius from here.
    /// </summary>
    Vector2 m_holeSize;
    Material? m_icingMaterial;

    /// <summary>The cross-section, sampled: a frame of glazing reads it half a million times.</summary>
    float[] m_profile = [];

    public void Initialise(Vector2 heightMapSize)
    {
        m_heightMapSize = heightMapSize;
        GetIcingGuide();
        GenerateSurface();
    }

    public void GenerateSurface()
    {
        // Profile reads a step and the one after it, and at the end of the curve the step is 256.
        // It therefore needs index 257, which makes 258 samples.
        m_profile =
        [
            .. Enumerable
                .Range(0, PROFILE_STEPS + 2)
                .Select(i => m_holeCrossSection.Evaluate((float)i / PROFILE_STEPS)),
        ];
        m_meshFilter = m_surfacePrefab.Instantiate(m_surfaceParent);
        m_meshFilter.Owner.LocalPosition = new Vector3(0, ICING_TO_DOUGH_OFFSET, 0);
        m_meshFilter.Mesh = BuildIcingMesh(m_meshFilter.Owner);

        var manager = IcingDeformerManager.Instance;
        m_icingMaterial = manager.UsingDifferentMeshForEachColour()
            ? manager.CurrentIcingMaterial()
            : m_meshFilter.OwnMaterial();
        m_meshFilter.Material = m_icingMaterial;
    }

    public SceneObject? MeshObject() => m_meshFilter?.Owner;

    public Material? GetMaterial() => m_icingMaterial;

    public void SetIcingGuideMaterial(Material? material)
    {
        if (material is not null)
            m_meshFilter?.Materials.Add(material);
    }

    /// <summary>
    /// Takes off whichever material was added last, and nothing when a single one is left, so the
    /// icing's own material survives a call made without a guide.
    /// </summary>
    public void RemoveIcingGuideMaterial()
    {
        if (m_meshFilter is { Materials: { Count: > 1 } materials })
            materials.RemoveAt(materials.Count - 1);
    }

    public void UpdateMesh()
    {
        if (m_mesh is null)
            return;
        // Its blobs go on spreading after the glazing.
        m_mesh.IsMirror |= GameManager.Instance.CurrentStageType() == GameManager.StageType.GLAZING;
        m_mesh.Refresh();
    }

    /// <param name="radius">The full width of the bump.</param>
    public void DrawOnTerrain(Vector3 worldPosition, float radius, Colour colour, float height) =>
        DeformSurface(UVFromWorldSpace(worldPosition), radius, colour, height);

    /// <summary>
    /// Visits the vertices in the square around the stamp and lifts those that fall short of the
    /// bump. VertexAt clamps the corners, so a stamp that hangs over the edge stays inside the
    /// arrays.
    /// </summary>
    public void DeformSurface(Vector2 uvPosition, float ballSize, Colour colour, float icingHeight)
    {
        m_holeSize = new Vector2(ballSize) / m_heightMapSize;
        var mask = Mask(CurrentTemplateType);
        var (left, bottom) = VertexAt(uvPosition - m_holeSize / 2);
        var (right, top) = VertexAt(uvPosition + m_holeSize / 2);
        var peak = BumpHeight(Vector2.Zero) * icingHeight;
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                var i = row * SIDE + column;
                ref var height = ref m_verticesArray[i].Y;
                // The peak is the bump's height at its centre. As long as the curve is highest at
                // 0, a vertex that already reaches the masked peak can't be raised, so the
                // costlier distance and profile work is skipped.
                if (m_initialHeightArray[i] + peak * mask[i] <= height)
                    continue;
                // Stamps take the maximum, so piping twice over one spot never builds a tower.
                var bump = BumpHeight(new Vector2(column, row) / CELLS - uvPosition) * icingHeight;
                height = float.MaxNative(height, m_initialHeightArray[i] + bump * mask[i]);
            }
        }
        m_mesh?.MarkRaised(left, bottom, right, top);
        DrawCircleInTexture(uvPosition, m_holeSize.X / 2, colour);
    }

    /// <summary>In the world; 0 outside the grid.</summary>
    public float HeightAtXZ(Vector3 worldPosition)
    {
        var point = UVFromWorldSpace(worldPosition) * CELLS;
        // Null means the point lies off the grid. The last row and column of vertices start no
        // cell, so i + 1 and i + SIDE stay in range.
        if (CellAt(point) is not { } i)
            return 0;
        // Casting to int rounds towards zero, so a point at -0.4 still counts as cell 0. Its
        // fraction would be -0.4, and raising that to 0 takes the edge height instead of
        // extrapolating.
        var within = Vector2.Max(point - Vector2.Truncate(point), Vector2.Zero);
        var near = float.Lerp(m_verticesArray[i].Y, m_verticesArray[i + 1].Y, within.X);
        var far = float.Lerp(m_verticesArray[i + SIDE].Y, m_verticesArray[i + SIDE + 1].Y, within.X);
        return float.Lerp(near, far, within.Y) + m_meshFilter!.Owner.Position.Y;
    }

    /// <summary>
    /// Reads one vertex without blending, in the mesh's own space. A uv outside 0 to 1 gives the
    /// nearest edge.
    /// </summary>
    public float SurfaceDepth(Vector2 uv)
    {
        var (column, row) = VertexAt(uv);
        return m_verticesArray[row * SIDE + column].Y;
    }

    /// <summary>
    /// The owner's position maps to the middle, and both axes are flipped: on a map 100 wide, 25
    /// along +x gives u = 0.25. The result isn't clamped, so callers clamp or reject it.
    /// </summary>
    Vector2 UVFromWorldSpace(Vector3 worldPosition) =>
        new Vector2(0.5f) - (worldPosition - Owner.Position).XZ() / m_heightMapSize;

    float BumpHeight(Vector2 offset)
    {
        var distance = offset.Length();
        var radius = m_holeSize.X / 2;
        // The top is flat up to EDGE_RADIUS from the rim. With radius 0.05 the plateau ends at
        // 0.02, and a distance of 0.035 is halfway down the slope. A radius of 0.03 or less has no
        // plateau.
        var plateau = float.MaxNative(radius - EDGE_RADIUS, 0);
        return Profile(float.MaxNative(distance - plateau, 0) / (radius - plateau))
            + BUMPINESS_MAGNITUDE * Profile(distance / (radius * BUMPINESS_RADIUS));
    }

    /// <summary>
    /// Blends the two nearest samples: t = 0.3 is position 76.8, so sample 76 plus 0.8 of the way
    /// to 77. From t = 1 on it holds the end value, as it does for the NaN of a zero-width stamp. t
    /// mustn't be negative.
    /// </summary>
    float Profile(float t)
    {
        var position = t < 1 ? t * PROFILE_STEPS : PROFILE_STEPS;
        var step = float.ConvertToIntegerNative<int>(position);
        return m_profile[step] + (m_profile[step + 1] - m_profile[step]) * (position - step);
    }

    static (int Column, int Row) VertexAt(Vector2 uv) =>
        ((int)(Maths.Clamp01(uv.X) * CELLS), (int)(Maths.Clamp01(uv.Y) * CELLS));

    /// <summary>The index of the first corner of the cell around a point that is measured in cells.</summary>
    static int? CellAt(Vector2 point) =>
        ((int)point.X, (int)point.Y) is (>= 0 and < CELLS and var column, >= 0 and < CELLS and var row)
            ? row * SIDE + column
            : null;
}
