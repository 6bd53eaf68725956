/*
 * Turns the rings of a traced path into vertices, normals, texture coordinates and triangles,
 * written over what the mesh already holds. Write has Reserve settle the row count, which may
 * exceed what the rings need, then fills each row and joins neighbouring ones. Capacity is read
 * back from the lengths of the mesh's own arrays, so these must be resized together.
 */
namespace Frostivo.Engine;

/// <summary>Stretches a skin over a tube's rings and closes each end with a shallow dome, reusing the mesh's arrays.</summary>
static class TubeMesh
{
    // The rows of a dome, as angles from the tube's wall to its tip.
    const float SHOULDER = MathF.PI / 4;
    const float TIP = MathF.PI / 2;
    const int DOME_ROWS = 2;
    const float DOME_DEPTH = 0.6f;

    // A tube that changes gets rows to spare, or it would need new arrays on every frame.
    const int SPARE_ROWS = 16;

    public static void Write(Mesh mesh, ReadOnlySpan<TubeRing> rings, CrossSection section, float radius)
    {
        // The first point is repeated at the end of a row, so that the seam can have u = 0 and u =
        // 1.
        var width = section.Points.Length + 1;
        var rows = Reserve(mesh, rings.IsEmpty ? 0 : rings.Length + 2 * DOME_ROWS, width);
        // No rings give no rows, so the clamp below never meets an empty range, which would throw.
        for (var row = 0; row < rows; row++)
        {
            var ring = row - DOME_ROWS;
            // Spare rows shrink into the last tip, where they draw nothing.
            var dome =
                ring < -1 ? -TIP
                : ring < 0 ? -SHOULDER
                : ring < rings.Length ? 0
                : ring == rings.Length ? SHOULDER
                : TIP;
            WriteRow(mesh, row * width, rings[Math.Clamp(ring, 0, rings.Length - 1)], dome, section, radius);
        }
        WriteTriangles(mesh.Triangles, rows, width);
        mesh.MarkChanged();
    }

    static int Reserve(Mesh mesh, int needed, int width)
    {
        var rows = mesh.Vertices.Length / width;
        var isWhole = mesh.Vertices.Length == rows * width && mesh.Triangles.Length == IndexCount(rows, width);
        if (isWhole && needed > 0 && rows >= needed && rows <= needed + 3 * SPARE_ROWS)
            return rows;

        // An empty mesh gets exactly 14 rows for 10 rings; an 11th ring needs 15 and gets 31,
        // enough for up to 27.
        rows = needed == 0 || rows == 0 ? needed : needed + SPARE_ROWS;
        mesh.Vertices = new Vector3[rows * width];
        mesh.Normals = new Vector3[rows * width];
        mesh.Uvs = new Vector2[rows * width];
        mesh.Triangles = new int[IndexCount(rows, width)];
        return rows;
    }

    static int IndexCount(int rows, int width) => Math.Max(rows - 1, 0) * (width - 1) * 6;

    static void WriteRow(Mesh mesh, int first, in TubeRing ring, float dome, CrossSection section, float radius)
    {
        var ahead = MathF.Sin(dome);
        // The float cosine of TIP is not exactly 0, and would leave a tiny ring instead of one
        // point.
        var outward = Math.Abs(dome) == TIP ? 0 : MathF.Cos(dome);
        var placement = Matrix4x4.CreateFromQuaternion(ring.Rotation) with { Translation = ring.Centre };
        // One repeat spans 2π radii, about 25 units at radius 4; the floor avoids dividing by a
        // zero radius.
        var along = (ring.Distance / Math.Max(radius, 0.01f) + dome) / MathF.Tau;

        var sides = section.Points.Length;
        for (var i = 0; i <= sides; i++)
        {
            var (point, normal) = (section.Points[i % sides] * outward, section.Normals[i % sides] * outward);
            mesh.Vertices[first + i] = Vector3.Transform(new Vector3(point, ahead * DOME_DEPTH) * radius, placement);
            mesh.Normals[first + i] = Vector3.TransformNormal(new Vector3(normal, ahead), placement);
            mesh.Uvs[first + i] = new Vector2((float)i / sides, along);
        }
    }

    static void WriteTriangles(int[] triangles, int rows, int width)
    {
        var next = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            // Stops short of the repeated point: at width 9, row 0 starts quads at 0 to 7, the
            // first being 0, 1, 9 and 9, 1, 10.
            for (var corner = row * width; corner < (row + 1) * width - 1; corner++, next += 6)
            {
                var ahead = corner + width;
                ReadOnlySpan<int> quad = [corner, corner + 1, ahead, ahead, corner + 1, ahead + 1];
                quad.CopyTo(triangles.AsSpan(next));
            }
        }
    }
}
