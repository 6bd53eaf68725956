using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Draws the batches of a draw list into the bound frame buffer.</summary>
sealed class MeshPainter(GL gl, GpuResources resources)
{
    const float USUAL_SPECULAR = 0.35f;

    // A software renderer starts filling pixels only once it is handed what has been drawn; handing it over every
    // so many triangles lets its threads fill them while the rest is still being sent, rather than afterwards.
    const int TRIANGLES_A_HANDOVER = 8_000;

    readonly uint m_matrices = gl.GenBuffer();
    readonly HashSet<ShaderProgram> m_prepared = [];
    readonly HashSet<Setting> m_drawn = [];
    int m_unhanded;

    /// <param name="list">What to draw.</param>
    /// <param name="choose">Picks the program for a material on a mesh.</param>
    /// <param name="prepare">Sets the uniforms that hold for the whole pass; it is called once for each program.</param>
    public void Draw(DrawList list, Func<Material, Mesh, ShaderProgram> choose, Action<ShaderProgram> prepare)
    {
        var batches = list.Arrange();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_matrices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Matrices, BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        m_prepared.Clear();

        foreach (var (look, first, count) in batches)
        {
            var program = choose(look.Material, look.Mesh);
            program.Use();
            if (m_prepared.Add(program))
            {
                program.Set("u_time", new Vector4((float)(Time.UnscaledElapsed % 3600)));
                prepare(program);
            }
            m_drawn.Add(Setting.Of(program, look.Material));
            SetProperties(program, look.Material);
            SetState(look);
            m_unhanded += resources.Meshes[look.Mesh].Draw(look.Mesh, look.Indices, m_matrices, first, count);
            if (m_unhanded >= TRIANGLES_A_HANDOVER)
            {
                gl.Flush();
                m_unhanded = 0;
            }
        }

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>Whether the program has drawn with a material's settings, for which a software renderer compiles anew.</summary>
    public bool HasDrawn(ShaderProgram program, Material material) => m_drawn.Contains(Setting.Of(program, material));

    static Vector4 ValueOf(Material material, string property) =>
        material.Colours.TryGetValue(property, out var colour) ? colour.ToLinear()
        : material.Vectors.TryGetValue(property, out var vector) ? vector
        : property == Material.SPECULAR ? new Vector4(USUAL_SPECULAR)
        : property == Material.MAIN_COLOUR || property.EndsWith(Material.TILING, StringComparison.Ordinal) ? Vector4.One
        : Vector4.Zero;

    void SetProperties(ShaderProgram program, Material material)
    {
        foreach (var uniform in program.Uniforms)
        {
            if (uniform.Name.StartsWith("u_", StringComparison.Ordinal))
                continue;
            if (uniform.Type == UniformType.Sampler2D)
                program.Bind(uniform.Name, resources.Handle(material.GetTexture(uniform.Name)));
            else
                program.Set(uniform, ValueOf(material, uniform.Name));
        }
    }

    void SetState(Look look)
    {
        Switch(EnableCap.Blend, look.Material.IsTransparent);
        Switch(EnableCap.CullFace, !look.Material.IsTwoSided);
        gl.DepthMask(!look.Material.IsTransparent);
        gl.FrontFace(look.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    readonly record struct Setting(ShaderProgram Program, bool IsTransparent, bool IsTwoSided, bool? Repeats)
    {
        public static Setting Of(ShaderProgram program, Material material) =>
            new(program, material.IsTransparent, material.IsTwoSided, material.MainTexture?.Repeats);
    }
}
