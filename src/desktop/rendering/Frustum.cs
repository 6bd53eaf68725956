/*
 * Tests boxes against six planes taken from a view-projection matrix.
 */
namespace Frostivo.Desktop;

/// <summary>The space that a view and a projection can see.</summary>
sealed class Frustum
{
    readonly Vector4[] m_planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        // For a point inside, all six dot products are at least 0, with depth running from 0 to w.
        m_planes = [w + x, w - x, w + y, w - y, z, w - z];
    }

    public bool Touches(Bounds bounds)
    {
        var (centre, reach) = (new Vector4(bounds.Centre, 1), new Vector4(bounds.Size / 2, 0));
        foreach (var plane in m_planes)
        {
            // This is the corner furthest along the plane's normal, so a box is dropped only when
            // wholly behind one plane.
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        }
        return true;
    }
}
