/*
 * Reshapes baked meshes so that they fit the current tray. ClipAgainstTray handles the piped
 * sections with their caps and ClipTerrainDoughAgainstTray the dough surface; both pass each mesh
 * to Clip, which runs the flat planes first and then a curved wall, if one was found. Every pass
 * works on a fresh copy of the mesh, tests vertices in world space and writes them back in local
 * space. The flat and curved walls share PressToWall and differ only in the WallFinder they give
 * it.
 */
using System.Runtime.CompilerServices;

// Risen dough pokes through its tray: this cuts it off at the floor and, below the rim, presses it to the walls.
public sealed partial class DoughController
{
    /// <summary>
    /// Depth beyond the rim plane at which a pressed vertex takes on the wall's normal entirely; at
    /// 15 it takes a quarter of it.
    /// </summary>
    const float NORMAL_LERP_RANGE = 60;

    /// <summary>Where on a wall a point beyond it belongs, and the way the wall's outside faces there.</summary>
    delegate (Vector3 Point, Vector3 Normal)? WallFinder(Vector3 point);

    static Tray? CurrentTray => GameManager.Instance.CurrentTray;

    // The baked cake is pressed into its tray in a single frame, too soon for the compiler to have optimised these.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ClipToPlaneRemovingHiddenPolys(SceneObject node, Mesh mesh, Plane plane)
    {
        var vertices = mesh.Vertices;
        // Sides are settled before any vertex moves. Triangles share vertices, and one already
        // pulled onto the plane must still count as beyond when its next edge is cut.
        var beyond = Array.ConvertAll(vertices, vertex => plane.SignedDistance(node.PointToWorld(vertex)) > 0);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var corners = mesh.Triangles.AsSpan(i, 3);
            var (a, b, c) = (corners[0], corners[1], corners[2]);
            if (beyond[a] && beyond[b] && beyond[c])
                corners.Clear();
            CutEdge(a, b);
            CutEdge(b, c);
            CutEdge(c, a);
        }
        mesh.MarkChanged();

        void CutEdge(int one, int other)
        {
            if (!XOR(beyond[one], beyond[other]))
                return;
            var (inside, outside) = beyond[one] ? (other, one) : (one, other);
            var from = node.PointToWorld(vertices[inside]);
            var edge = node.PointToWorld(vertices[outside]) - from;
            // The ratio is measured in world space but holds in local space too, as the transform
            // keeps proportions along a line. With one end 1 short of the plane and the other 3
            // beyond it, the outer vertex moves to a quarter of the edge. A later edge that shares
            // this vertex meets the plane at its very end and leaves it there.
            if (plane.Raycast(new Ray(from, edge)) is { } distance)
                vertices[outside] = Maths.Lerp(vertices[inside], vertices[outside], distance / edge.Length());
        }
    }

    public static void ClipToPlane(SceneObject node, Mesh mesh, Plane plane, Plane antiClipPlane) =>
        PressToWall(
            node,
            mesh,
            antiClipPlane,
            point => plane.SignedDistance(point) > 0 ? (plane.ClosestPoint(point), plane.Normal) : null
        );

    /// <summary>The wall is whatever collider of the default layer stands between the clipper's axis and a vertex.</summary>
    public static void ClipToRadialClipper(
        SceneObject node,
        Mesh mesh,
        CapsuleCollider radialClipper,
        Plane antiClipPlane
    )
    {
        var (centre, walls) = (radialClipper.Owner.Position, LayerMask.Of("Default"));
        PressToWall(
            node,
            mesh,
            antiClipPlane,
            point =>
            {
                // Taking the axis at the vertex's own height keeps the ray level. It reaches no
                // further than the vertex, so a hit means that the wall stands in between.
                var axis = centre with { Y = point.Y };
                var hit = Physics.Raycast(new Ray(axis, point - axis), Vector3.Distance(axis, point), walls);
                // The struck face looks back at the axis, so its normal is reversed to face out,
                // as the flat walls' normals do.
                return hit is { } wall ? (wall.Point, -wall.Normal) : null;
            }
        );
    }

    public static bool XOR(bool a, bool b) => a != b;

    /// <summary>The one curved wall that the section lies in; none when it lies in none or in several.</summary>
    public static CapsuleCollider? FindBestRadialClipper(StaticDoughSection section)
    {
        // Heights are left out of the comparison, and a single node within a clip's radius is
        // enough to touch it.
        var nodes = Enumerable.Range(0, section.NumSplineNodes()).Select(n => section.SplineNode(n).Position.XZ());
        var touched = CurrentTray
            ?.RadialClips()
            .Where(clip => nodes.Any(node => Vector2.Distance(node, clip.Owner.Position.XZ()) < clip.Radius));
        return touched?.Distinct().ToList() is [var only] ? only : null;
    }

    public static void ClipAgainstPlanes(SceneObject meshObject)
    {
        // The tray's first clipping plane is its floor and the rest are walls, so their order
        // matters. Without a rim or any planes the mesh is neither changed nor copied.
        if (
            CurrentTray?.AntiClippingPlane() is not { } rim
            || CurrentTray.ClippingPlanes() is not [var floor, .. var walls]
        )
            return;
        var mesh = OwnMesh(meshObject);
        ClipToPlaneRemovingHiddenPolys(meshObject, mesh, PlaneOf(floor));
        foreach (var wall in walls)
            ClipToPlane(meshObject, mesh, PlaneOf(wall), PlaneOf(rim));
    }

    public static void ClipAgainstRadialClipper(SceneObject meshObject, CapsuleCollider? radialClipper)
    {
        if (radialClipper is not null && CurrentTray?.AntiClippingPlane() is { } rim)
            ClipToRadialClipper(meshObject, OwnMesh(meshObject), radialClipper, PlaneOf(rim));
    }

    public static void ClipTerrainDoughAgainstTray(SceneObject? meshObject)
    {
        // The surface is tested against the tray's first curved wall only. The event goes out even
        // when there was no mesh to clip.
        Clip(meshObject, CurrentTray?.RadialClips().FirstOrDefault());
        GameplayEvents.SendEndBakingEvent();
    }

    public void ClipAgainstTray()
    {
        foreach (var section in m_staticDoughSectionsThisStage)
        {
            var clipper = FindBestRadialClipper(section);
            Clip(section.MeshObject(), clipper);
            foreach (var collider in section.CollidersParent().Children)
            {
                if (collider.FindInTree<MeshRenderer>() is { Owner.IsActiveInScene: true } cap)
                    Clip(cap.Owner, clipper);
            }
            section.EnableGenerator(false);
        }
    }

    static void Clip(SceneObject? meshObject, CapsuleCollider? clipper)
    {
        // A missing object, renderer or mesh is passed over quietly.
        if (meshObject?.Find<MeshRenderer>()?.Mesh is null)
            return;
        ClipAgainstPlanes(meshObject);
        ClipAgainstRadialClipper(meshObject, clipper);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PressToWall(SceneObject node, Mesh mesh, Plane rim, WallFinder findWall)
    {
        var (vertices, normals, toLocal) = (mesh.Vertices, mesh.Normals, node.WorldToLocal);
        for (var i = 0; i < vertices.Length; i++)
        {
            var point = node.PointToWorld(vertices[i]);
            var depth = rim.SignedDistance(point);
            // The rim is tested first, which spares vertices above it the search for a wall, a
            // raycast when the wall is curved.
            if (depth <= 0 || findWall(point) is not var (onWall, normal))
                continue;
            vertices[i] = Vector3.Transform(onWall, toLocal);
            // Blending by depth lets the shading pass gradually from the dough's own normal at the
            // rim to the wall's further down.
            normals[i] = Maths.Lerp(normals[i], node.DirectionToLocal(normal), depth / NORMAL_LERP_RANGE);
        }
        mesh.MarkChanged();
    }

    /// <summary>A marker's up points into the tray, so its plane's positive side is what lies beyond.</summary>
    static Plane PlaneOf(SceneObject marker) => Planes.Through(marker.Position, -marker.Up);

    // Caps share their template's mesh.
    static Mesh OwnMesh(SceneObject meshObject)
    {
        var renderer = meshObject.Get<MeshRenderer>();
        return renderer.Mesh = renderer.Mesh!.Copy();
    }
}
