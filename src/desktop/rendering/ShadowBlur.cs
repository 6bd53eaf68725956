using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>Softens a map of depths into the moments that lighting reads, in two passes.</summary>
/// <remarks>One serves every shadow map: its half-blurred picture is needed only while a map is being made.</remarks>
sealed class ShadowBlur(GL gl, int side)
{
    /// <summary>How many steps the blur's taps reach to either side, as its shader has them.</summary>
    public const int TAPS_EACH_WAY = 2;

    readonly FrameBuffer m_halfBlurred = FrameBuffer.OfColours(gl, side, side, InternalFormat.Rgba32f);
    readonly ShaderProgram m_first = Program(gl, "#define FROM_DEPTH\n");
    readonly ShaderProgram m_second = Program(gl, "");
    readonly uint m_noVertices = gl.GenVertexArray();

    /// <param name="step">The distance between taps, as a share of the map's side.</param>
    /// <param name="changed">Where the depths have changed, from -1 to 1 each way; the moments elsewhere are kept.</param>
    public void Blur(FrameBuffer depths, FrameBuffer moments, float step, Rect changed)
    {
        if (changed.IsEmpty)
            return;
        // The taps reach this far, and a texel more for those that fall between texels.
        var reach = 2 * (TAPS_EACH_WAY * step + 1f / side);
        // The second pass reads the first's picture up and down as far again.
        Pass(m_first, depths, m_halfBlurred, new Vector2(step, 0), changed.Grown(2 * reach));
        Pass(m_second, m_halfBlurred, moments, new Vector2(0, step), changed.Grown(reach));
    }

    static ShaderProgram Program(GL gl, string defines) =>
        new(gl, ShaderFiles.Read("cover.vert"), defines + ShaderFiles.Read("shadow_blur.frag"));

    void Pass(ShaderProgram program, FrameBuffer source, FrameBuffer target, Vector2 step, Rect area)
    {
        target.Bind();
        var pixels = new Rect(
            (area.X + 1) / 2 * side,
            (area.Y + 1) / 2 * side,
            area.Width / 2 * side,
            area.Height / 2 * side
        );
        target.DrawOnlyIn(pixels.Intersect(new Rect(0, 0, side, side)));
        program.Use();
        program.Bind("u_source", source.TextureHandle);
        program.Set("u_step", step.AsVector4());
        gl.BindVertexArray(m_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        target.DrawAnywhere();
    }
}
