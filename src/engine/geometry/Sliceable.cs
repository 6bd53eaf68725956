namespace Frostivo.Engine;

/// <summary>What a cut left on each side of its plane: two pieces, or none when the plane missed.</summary>
public readonly record struct SliceResult(SceneObject? Negative, SceneObject? Positive)
{
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Negative), nameof(Positive))]
    public bool HasPieces => Negative is not null && Positive is not null;
}

/// <summary>Lets the root of a template's instance be cut into two twins, which can be cut again.</summary>
public sealed class Sliceable : Component
{
    int m_lastSliceId;
    bool m_hasCutFaces;
    bool m_isCut;

    /// <summary>For the faces that cuts lay open; without one, they take the renderer's first material.</summary>
    public Material? CutMaterial { get; set; }

    /// <summary>How many units of a cut face one repeat of its texture covers.</summary>
    public float CutTextureSize { get; init; } = 32;

    /// <summary>Replaces the object by its pieces on either side of a plane in the world, and calls back before it returns.</summary>
    /// <remarks>A call that repeats the last id is ignored, unless that is 0.</remarks>
    public void Slice(Plane plane, int sliceId, Action<SliceResult> done)
    {
        if (sliceId != 0 && sliceId == m_lastSliceId)
            return;
        m_lastSliceId = sliceId;
        done(m_isCut || IsDestroyed ? default : Cut(plane));
    }

    SliceResult Cut(Plane plane)
    {
        var renderer = Owner.Get<MeshRenderer>();
        var localPlane = Plane.Normalize(Plane.Transform(plane, Owner.WorldToLocal));
        if (
            renderer.Mesh is not { } mesh
            || MeshSlicer.Slice(mesh, localPlane, m_hasCutFaces, CutTextureSize) is not var (negative, positive)
        )
            return default;

        var result = new SliceResult(SpawnTwin(negative, renderer), SpawnTwin(positive, renderer));

        // The twins are awake before the original goes, so whoever counts pieces never sees none.
        m_isCut = true;
        Owner.IsActive = false;
        Owner.Destroy();
        return result;
    }

    SceneObject SpawnTwin(Mesh mesh, MeshRenderer original)
    {
        var twin = Owner.Template?.Build() ?? throw new InvalidOperationException($"'{Owner}' has no template.");
        (twin.Name, twin.Tag, twin.Layer, twin.IsActive) = (Owner.Name, Owner.Tag, Owner.Layer, Owner.IsActive);
        twin.LocalPosition = Owner.LocalPosition;
        twin.LocalRotation = Owner.LocalRotation;
        twin.LocalScale = Owner.LocalScale;

        var renderer = twin.Get<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = MaterialsFor(mesh, original);
        twin.Find<MeshCollider>()?.Mesh = mesh;

        var sliceable = twin.Get<Sliceable>();
        sliceable.CutMaterial = CutMaterial;
        sliceable.m_hasCutFaces = true;
        return twin.Spawn(Owner.Parent);
    }

    List<Material> MaterialsFor(Mesh piece, MeshRenderer original)
    {
        List<Material> materials = [.. original.Materials];
        var cutPart = piece.PartCount - 1;
        if (materials.Count < original.Mesh!.PartCount)
            return materials;

        if (m_hasCutFaces)
            materials[cutPart] = CutMaterial ?? materials[cutPart];
        else
            materials.Insert(cutPart, CutMaterial ?? materials[0]);
        return materials;
    }
}
