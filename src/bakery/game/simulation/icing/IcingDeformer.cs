/// <summary>A blob of glaze or icing that widens as its reservoir drains.</summary>
public sealed class IcingDeformer
{
    const float HALF_SCALE = 0.5f;

    Vector3 m_centre;

    /// <summary>The full width.</summary>
    float m_radius;

    /// <summary>
    /// Spread takes a share of what is left, so the flow tapers off unless this is topped up.
    /// </summary>
    float m_reservoir;

    /// <summary>The share of the reservoir that flows out in a second.</summary>
    float m_viscosity;

    Colour m_color;
    float m_height;
    TerrainIcing? m_terrainIcing;
    bool m_allowColliders;

    public TerrainIcing? Surface => m_terrainIcing;

    /// <summary>
    /// Takes viscosity as a time in seconds and keeps its inverse, so 6 becomes a sixth of the
    /// reservoir each second. Neither it nor initialRadius may be zero, as both end up as divisors.
    /// </summary>
    public void Init(
        Vector3 centre,
        float amount,
        Colour colour,
        float height,
        TerrainIcing? terrainIcing,
        float initialRadius,
        float viscosity
    )
    {
        (m_centre, m_reservoir, m_color, m_height) = (centre, amount, colour, height);
        (m_terrainIcing, m_radius, m_viscosity) = (terrainIcing, initialRadius, 1 / viscosity);
        m_allowColliders = true;
    }

    public void AddToReservoir(float amount) => m_reservoir += amount;

    /// <summary>Returns the width gained.</summary>
    public float Spread(float seconds)
    {
        // With 600 in the reservoir, a share of 1/6 and 0.02 seconds, 2 flows out: a blob 4 wide
        // gains 0.5, but one 8 wide only 0.25.
        var flow = m_reservoir * m_viscosity * seconds;
        var gain = flow / m_radius;
        m_radius += gain;
        m_reservoir -= flow;
        return gain;
    }

    public void Draw() => m_terrainIcing?.DrawOnTerrain(m_centre, m_radius, m_color, m_height);

    /// <summary>
    /// The field holds the full width, which Draw passes on unhalved.
    /// </summary>
    public float GetRadius() => m_radius * HALF_SCALE;

    public Vector3 GetCentre() => m_centre;

    public float Area() => MathF.PI * GetRadius() * GetRadius();

    public void StopColliding() => m_allowColliders = false;

    public bool CanCollide() => m_allowColliders;
}
