namespace Frostivo.Content;

/// <summary>Ways to place and paint a mesh; each gives a new one, so parts can be reused.</summary>
public static class Sculpting
{
    public static Mesh Moved(this Mesh mesh, float x, float y, float z) => mesh.Moved(new Vector3(x, y, z));

    public static Mesh Moved(this Mesh mesh, Vector3 offset) => mesh.Transformed(Matrix4x4.CreateTranslation(offset));

    public static Mesh Turned(this Mesh mesh, float x, float y, float z) =>
        mesh.Transformed(Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z)));

    /// <summary>Stretches along the axes; a negative factor mirrors.</summary>
    public static Mesh Scaled(this Mesh mesh, float x, float y, float z) =>
        mesh.Transformed(Matrix4x4.CreateScale(x, y, z));

    public static Mesh Scaled(this Mesh mesh, float factor) => mesh.Scaled(factor, factor, factor);

    public static Mesh Painted(this Mesh mesh, Colour colour) => mesh.Painted(_ => colour);

    /// <summary>Gives each vertex the colour of its place.</summary>
    public static Mesh Painted(this Mesh mesh, Func<Vector3, Colour> colour)
    {
        var copy = mesh.Copy();
        copy.Colours = [.. mesh.Vertices.Select(colour)];
        return copy;
    }

    /// <summary>Moves each vertex freely.</summary>
    public static Mesh Bent(this Mesh mesh, Func<Vector3, Vector3> move)
    {
        var copy = mesh.Copy();
        copy.Vertices = [.. mesh.Vertices.Select(move)];
        return copy.Smoothed();
    }

    /// <summary>A scene object that shows the mesh, by default in its painted colours with a soft sheen.</summary>
    public static SceneObject AsObject(
        this Mesh mesh,
        string name,
        Material? material = null,
        bool castsShadow = true
    ) => new SceneObject(name).With(new MeshRenderer(mesh, material ?? Finishes.Satin) { CastsShadow = castsShadow });

    /// <summary>Places an object and returns it.</summary>
    public static SceneObject At(this SceneObject sceneObject, float x, float y, float z, float turn = 0)
    {
        sceneObject.LocalPosition = new Vector3(x, y, z);
        sceneObject.LocalRotation = Rotations.Euler(0, turn, 0);
        return sceneObject;
    }

    /// <summary>Recalculates the normals in place, as one for all vertices at one point, so that seams and poles don't show.</summary>
    internal static Mesh Smoothed(this Mesh mesh)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var firstAt = new Dictionary<Vector3, int>();
        var welded = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var cell = Vector3.Round(vertices[i] * 512);
            welded[i] = firstAt.TryAdd(cell, i) ? i : firstAt[cell];
        }

        var seamless = new Mesh
        {
            Vertices = vertices,
            Triangles = Array.ConvertAll(triangles, index => welded[index]),
        };
        seamless.RecalculateNormals();
        mesh.Normals = Array.ConvertAll(welded, index => seamless.Normals[index]);
        return mesh;
    }

    static Mesh Transformed(this Mesh mesh, Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var copy = mesh.Copy();
        copy.Vertices = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex, matrix));
        copy.Normals = Array.ConvertAll(
            mesh.Normals,
            normal => Vector3.TransformNormal(normal, forNormals).Normalized()
        );
        if (matrix.GetDeterminant() < 0)
            Array.Reverse(copy.Triangles);
        return copy;
    }
}
