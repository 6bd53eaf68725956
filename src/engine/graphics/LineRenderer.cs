/*
 * Rebuilds a camera-facing strip of triangles in every late update and leaves the drawing to a
 * MeshRenderer on the same object. Enabling, disabling and destroying the line are passed on to
 * that renderer, which would otherwise keep showing the last shape.
 */
namespace Frostivo.Engine;

/// <summary>Draws a polyline as a ribbon that faces the main camera.</summary>
public sealed class LineRenderer : Component
{
    readonly MeshRenderer m_ribbon = new(new Mesh { Name = "Line" }) { CastsShadow = false };

    /// <summary>In world space.</summary>
    public Vector3[] Points { get; set; } = [];

    /// <summary>The width from the first point, at 0, to the last, at 1; without a curve it is 1.</summary>
    public Curve? Width { get; set; }

    public Material Material { get; set; } = new("Line", Material.UNLIT);

    protected internal override void OnCreate() => Owner.Add(m_ribbon);

    protected internal override void OnEnable() => m_ribbon.IsEnabled = true;

    protected internal override void OnLateUpdate()
    {
        // Copied each frame, so a newly assigned Material shows from the next late update.
        m_ribbon.Material = Material;
        Shape(m_ribbon.Mesh!, Camera.Main?.Owner.Position ?? Vector3.Zero);
    }

    protected internal override void OnDisable() => m_ribbon.IsEnabled = false;

    protected internal override void OnDestroy() => m_ribbon.Destroy();

    void Shape(Mesh mesh, Vector3 eye)
    {
        // A single point has no direction, so it yields an empty mesh; from two up, count - 1
        // can't be zero below.
        var count = Points.Length < 2 ? 0 : Points.Length;
        var toLocal = Owner.WorldToLocal;
        var (vertices, uvs) = (new Vector3[count * 2], new Vector2[count * 2]);
        var triangles = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var along = i / (count - 1f);
            // Inner points take the direction between both neighbours, end points that of their
            // only segment.
            var heading = Points[Math.Min(i + 1, count - 1)] - Points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(eye - Points[i], heading).Normalized() * (Width?.Evaluate(along) ?? 1) / 2;
            var (left, right) = (2 * i, 2 * i + 1);
            (vertices[left], uvs[left]) = (Vector3.Transform(Points[i] - side, toLocal), new(along, 0));
            (vertices[right], uvs[right]) = (Vector3.Transform(Points[i] + side, toLocal), new(along, 1));
            // At i = 1 this adds 0, 2, 3 and 0, 3, 1, whose fronts face the eye.
            if (i > 0)
                triangles.AddRange(left - 2, left, right, left - 2, right, right - 2);
        }
        (mesh.Vertices, mesh.Uvs, mesh.Triangles) = (vertices, uvs, [.. triangles]);
        mesh.RecalculateNormals();
    }
}
