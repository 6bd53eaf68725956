/// <summary>A reservoir of dough at one point, whose footprint widens as it flows out.</summary>
public sealed class TerrainDeformer
{
    const float INITIAL_RADIUS = 2;

    Vector3 m_centre;
    float m_radius;
    float m_reservoir;
    float m_viscosity;

    public void Init(Vector3 centre, float amount, float viscosity) =>
        (m_centre, m_radius, m_reservoir, m_viscosity) = (centre, INITIAL_RADIUS, amount, viscosity);

    public void AddToReservoir(float amount) => m_reservoir += amount;

    /// <summary>Lets dough flow, and returns how much is left.</summary>
    public float Update(float deltaTime)
    {
        var flow = m_reservoir * m_viscosity * deltaTime;
        m_radius += flow / m_radius;
        return m_reservoir -= flow;
    }

    public void Draw() => TerrainDough.Instance.DrawOnTerrain(m_centre, m_radius);
}
