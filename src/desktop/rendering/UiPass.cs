/*
 * Uploads the whole UI vertex list into one buffer, then draws it batch by batch in list order, so
 * later batches blend over earlier ones. Each batch picks the plain or textured program and its
 * own scissor rectangle.
 */
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Draws the UI's triangles over a finished picture.</summary>
sealed unsafe class UiPass
{
    readonly GL m_gl;
    readonly GpuResources m_resources;
    readonly ShaderProgram m_plain;
    readonly ShaderProgram m_textured;
    readonly uint m_vertexArray;
    readonly uint m_vertices;

    public UiPass(GL gl, GpuResources resources)
    {
        (m_gl, m_resources) = (gl, resources);
        m_plain = new ShaderProgram(gl, ShaderFiles.Read("ui.vert"), ShaderFiles.Read("ui.frag"));
        // The define goes ahead of the source, and ShaderProgram puts the version line ahead of
        // both, as GLSL requires.
        m_textured = new ShaderProgram(
            gl,
            ShaderFiles.Read("ui.vert"),
            "#define TEXTURED\n" + ShaderFiles.Read("ui.frag")
        );

        gl.BindVertexArray(m_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices = gl.GenBuffer());
        // The offsets, 0, 8 and 16 bytes, must follow UiVertex's layout.
        GpuMesh.PointAttribute(gl, 0, 2, sizeof(UiVertex), 0);
        GpuMesh.PointAttribute(gl, 1, 2, sizeof(UiVertex), sizeof(Vector2));
        GpuMesh.PointAttribute(gl, 2, 4, sizeof(UiVertex), 2 * sizeof(Vector2));
    }

    public void Draw(UiDrawList list, FrameBuffer target)
    {
        target.Bind();
        m_gl.BindVertexArray(m_vertexArray);
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices);
        m_gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        m_gl.Enable(EnableCap.Blend);
        m_gl.Enable(EnableCap.ScissorTest);

        foreach (var batch in list.Batches)
        {
            var program = batch.Texture is null ? m_plain : m_textured;
            program.Use();
            // Uniforms go to the program in use, so this must follow Use.
            program.Set("u_size", new Vector4(target.Width, target.Height, 0, 0));
            program.Bind("u_picture", m_resources.Handle(batch.Texture, isInUi: true));
            Clip(batch.Clip);
            m_gl.DrawArrays(PrimitiveType.Triangles, batch.Start, (uint)batch.Count);
        }

        // Left on, the last batch's scissor would cut later drawing and clears too.
        m_gl.Disable(EnableCap.ScissorTest);
        m_gl.Disable(EnableCap.Blend);
    }

    void Clip(Rect area)
    {
        // Edges are rounded, not the size, so clips that share an edge still meet: 10.4 to 20.6
        // gives 10 to 21, 11 wide.
        var min = Vector2.Round(area.Min);
        var size = Vector2.Max(Vector2.Round(area.Max) - min, Vector2.Zero);
        m_gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
    }
}
