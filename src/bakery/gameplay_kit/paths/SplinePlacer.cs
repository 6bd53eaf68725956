namespace VLGameplay;

/// <summary>Places copies of a template along a spline, from its start to just short of its end.</summary>
public sealed class SplinePlacer : Component
{
    public Spline? m_spline;

    /// <summary>The number of copies.</summary>
    public float m_density = 3;

    public Template? m_objectToSpawn;
    public bool m_faceDirection;

    /// <summary>The owner's axis that is up for a copy that faces along the path.</summary>
    public DirectionVector m_rotationDirection;

    /// <summary>One of an object's six axes.</summary>
    public enum DirectionVector
    {
        UP,
        DOWN,
        FORWARD,
        BACKWARD,
        LEFT,
        RIGHT,
    }

    protected override void OnFirstFrame()
    {
        if (m_spline is null)
            Log.Error("Spline is null", Owner);
        else if (m_objectToSpawn is null)
            Log.Error("Object to spawn on spline is null");
        else
            Place(m_objectToSpawn, m_spline);
    }

    void Place(Template template, Spline spline)
    {
        for (var k = 0; k < m_density; k++)
        {
            var t = k / m_density;
            var copy = template.Instantiate(spline.GetPoint(t), Quaternion.Identity, Owner);
            if (m_faceDirection)
                copy.Rotation = Rotations.LookAlong(spline.GetVelocity(t), Owner.Axis(m_rotationDirection));
        }
    }
}
