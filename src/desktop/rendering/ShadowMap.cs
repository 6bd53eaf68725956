using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>The key light's soft shadows, redrawn only as far as the casters have changed.</summary>
/// <remarks>Casters that have kept still for a while are drawn once into a map of their own, and the rest over a copy of it.</remarks>
sealed class ShadowMap(GL gl, MeshPainter painter, MaterialPrograms programs, ShadowBlur blur)
{
    public const int SIDE = 384;
    const int FRAMES_TO_SETTLE = 20;
    const float SMALLEST_CASTER_TEXELS = 4;

    // A caster across no more texels than this casts the shadow of its box, which a map this coarse and blurred can't
    // tell apart from its own, so long as the caster reaches every corner of that box to within a texel: the cake's
    // diced cubes, each hundreds of triangles, then cost the map twelve apiece. One that falls short of a corner, as a
    // piece from the sloping edge of a risen top does, casts its own: the top of its box would stand over the slope and
    // shade it, and the pieces below it, as a ledge where the crust is one.
    const float BOXED_CASTER_TEXELS = 16;
    const float TEXEL = 2f / SIDE;
    static readonly Rect WHOLE = new(-1, -1, 2, 2);
    static readonly Mesh s_box = UnitBox();
    static readonly Material s_boxMaterial = new("Box of a small caster") { IsTwoSided = true };

    // How far off its surface a receiver looks its shadow up, in world units, as the lighting does.
    const float RECEIVER_OFFSET = 0.6f;

    // In radii from the centre: a tool held high above the area still casts into it.
    const float REACH_TOWARDS_LIGHT = 3;
    const float REACH_BEYOND = 2;

    readonly FrameBuffer m_settledDepths = FrameBuffer.OfDepths(gl, SIDE);
    readonly FrameBuffer m_depths = FrameBuffer.OfDepths(gl, SIDE);
    readonly FrameBuffer m_moments = FrameBuffer.OfColours(gl, SIDE, SIDE, InternalFormat.Rgba32f);
    readonly Casters m_settled = new();
    readonly Casters m_moving = new();
    readonly DrawList m_list = new();
    Dictionary<int, int> m_ages = [];
    Dictionary<int, int> m_earlierAges = [];
    readonly Dictionary<MeshRenderer, (int Pose, Rect Footprint, long Update)> m_footprints = [];
    readonly ConditionalWeakTable<Mesh, Reach> m_reaches = [];
    long m_updates;
    Rect m_changed;

    // Where the depths have changed since the moments were last blurred from them; everywhere after a change of light.
    Rect m_unblurred = WHOLE;
    float m_reach;

    // How wide a texel of the map is in the world.
    float m_texel;
    int m_light;

    /// <summary>From the world to the map: x and y from -1 to 1, and depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public uint TextureHandle => m_moments.TextureHandle;

    /// <summary>
    /// Where in the map, from -1 to 1 each way, casters have come, gone or changed since this was last asked; it
    /// says nothing of a change of light, which changes all of it.
    /// </summary>
    public Rect TakeChangedArea()
    {
        var changed = m_changed;
        m_changed = default;
        return changed.IsEmpty ? changed : changed.Grown(m_reach);
    }

    public void Update(Lighting lighting, LayerMask layers)
    {
        Aim(lighting);
        // A change spreads as far as the blur and the filtering of the texels reach, and the receivers' offset.
        m_reach =
            (ShadowBlur.TAPS_EACH_WAY * lighting.ShadowSoftness + 3) * TEXEL
            + RECEIVER_OFFSET / Math.Max(lighting.ShadowRadius, 1);
        SortCasters(lighting, layers);

        var settledChanged = m_settled.TakeChange();

        if (settledChanged)
        {
            m_settledDepths.ClearDepth();
            Draw(m_settled);
        }
        if (m_moving.TakeChange() || settledChanged)
        {
            m_settledDepths.CopyTo(m_depths, ClearBufferMask.DepthBufferBit);
            m_depths.Bind();
            Draw(m_moving);
            blur.Blur(m_depths, m_moments, lighting.ShadowSoftness / SIDE, m_unblurred.Intersect(WHOLE));
            m_unblurred = default;
        }
    }

    void Aim(Lighting lighting)
    {
        var radius = Math.Max(lighting.ShadowRadius, 1);
        var direction = lighting.KeyDirection.Normalized();
        var up = Math.Abs(direction.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);

        // Moving by whole texels keeps the edges of shadows from crawling when the area follows something.
        m_texel = 2 * radius / SIDE;
        var centre = Vector3.Transform(lighting.Owner.PointToWorld(lighting.ShadowCentre), view);
        view.Translation = -Vector3.Round(centre / m_texel) * m_texel;
        ViewProjection =
            view
            * Matrix4x4.CreateOrthographicLeftHanded(
                2 * radius,
                2 * radius,
                -REACH_TOWARDS_LIGHT * radius,
                REACH_BEYOND * radius
            );
    }

    void SortCasters(Lighting lighting, LayerMask layers)
    {
        var light = HashCode.Combine(ViewProjection, lighting.ShadowSoftness);
        // Footprints lie in the map's own space, so a light that has moved makes them all new.
        if (light != m_light)
        {
            m_footprints.Clear();
            m_unblurred = WHOLE;
        }
        m_light = light;
        m_settled.Begin(light);
        m_moving.Begin(light);
        (m_ages, m_earlierAges) = (m_earlierAges, m_ages);
        m_ages.Clear();
        m_updates++;
        if (lighting.ShadowRadius > 0)
            FindCasters(layers);
        NoteGoneCasters();
    }

    void FindCasters(LayerMask layers)
    {
        var area = new Frustum(ViewProjection);
        var smallest = SMALLEST_CASTER_TEXELS * m_texel;
        foreach (var renderer in MeshRenderer.Visible)
        {
            if (!renderer.CastsShadow || !renderer.IsSeenBy(layers) || renderer.Materials.TrueForAll(IsBlended))
                continue;
            var bounds = renderer.WorldBounds;
            if (bounds.Size.Length() < smallest || !area.Touches(bounds))
                continue;
            var pose = PoseOf(renderer);
            var age = m_ages[pose] = Math.Min(m_earlierAges.GetValueOrDefault(pose) + 1, FRAMES_TO_SETTLE);
            (age < FRAMES_TO_SETTLE ? m_moving : m_settled).Add(renderer, pose);
            NoteCaster(renderer, pose, bounds);
        }

        static bool IsBlended(Material material) => material.IsTransparent;
    }

    // Whether a caster has settled is the map's own affair: settling leaves its shadow as it was.
    void NoteCaster(MeshRenderer renderer, int pose, Bounds bounds)
    {
        if (m_footprints.TryGetValue(renderer, out var known) && known.Pose == pose)
        {
            m_footprints[renderer] = known with { Update = m_updates };
            return;
        }
        var footprint = Footprint(bounds);
        Change(known.Footprint.Union(footprint));
        m_footprints[renderer] = (pose, footprint, m_updates);
    }

    void NoteGoneCasters()
    {
        foreach (var (renderer, known) in m_footprints)
        {
            if (known.Update == m_updates)
                continue;
            Change(known.Footprint);
            m_footprints.Remove(renderer);
        }
    }

    void Change(Rect area)
    {
        m_changed = m_changed.Union(area);
        m_unblurred = m_unblurred.Union(area);
    }

    // A texel wider all round, for the texels that its edges only touch.
    Rect Footprint(Bounds bounds)
    {
        var box = bounds.Transformed(ViewProjection);
        return new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y).Grown(TEXEL);
    }

    /// <summary>A digest of all that decides a caster's shadow; one that its material shapes may change on any frame.</summary>
    int PoseOf(MeshRenderer renderer) =>
        HashCode.Combine(
            renderer.Mesh,
            renderer.Mesh!.Version,
            renderer.Owner.LocalToWorld,
            renderer.Materials.Exists(programs.ShapesShadow) ? Time.Frame : 0
        );

    void Draw(Casters casters)
    {
        m_list.Clear();
        foreach (var renderer in casters.Renderers)
        {
            if (IsBoxed(renderer))
                m_list.Add(s_box, s_boxMaterial, BoxOf(renderer.Mesh!.Bounds) * renderer.Owner.LocalToWorld);
            else
                m_list.Add(renderer, solidPartsOnly: true);
        }
        painter.Draw(m_list, programs.ForShadow, program => program.Set("u_viewProjection", ViewProjection));
    }

    bool IsBoxed(MeshRenderer renderer) =>
        renderer.Mesh!.Triangles.Length > s_box.Triangles.Length
        && renderer.WorldBounds.Size.Length() < BOXED_CASTER_TEXELS * m_texel
        && !renderer.Materials.Exists(programs.ShapesShadow)
        && ShortfallOf(renderer.Mesh) * LargestScale(renderer.Owner.LocalToWorld) <= m_texel;

    /// <summary>How far, in its own units, a mesh's vertices fall short of the corner of its box that they come least near.</summary>
    float ShortfallOf(Mesh mesh)
    {
        var reach = m_reaches.GetOrCreateValue(mesh);
        if (reach.Version != mesh.Version)
            (reach.Version, reach.Shortfall) = (mesh.Version, Shortfall(mesh));
        return reach.Shortfall;

        static float Shortfall(Mesh mesh)
        {
            var bounds = mesh.Bounds;
            var farthest = 0f;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
                var nearest = float.MaxValue;
                foreach (var vertex in mesh.Vertices)
                    nearest = Math.Min(nearest, Vector3.DistanceSquared(vertex, point));
                farthest = Math.Max(farthest, nearest);
            }
            return MathF.Sqrt(farthest);
        }
    }

    // How long a unit of the object's own becomes in the world, along the axis that it stretches most.
    static float LargestScale(Matrix4x4 matrix) =>
        Math.Max(
            new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
            Math.Max(
                new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(),
                new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()
            )
        );

    static Matrix4x4 BoxOf(Bounds bounds) =>
        Matrix4x4.CreateScale(Vector3.Max(bounds.Size, new Vector3(1e-4f)))
        * Matrix4x4.CreateTranslation(bounds.Centre);

    // From -0.5 to 0.5 each way, in the order of x, y and z as bits; drawn from both sides, so its winding doesn't matter.
    static Mesh UnitBox()
    {
        int[][] sides =
        [
            [0, 1, 3, 2],
            [4, 6, 7, 5],
            [0, 4, 5, 1],
            [2, 3, 7, 6],
            [0, 2, 6, 4],
            [1, 5, 7, 3],
        ];
        return new Mesh
        {
            Name = "Box",
            Vertices =
            [
                .. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, (i >> 1) & 1, i >> 2) - new Vector3(0.5f)),
            ],
            Triangles = [.. sides.SelectMany(side => new[] { side[0], side[1], side[2], side[0], side[2], side[3] })],
        };
    }

    // Kept for as long as the mesh is, and worked out again whenever its version moves.
    sealed class Reach
    {
        public int Version { get; set; } = -1;
        public float Shortfall { get; set; }
    }

    sealed class Casters
    {
        long m_digest;
        long? m_drawnDigest;

        public List<MeshRenderer> Renderers { get; } = [];

        public void Begin(int light)
        {
            Renderers.Clear();
            m_digest = light;
        }

        public void Add(MeshRenderer renderer, int pose)
        {
            Renderers.Add(renderer);
            m_digest += pose;
        }

        /// <summary>Whether they differ from the last time that this was asked.</summary>
        public bool TakeChange()
        {
            var hasChanged = m_digest != m_drawnDigest;
            m_drawnDigest = m_digest;
            return hasChanged;
        }
    }
}
