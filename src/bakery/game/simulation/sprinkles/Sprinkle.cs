/// <summary>One piece out of the shaker, which falls straight down and stays where it lands.</summary>
public sealed class Sprinkle : Component
{
    /// <summary>
    /// TrayLoader and other code aside, this name is looked up once per sprinkle in m_doughLayer,
    /// which GroundPos compares with the layer of the collider it hits.
    /// </summary>
    public const string DOUGH_LAYER = "Dough";

    const string CAKE_LATER = "Cake";

    /// <summary>
    /// The complement of the two named layers, so the ray in GroundPos can hit a collider on any
    /// layer but those.
    /// </summary>
    static readonly LayerMask s_ground = ~LayerMask.Of("Ignore Raycast", "JudgeTriggers");

    public float m_gravity;
    public float m_airResistance;
    public bool m_isACherry;
    public bool m_allowRandomRotation = true;

    /// <summary>
    /// Taken once on the first frame; only its height is used, as the floor of the fall.
    /// </summary>
    Vector3 m_groundPos;

    /// <summary>Downwards.</summary>
    Vector3 m_velocity;

    bool m_landed;
    readonly Layer m_doughLayer = Layer.Named(DOUGH_LAYER);
    readonly Layer m_cakeLayer = Layer.Named(CAKE_LATER);

    /// <summary>Whether it is over the cake, and so outlasts the stage.</summary>
    bool m_kill;

    public bool HasLanded => m_landed;

    public bool AllowRandomRotation() => m_allowRandomRotation;

    public bool IsACherry() => m_isACherry;

    /// <summary>The icing below it, or whatever lies higher than that.</summary>
    public Vector3 GroundPos()
    {
        var position = Owner.Position;
        var onIcing = position with { Y = TerrainDough.Instance.IcingHeightAtPos(position) };
        if (Physics.Raycast(new Ray(position, -Vector3.UnitY), layers: s_ground) is not { } hit)
            return onIcing;

        var layer = hit.Collider.Owner.Layer;
        // Written only when the ray hits. After a miss it keeps its earlier value, false to begin
        // with, and the end of the sprinkles stage then destroys the piece.
        m_kill = layer == m_doughLayer || layer == m_cakeLayer;
        return hit.Point.Y > onIcing.Y ? hit.Point : onIcing;
    }

    protected override void OnCreate()
    {
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
    }

    protected override void OnFirstFrame() => m_groundPos = GroundPos();

    protected override void OnUpdate()
    {
        if (m_landed)
            return;
        // Positive speed means down, and drag grows with it, so the fall levels off near m_gravity
        // / m_airResistance: 10 and 2 give 5 units a second.
        m_velocity.Y += Time.Delta * (m_gravity - m_airResistance * m_velocity.Y);
        var next = Owner.Position - m_velocity * Time.Delta;
        // Stops a long frame from carrying the piece through the ground; the landing test below
        // needs the unclamped height.
        Owner.Position = next with { Y = Math.Max(next.Y, m_groundPos.Y) };
        m_landed = next.Y <= m_groundPos.Y;
        if (m_landed)
            GameplayEvents.SendSprinkleLanded();
    }

    void GameplayEvents_EndStageEvent(GameManager.StageType stageType)
    {
        // Despite its name, m_kill set to true spares the piece.
        if (stageType == GameManager.StageType.SPRINKLES && !m_kill)
            Owner.Destroy();
    }
}
