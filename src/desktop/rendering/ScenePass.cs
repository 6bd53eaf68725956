using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Draws what one camera sees of the meshes, lit and shadowed.</summary>
sealed class ScenePass(GL gl, GpuResources resources)
{
    readonly MeshPainter m_painter = new(gl, resources);
    readonly MaterialPrograms m_programs = new(gl);
    readonly Dictionary<LayerMask, ShadowMap> m_shadows = [];
    readonly ShadowBlur m_shadowBlur = new(gl, ShadowMap.SIDE);
    readonly DrawList m_list = new();
    LookRehearsal? m_rehearsal;

    /// <summary>Draws over the colours that the target holds.</summary>
    public void Draw(Camera camera, FrameBuffer target)
    {
        var viewProjection = camera.View * camera.Projection;
        var lighting = Lighting.Current;
        if (!m_shadows.TryGetValue(camera.Layers, out var shadows))
            m_shadows[camera.Layers] = shadows = new ShadowMap(gl, m_painter, m_programs, m_shadowBlur);
        shadows.Update(lighting, camera.Layers);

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

        var rehearsal = m_rehearsal ??= new LookRehearsal(gl, m_painter, m_programs);
        Gather(camera, new Frustum(viewProjection), rehearsal);
        target.ClearDepth();
        target.DrawWithin(camera.Viewport);
        Paint(m_list);
        rehearsal.Rehearse(Paint);
    }

    static void SetLight(ShaderProgram program, Lighting lighting, ShadowMap shadows)
    {
        program.Set("u_toKey", -lighting.KeyDirection.Normalized().AsVector4());
        program.Set("u_key", lighting.Key.ToLinear());
        program.Set("u_sky", lighting.Sky.ToLinear());
        program.Set("u_ground", lighting.Ground.ToLinear());
        program.Set("u_shadowTint", lighting.ShadowTint.ToLinear());
        program.Set("u_toShadow", shadows.ViewProjection);
        program.Bind("u_shadow", shadows.TextureHandle);
    }

    void Gather(Camera camera, Frustum view, LookRehearsal rehearsal)
    {
        var eye = camera.Owner.Position;
        m_list.Clear();
        foreach (var renderer in MeshRenderer.Visible)
        {
            if (!renderer.IsSeenBy(camera.Layers))
                continue;
            // Measuring to the far side puts backdrops behind whatever stands on them.
            var bounds = renderer.WorldBounds;
            if (view.Touches(bounds))
                m_list.Add(renderer, Vector3.Distance(eye, bounds.Centre) + bounds.Size.Length() / 2);
            else if (rehearsal.IsListening)
                rehearsal.Offer(renderer);
        }
    }
}
