using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Copies a picture drawn with one sample a pixel, softening the stair steps along its edges.</summary>
/// <remarks>
/// It stands in for drawing with several samples a pixel: on a software renderer four samples made a frame cost more
/// than twice the processor time, and this adds about a fifth. Pictures drawn into textures are smoothed the same way,
/// since another number of samples would have the renderer compile every shader again for them.
/// </remarks>
sealed class EdgeSmoothing(GL gl)
{
    readonly ShaderProgram m_program = new(gl, ShaderFiles.Read("cover.vert"), ShaderFiles.Read("smooth_edges.frag"));
    readonly uint m_noVertices = gl.GenVertexArray();

    // How far, in pixels, what a pixel becomes looks: its walk along an edge, a neighbour across it and half a pixel.
    const float REACH = 1 + 1.5f + 2 + 2 + 4 + 8 + 1.5f;

    /// <param name="changed">Where, in pixels, the picture differs from the one last smoothed into the target; all of it if not given.</param>
    public void Smooth(FrameBuffer picture, FrameBuffer target, Rect? changed = null)
    {
        if (changed is { IsEmpty: true })
            return;
        if (changed is { } area)
            target.DrawOnlyIn(area.Grown(REACH).Intersect(new Rect(0, 0, picture.Width, picture.Height)));
        // The shader leaves flat pixels as copied. A software renderer runs both sides of a branch for a block of
        // pixels, but stops once all of the block's pixels are thrown away.
        picture.CopyTo(target);
        target.Bind();
        m_program.Use();
        m_program.Bind("u_picture", picture.TextureHandle);
        m_program.Set("u_texel", new Vector4(1f / picture.Width, 1f / picture.Height, 0, 0));
        gl.BindVertexArray(m_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        target.DrawAnywhere();
    }
}
