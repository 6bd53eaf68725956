namespace Frostivo.Desktop;

/// <summary>
/// The part of a camera's last picture that no longer shows the scene, found from what has come, gone or changed
/// since it was drawn. A software renderer spends most of a frame on pixels, and from one frame to the next most of
/// the kitchen keeps still, so only this part need be drawn again.
/// </summary>
sealed class StaleArea(MaterialPrograms programs)
{
    // The samples along a mesh's edge, and the filtering of its textures, reach a little beyond its bounds.
    const float MARGIN_PIXELS = 2;

    // Nearer than this to the eye's plane, a corner has no place on the screen.
    const float NEAREST = 1e-3f;

    readonly Dictionary<MeshRenderer, Seen> m_seen = [];
    readonly Dictionary<Material, bool> m_readsTime = [];
    FrameBuffer? m_target;
    int m_view;
    Rect m_viewport;
    Matrix4x4 m_viewProjection;
    long m_frame;

    /// <summary>In pixels of the target; empty when the whole picture still holds.</summary>
    public Rect Area { get; private set; }

    /// <summary>Whether nothing of the target's last picture can be kept, not even outside the viewport.</summary>
    public bool IsAfresh { get; private set; }

    /// <summary>
    /// Whether the renderers are to be noted this frame. While the eye moves, every frame is drawn afresh and what
    /// each renderer looked like is of no use to the next; so nothing is noted until the view holds still, at the
    /// cost of drawing its first still frame afresh as well.
    /// </summary>
    public bool IsNoting { get; private set; }

    /// <summary>Starts a frame.</summary>
    /// <param name="view">A digest of all else that decides every pixel: the eye, the light and the background.</param>
    /// <param name="viewport">In pixels of the target.</param>
    public void Begin(FrameBuffer target, int view, Rect viewport, Matrix4x4 viewProjection)
    {
        m_frame++;
        m_readsTime.Clear();
        var hasViewChanged = view != m_view || viewport != m_viewport;
        IsAfresh = target != m_target || hasViewChanged || !IsNoting;
        IsNoting = !hasViewChanged;
        if (!IsNoting)
            m_seen.Clear();
        (m_target, m_view, m_viewport, m_viewProjection) = (target, view, viewport, viewProjection);
        Area = IsAfresh ? viewport : default;
    }

    /// <summary>Takes one of the renderers that the camera's layers hold, while <see cref="IsNoting"/>.</summary>
    /// <param name="isInView">Whether its bounds touch what the camera sees; one that doesn't draws nothing.</param>
    public void Note(MeshRenderer renderer, Bounds bounds, bool isInView)
    {
        var look = LookOf(renderer);
        var isKnown = m_seen.TryGetValue(renderer, out var known);
        if (isKnown && known.Look == look && !IsAfresh)
        {
            m_seen[renderer] = known with { Frame = m_frame };
            return;
        }
        var place = isInView ? OnScreen(bounds, m_viewProjection) : default;
        if (isKnown)
            Add(known.Place);
        Add(place);
        m_seen[renderer] = new Seen(look, place, bounds, m_frame);
    }

    /// <summary>Ends the noting: what has gone, and where shadows have changed, is stale as well.</summary>
    /// <param name="shadowChange">Where, in the shadow map, from -1 to 1 each way, shadows have changed.</param>
    /// <param name="toShadow">From the world to the shadow map.</param>
    public void Finish(Rect shadowChange, Matrix4x4 toShadow)
    {
        Matrix4x4.Invert(toShadow, out var fromShadow);
        var hasShadowChanged = !shadowChange.IsEmpty;
        foreach (var (renderer, seen) in m_seen)
        {
            if (seen.Frame != m_frame)
            {
                Add(seen.Place);
                m_seen.Remove(renderer);
            }
            else if (hasShadowChanged && !seen.Place.IsEmpty)
                Add(ShadowOn(seen.Bounds, shadowChange, toShadow, fromShadow));
        }
        Area = Area.Intersect(m_viewport);
    }

    /// <summary>Whether a renderer that was noted this frame has pixels in the stale area.</summary>
    public bool Touches(MeshRenderer renderer) => !m_seen[renderer].Place.Intersect(Area).IsEmpty;

    /// <summary>Makes the next frame draw everything: in any case, or only if it is this target that is drawn over.</summary>
    public void Forget(FrameBuffer? target = null)
    {
        if (target is null || target == m_target)
            m_target = null;
    }

    void Add(Rect place) => Area = Area.Union(place);

    int LookOf(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var digest = new HashCode();
        digest.Add(mesh);
        digest.Add(mesh.Version);
        digest.Add(renderer.Owner.LocalToWorld);
        foreach (var material in renderer.Materials)
        {
            digest.Add(material);
            digest.Add(material.Appearance);
            if (ReadsTime(material, mesh))
                digest.Add(m_frame);
        }
        return digest.ToHashCode();
    }

    bool ReadsTime(Material material, Mesh mesh)
    {
        if (!m_readsTime.TryGetValue(material, out var reads))
            m_readsTime[material] = reads = programs.For(material, mesh).ReadsTime;
        return reads;
    }

    /// <summary>Where a box shows on the screen, or at most.</summary>
    /// <param name="toClip">From the box's space to the camera's clip space.</param>
    Rect OnScreen(Bounds box, Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = Vector4.Transform(new Vector4(box.Corner(corner), 1), toClip);
            if (clip.W < NEAREST)
                return m_viewport;
            var place = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }
        var (from, to) = (ToPixels(min) - new Vector2(MARGIN_PIXELS), ToPixels(max) + new Vector2(MARGIN_PIXELS));
        return new Rect(from, to - from);
    }

    Vector2 ToPixels(Vector2 place) => m_viewport.Min + (place + Vector2.One) / 2 * m_viewport.Size;

    /// <summary>Where on the screen a receiver's part under a change in the shadow map shows.</summary>
    Rect ShadowOn(Bounds receiver, Rect change, Matrix4x4 toShadow, Matrix4x4 fromShadow)
    {
        var inMap = receiver.Transformed(toShadow);
        var under = change.Intersect(new Rect(inMap.Min.X, inMap.Min.Y, inMap.Size.X, inMap.Size.Y));
        if (under.IsEmpty)
            return default;
        var box = new Bounds(new Vector3(under.Min, inMap.Min.Z), new Vector3(under.Max, inMap.Max.Z));
        return OnScreen(box, fromShadow * m_viewProjection);
    }

    /// <param name="Look">A digest of all of its own that decides its pixels.</param>
    /// <param name="Place">Where it showed on the screen, in pixels; empty when out of view.</param>
    /// <param name="Bounds">In the world.</param>
    /// <param name="Frame">When it was last noted.</param>
    readonly record struct Seen(int Look, Rect Place, Bounds Bounds, long Frame);
}
