/*
 * Draws a camera's meshes into a target, either over what is there or by repainting only the area
 * that has changed. Both ways first update the shadow map for the camera's layers, then gather the
 * renderers in view, then paint them through the shared MeshPainter. When repainting, a StaleArea
 * is told of the view and of each renderer gathered, and decides between everything, a rectangle
 * and nothing. Each draw ends by rehearsing looks that are still out of view.
 */
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Draws what one camera sees of the meshes, lit and shadowed.</summary>
sealed class ScenePass
{
    readonly GL m_gl;
    readonly MeshPainter m_painter;
    readonly MaterialPrograms m_programs;
    /// <summary>
    /// Cameras with equal layers share a map, since its content is updated for a set of layers.
    /// </summary>
    readonly Dictionary<LayerMask, ShadowMap> m_shadows = [];
    readonly ShadowBlur m_shadowBlur;
    readonly StaleArea m_stale;
    readonly DrawList m_list = new();
    /// <summary>
    /// Filled by Gather and read by DrawInView within the same draw; the distance goes to the draw
    /// list with the renderer.
    /// </summary>
    readonly List<(MeshRenderer Renderer, float Distance)> m_inView = [];
    LookRehearsal? m_rehearsal;

    public ScenePass(GL gl, GpuResources resources)
    {
        m_gl = gl;
        m_painter = new MeshPainter(gl, resources);
        m_programs = new MaterialPrograms(gl);
        m_shadowBlur = new ShadowBlur(gl, ShadowMap.SIDE);
        m_stale = new StaleArea(m_programs);
    }

    /// <summary>Draws over the colours that the target holds.</summary>
    public void Draw(Camera camera, FrameBuffer target)
    {
        // What was noted about this target's last picture no longer describes it once something is
        // drawn over it.
        m_stale.Forget(target);
        Draw(camera, target, background: null);
    }

    /// <summary>Makes the next <see cref="Redraw"/> draw everything.</summary>
    public void Forget() => m_stale.Forget();

    /// <summary>Draws again only what has changed since the last frame that this camera drew into the target.</summary>
    /// <param name="background">What shows where nothing is drawn.</param>
    /// <returns>The pixels that it drew again, which may be none.</returns>
    public Rect Redraw(Camera camera, FrameBuffer target, Colour background)
    {
        Draw(camera, target, background);
        // Read only after Draw, which settles both values. A fresh picture reports the whole
        // target, even if the camera's viewport covers less.
        return m_stale.IsAfresh ? new Rect(0, 0, target.Width, target.Height) : m_stale.Area;
    }

    void Draw(Camera camera, FrameBuffer target, Colour? background)
    {
        var viewProjection = camera.View * camera.Projection;
        var lighting = Lighting.Current;
        if (!m_shadows.TryGetValue(camera.Layers, out var shadows))
            m_shadows[camera.Layers] = shadows = new ShadowMap(m_gl, m_painter, m_programs, m_shadowBlur);
        // Comes before the digest and the painting, as both read the map's matrix and texture.
        shadows.Update(lighting, camera.Layers);

        // Serves the scene and the rehearsal alike, so that a rehearsed look gets the same
        // programs and uniforms as a real draw.
        void Paint(DrawList list) =>
            m_painter.Draw(
                list,
                m_programs.For,
                program =>
                {
                    program.Set("u_viewProjection", viewProjection);
                    program.Set("u_eye", camera.Owner.Position.AsVector4());
                    SetLight(program, lighting, shadows);
                }
            );

        var rehearsal = m_rehearsal ??= new LookRehearsal(m_gl, m_painter, m_programs);
        var frustum = new Frustum(viewProjection);
        if (background is { } colour)
        {
            var view = DigestOf(camera, lighting, shadows, colour);
            // The order matters: Begin decides whether renderers need noting, Gather notes them,
            // and Finish adds the shadows' changes, after which the area can be relied on by
            // DrawStale.
            m_stale.Begin(target, view, target.PixelsOf(camera.Viewport), viewProjection);
            Gather(camera, frustum, rehearsal, m_stale.IsNoting ? m_stale : null);
            m_stale.Finish(shadows.TakeChangedArea(), shadows.ViewProjection);
            DrawStale(target, camera, colour, Paint);
        }
        else
        {
            Gather(camera, frustum, rehearsal, stale: null);
            DrawInView(target, camera, Paint);
        }
        // Runs last, since Gather fills its list and it may leave its own one-pixel buffer bound.
        // It is called even when nothing was repainted, because it also counts the frames and
        // clears the offers.
        rehearsal.Rehearse(Paint);
    }

    void DrawStale(FrameBuffer target, Camera camera, Colour background, Action<DrawList> paint)
    {
        // When the picture is neither afresh nor stale anywhere, the target is left untouched and
        // keeps its last picture.
        if (m_stale.IsAfresh)
        {
            target.Clear(background);
            DrawInView(target, camera, paint);
        }
        else if (!m_stale.Area.IsEmpty)
        {
            // The limit is set before clearing, so that pixels outside the area survive, and
            // lifted afterwards so that it doesn't bind later drawing.
            target.DrawOnlyIn(m_stale.Area);
            target.Clear(background);
            DrawInView(target, camera, paint, m_stale);
            target.DrawAnywhere();
        }
    }

    /// <param name="stale">If given, only what has pixels in its area is drawn.</param>
    void DrawInView(FrameBuffer target, Camera camera, Action<DrawList> paint, StaleArea? stale = null)
    {
        m_list.Clear();
        foreach (var (renderer, distance) in m_inView)
        {
            // Unchanged renderers that reach into the area are drawn too, since the clearing wiped
            // their pixels there. Without a stale area everything in view is added.
            if (stale?.Touches(renderer) ?? true)
                m_list.Add(renderer, distance);
        }
        target.ClearDepth();
        target.DrawWithin(camera.Viewport);
        paint(m_list);
    }

    static void SetLight(ShaderProgram program, Lighting lighting, ShadowMap shadows)
    {
        // Turned round to point towards the light: a key direction of (0, -2, 0) gives (0, 1, 0).
        program.Set("u_toKey", -lighting.KeyDirection.Normalized().AsVector4());
        program.Set("u_key", lighting.Key.ToLinear());
        program.Set("u_sky", lighting.Sky.ToLinear());
        program.Set("u_ground", lighting.Ground.ToLinear());
        program.Set("u_shadowTint", lighting.ShadowTint.ToLinear());
        program.Set("u_toShadow", shadows.ViewProjection);
        program.Bind("u_shadow", shadows.TextureHandle);
    }

    /// <summary>A digest of all that <see cref="SetLight"/> and the camera give every pixel.</summary>
    static int DigestOf(Camera camera, Lighting lighting, ShadowMap shadows, Colour background)
    {
        // Whatever Paint or SetLight comes to set for the whole pass must be added here as well,
        // or a change in it would leave the digest as it was. Changes to single renderers go
        // through Note instead. HashCode is seeded for each process, so a digest means nothing in
        // another run.
        var digest = new HashCode();
        digest.Add(camera.View * camera.Projection);
        digest.Add(camera.Owner.Position);
        digest.Add(camera.Layers);
        digest.Add(background);
        digest.Add(lighting.KeyDirection);
        digest.Add(lighting.Key);
        digest.Add(lighting.Sky);
        digest.Add(lighting.Ground);
        digest.Add(lighting.ShadowTint);
        // No uniform carries this, so it is added by itself for a change in softness to count.
        digest.Add(lighting.ShadowSoftness);
        digest.Add(shadows.ViewProjection);
        digest.Add(shadows.TextureHandle);
        return digest.ToHashCode();
    }

    // The renderers in view are kept apart, to be drawn once the stale area is known.
    void Gather(Camera camera, Frustum view, LookRehearsal rehearsal, StaleArea? stale)
    {
        // Distances run from here to the far side of a sphere around the bounds: a centre 10 away
        // with a size of (6, 8, 0) gives 10 + 10 / 2 = 15.
        var eye = camera.Owner.Position;
        m_inView.Clear();
        foreach (var renderer in MeshRenderer.Visible)
        {
            if (!renderer.IsSeenBy(camera.Layers))
                continue;
            var bounds = renderer.WorldBounds;
            var isInView = view.Touches(bounds);
            // Told of renderers outside the view as well, so that one that has just left it can be
            // noticed.
            stale?.Note(renderer, bounds, isInView);
            // Measuring to the far side puts backdrops behind whatever stands on them.
            if (isInView)
                m_inView.Add((renderer, Vector3.Distance(eye, bounds.Centre) + bounds.Size.Length() / 2));
            else if (rehearsal.IsListening)
                rehearsal.Offer(renderer);
        }
    }
}
