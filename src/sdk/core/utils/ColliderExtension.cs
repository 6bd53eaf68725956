/// <summary>Uniformly random points inside shapes.</summary>
public static class ColliderExtension
{
    public static Vector3 RandomPointInSphere(this SphereCollider sphere)
    {
        var cube = new Bounds(-Vector3.One, Vector3.One);
        Vector3 point;
        // A draw whose squared length exceeds 1 lies outside the unit sphere and is drawn again.
        // This keeps the density even, where scaling a random direction by a random length would
        // crowd the centre.
        do point = cube.RandomPointInBounds();
        while (point.LengthSquared() > 1);
        return sphere.Owner.Position + point * sphere.Radius * sphere.Owner.LocalScale.X;
    }

    public static Vector3 RandomPointInBounds(this Bounds bounds) =>
        new(
            Rng.Range(bounds.Min.X, bounds.Max.X),
            Rng.Range(bounds.Min.Y, bounds.Max.Y),
            Rng.Range(bounds.Min.Z, bounds.Max.Z)
        );
}
