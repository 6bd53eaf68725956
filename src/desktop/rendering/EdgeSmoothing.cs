using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Copies a picture drawn with one sample a pixel, softening the stair steps along its edges.</summary>
/// <remarks>
/// It stands in for drawing with several samples a pixel: on a software renderer four samples made a frame cost more
/// than twice the processor time, and this adds about 3 ms to a frame of 540 by 960 drawn whole. Pictures drawn into
/// textures are smoothed the same way, since another number of samples would have the renderer compile every shader
/// again for them.
/// </remarks>
sealed class EdgeSmoothing(GL gl)
{
    readonly ShaderProgram m_finder = Program(gl, "find_edges.frag");
    readonly ShaderProgram m_smoother = Program(gl, "smooth_edges.frag");
    readonly uint m_noVertices = gl.GenVertexArray();

    // How far, in pixels, what a pixel becomes looks: its walk along an edge, a neighbour across it and half a pixel.
    const float REACH = 1 + 1.5f + 2 + 2 + 4 + 8 + 1.5f;

    /// <param name="picture">Drawn with depths, which this overwrites.</param>
    /// <param name="changed">Where, in pixels, the picture differs from the one last smoothed into the target; all of it if not given.</param>
    public void Smooth(FrameBuffer picture, FrameBuffer target, Rect? changed = null)
    {
        if (changed is { IsEmpty: true })
            return;
        if (changed is { } area)
            target.DrawOnlyIn(area.Grown(REACH).Intersect(new Rect(0, 0, picture.Width, picture.Height)));
        // A software renderer runs both sides of a branch for a block of pixels, and throwing pixels away cost it
        // more than the smoothing itself; but it skips a block whose every pixel fails the depth test. So the edges
        // are found, and the picture copied, in a light pass that marks them in the depths.
        target.BorrowDepths(picture);
        target.Bind();
        gl.BindVertexArray(m_noVertices);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Always);
        m_finder.Use();
        m_finder.Bind("u_picture", picture.TextureHandle);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);

        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Greater);
        m_smoother.Use();
        m_smoother.Bind("u_picture", picture.TextureHandle);
        m_smoother.Set("u_texel", new Vector4(1f / picture.Width, 1f / picture.Height, 0, 0));
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Disable(EnableCap.DepthTest);
        target.DrawAnywhere();
    }

    static ShaderProgram Program(GL gl, string fragment) =>
        new(gl, ShaderFiles.Read("cover.vert"), ShaderFiles.Read("edges") + ShaderFiles.Read(fragment));
}
