/*
 * Turns the nozzle's movement into a lean of the tools and its drawing state into a squeeze of the
 * bags, once per frame in the late update. The last position, the lean and the squeeze carry over
 * from frame to frame, so both effects ease towards their goals. The same pass then sets the level
 * of the jug's liquid and the colour of the dough filling.
 */
namespace Frostivo.Content;

/// <summary>Gives the tools weight: they trail behind the hand, and the bags give when they are squeezed.</summary>
sealed class ToolMotion : Component
{
    const float DEGREES_PER_SPEED = 0.09f;
    const float MOST_DEGREES = 11;
    const float EASE_PER_SECOND = 9;
    const float SQUEEZE = 0.12f;
    const float GLAZE_ABOVE_SPOUT = 3.5f;
    const float GLAZE_BELOW_SPOUT = 1;

    public required MoveNozzle m_nozzle;

    /// <summary>Each turns about the point where its filling comes out.</summary>
    public required SceneObject[] m_swaying;

    public required SceneObject[] m_bags;
    public required Material m_doughFilling;

    Vector3 m_lastPosition;
    Vector3 m_lean;
    float m_squeeze;

    /// <summary>
    /// Starts from where the nozzle is now; otherwise the first frame would take the whole distance
    /// from an old position for speed.
    /// </summary>
    protected override void OnEnable() => m_lastPosition = m_nozzle.Position();

    protected override void OnLateUpdate()
    {
        // With no time passed the speed would be a division by zero, so the pose stays as it was.
        if (Time.Delta <= 0)
            return;
        var velocity = (m_nozzle.Position() - m_lastPosition) / Time.Delta;
        m_lastPosition = m_nozzle.Position();
        // The axis lies level and at right angles to the movement, and vertical speed is ignored.
        // A speed of 100 along X gives 9 degrees about Z; from about 122 on, the limit of 11
        // holds.
        var lean = new Vector3(-velocity.Z, 0, velocity.X) * DEGREES_PER_SPEED;
        // The exponential makes the easing independent of the frame rate: at 60 frames a second
        // each frame covers about 14% of what is left.
        var ease = 1 - MathF.Exp(-EASE_PER_SECOND * Time.Delta);
        m_lean = Vector3.Lerp(m_lean, Vector3.Clamp(lean, new(-MOST_DEGREES), new(MOST_DEGREES)), ease);
        m_squeeze = float.Lerp(m_squeeze, m_nozzle.IsDrawing ? SQUEEZE : 0, ease);

        foreach (var tool in m_swaying)
            tool.LocalRotation = Rotations.Euler(m_lean);
        // Fully squeezed, a bag is 0.88 as wide and 1.03 as tall.
        foreach (var bag in m_bags)
            bag.LocalScale = new Vector3(1 - m_squeeze, 1 + m_squeeze / 4, 1 - m_squeeze);
        ShowFillings();
    }

    void ShowFillings()
    {
        var level = m_nozzle.m_jug.Position.Y + (m_nozzle.IsDrawing ? GLAZE_ABOVE_SPOUT : -GLAZE_BELOW_SPOUT);
        m_nozzle.m_jugLiquidDefaultMaterial.Set("_Level", level);
        // Without an active dough nozzle or a dough material, the filling keeps its last colour.
        if (m_nozzle.m_doughNozzle.IsActive && DoughController.Instance.DoughMaterial() is { } dough)
            m_doughFilling.Colour = dough.GetColour("_Raw");
    }
}
