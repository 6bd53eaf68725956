/*
 * Keeps one mesh's vertex data and indices in buffers and draws them instanced, with model
 * matrices from a buffer that the caller fills. Draw uploads everything again when the mesh's
 * version differs from the last one uploaded, and otherwise relies on what the vertex array
 * remembers. Only the version is compared, so one instance must serve one mesh.
 */
using Silk.NET.OpenGL;

namespace Frostivo.Desktop;

/// <summary>A mesh's arrays on the graphics card.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    // The attribute locations of mesh.vert.glsl.
    const uint POSITION = 0;
    const uint NORMAL = 1;
    const uint UV = 2;
    const uint COLOUR = 3;
    /// <summary>
    /// A matrix takes four locations, one for each row, so 4 to 7 are in use.
    /// </summary>
    const uint MODEL = 4;

    readonly GL m_gl;
    readonly uint m_vertexArray;
    /// <summary>
    /// One buffer for each attribute, at the index of its location, and the triangle indices in the
    /// last: 3 + 2 makes five.
    /// </summary>
    readonly uint[] m_buffers = new uint[COLOUR + 2];
    int m_version = -1;

    public GpuMesh(GL gl)
    {
        m_gl = gl;
        m_vertexArray = gl.GenVertexArray();
        gl.GenBuffers(m_buffers);
    }

    /// <summary>Feeds an attribute from the bound array buffer.</summary>
    public static void PointAttribute(GL gl, uint attribute, int floats, int stride, int offset)
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    /// <summary>Draws a stretch of the triangles once for each of a run of matrices in a buffer.</summary>
    /// <returns>How many triangles it drew.</returns>
    public int Draw(Mesh mesh, Range indices, uint matrices, int firstMatrix, int count)
    {
        // Must come before Upload, since the attribute pointers and the index buffer are recorded
        // in whichever vertex array is bound.
        m_gl.BindVertexArray(m_vertexArray);
        if (m_version != mesh.Version)
            Upload(mesh);

        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, matrices);
        // Pointed anew for each draw, because the run starts elsewhere each time: with firstMatrix
        // 3, row 2 begins at byte 3 * 64 + 2 * 16 = 224.
        for (var row = 0u; row < 4; row++)
        {
            PointAttribute(
                m_gl,
                MODEL + row,
                4,
                sizeof(Matrix4x4),
                firstMatrix * sizeof(Matrix4x4) + (int)row * sizeof(Vector4)
            );
            // The row advances once for each instance instead of once for each vertex.
            m_gl.VertexAttribDivisor(MODEL + row, 1);
        }

        // The range counts indices, not triangles, and one that reaches past the array throws.
        var (start, length) = indices.GetOffsetAndLength(mesh.Triangles.Length);
        m_gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)length,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int)),
            (uint)count
        );
        return length / 3 * count;
    }

    public void Dispose()
    {
        m_gl.DeleteVertexArray(m_vertexArray);
        m_gl.DeleteBuffers(m_buffers);
    }

    void Upload(Mesh mesh)
    {
        m_version = mesh.Version;
        var count = mesh.Vertices.Length;
        Upload(POSITION, mesh.Vertices, count, Vector4.Zero);
        Upload(NORMAL, mesh.Normals, count, Vector4.UnitY);
        Upload(UV, mesh.Uvs, count, Vector4.Zero);
        Upload(COLOUR, mesh.Colours, count, Vector4.One);
        m_gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_buffers[^1]);
        m_gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, BufferUsageARB.DynamicDraw);
    }

    void Upload<T>(uint attribute, T[] values, int count, Vector4 fallback)
        where T : unmanaged
    {
        // An array shorter than the vertices, such as an empty one, gives way to one constant for
        // the whole mesh. That constant belongs to the context and not to the vertex array, so an
        // attribute needs the same fallback for every mesh.
        if (values.Length < count)
        {
            m_gl.DisableVertexAttribArray(attribute);
            m_gl.VertexAttrib4(attribute, fallback.X, fallback.Y, fallback.Z, fallback.W);
            return;
        }
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_buffers[attribute]);
        m_gl.BufferData<T>(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.DynamicDraw);
        // T must consist of floats alone: a Vector2 gives 2 floats and a stride of 8.
        PointAttribute(m_gl, attribute, sizeof(T) / sizeof(float), sizeof(T), 0);
    }
}
