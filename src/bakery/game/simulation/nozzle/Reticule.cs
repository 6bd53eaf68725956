/// <summary>A dot and a spinning ring over the spot under the nozzle, which close in while the nozzle warms up.</summary>
public sealed class Reticule : Component
{
    const float CAMERA_LERP_RATIO = 0.5f;
    const float MAX_T = 1;
    const float SPIN_DEGREES_PER_SECOND = 100;

    public float START_RETICULE_SIZE_TERRAIN = 3;
    public float END_RETICULE_SIZE_TERRAIN = 0.9f;
    public float RING_MAX_SIZE_TERRAIN = 4;
    public float RING_MIN_SIZE_TERRAIN = 0.9f;
    public required WorldSprite m_dot;
    public required WorldSprite m_ring;
    public required Curve m_opacityCurve;
    public required Sprite m_terrainDot;
    public required Sprite m_terrainRing;
    public Colour m_ringStartColor;
    public Colour m_ringEndColor;

    float m_startReticuleSize = 2;
    float m_endReticuleSize = 2;
    float m_ringMin = 2;
    float m_ringMax = 2;

    public void SetRingActive(bool active) => m_ring.Owner.IsActive = active;

    /// <param name="t">0 when idle, rising to 1 as piping starts.</param>
    public void SetReticuleSize(float t, Camera camera)
    {
        // Lifted along the line of sight, they look the same and nothing on the cake covers them.
        var lifted = Vector3.Lerp(Owner.Position, camera.Owner.Position, CAMERA_LERP_RATIO);
        var colour = (t < MAX_T ? m_ringStartColor : m_ringEndColor) with { A = m_opacityCurve.Evaluate(t) };
        Show(m_dot, Maths.Lerp(m_startReticuleSize, m_endReticuleSize, t));
        Show(m_ring, Maths.Lerp(m_ringMax, m_ringMin, t * t * t));

        var spin = Rotations.Euler(0, SPIN_DEGREES_PER_SECOND * Time.Delta, 0);
        m_ring.Owner.LocalRotation = Quaternion.Normalize(spin * m_ring.Owner.LocalRotation);

        void Show(WorldSprite marker, float size)
        {
            marker.Owner.Position = lifted;
            marker.Owner.LocalScale = new Vector3(size * CAMERA_LERP_RATIO);
            marker.Colour = colour;
        }
    }

    protected override void OnFirstFrame()
    {
        (m_startReticuleSize, m_endReticuleSize) = (START_RETICULE_SIZE_TERRAIN, END_RETICULE_SIZE_TERRAIN);
        (m_ringMin, m_ringMax) = (RING_MIN_SIZE_TERRAIN, RING_MAX_SIZE_TERRAIN);
        (m_dot.Sprite, m_ring.Sprite) = (m_terrainDot, m_terrainRing);
    }
}
