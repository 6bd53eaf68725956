namespace Frostivo.Content;

/// <summary>The look of a diced piece: it tumbles when it is hit, parts from its neighbours, and bounces away as it goes.</summary>
public sealed class TumblingCube : Component
{
    const float PARTED_SIZE = 0.86f;
    const float SNAGGED_SPEED = 35;
    const int STEPS_BETWEEN_HOPS = 7;

    // Small things look floaty under the world's gravity, and the lean keeps these going the knife's way.
    static readonly Vector3 s_extraPull = new(0, -170, -90);

    int m_hops;
    int m_stepsUntilHop;
    bool m_isDiced;
    bool m_isParting;
    bool m_hasLeftCrumb;

    Body? Body => Owner.Find<Body>();

    Vector3 LocalCentre => Owner.Get<MeshRenderer>().Mesh!.Bounds.Centre;

    protected override void OnEnable()
    {
        GameplayEvents.SlicingFinished += OnDiced;
        GameplayEvents.SoapCuttingFinished += OnCuttingFinished;
    }

    protected override void OnDisable()
    {
        GameplayEvents.SlicingFinished -= OnDiced;
        GameplayEvents.SoapCuttingFinished -= OnCuttingFinished;
    }

    protected override void OnPhysicsStep()
    {
        if (Body is not { IsKinematic: false } body)
            return;
        if (!m_isParting)
            Part();
        // The blade only taps a piece once; one that snags on its neighbours would lie about until its time is up.
        if (--m_stepsUntilHop <= 0 && (m_hops == 0 || body.Velocity.Z > -SNAGGED_SPEED))
            Hop(body);
        body.AddForce(s_extraPull * body.Mass);
    }

    protected override void OnCollisionEnter(Collider other)
    {
        if (other.Owner.Tag != CakeCube.CAKE_TAG)
            LeaveCrumb();
    }

    void OnDiced() => m_isDiced = Body is not null;

    // Only once it is loose: while the pieces lie in the cake they touch, so that the top reads as one crust, where
    // gaps between them would show the crumb of their cut sides as pale seams. It takes its parted size at once, in
    // the step before the solver first holds it: a box as wide as its place would start out pressed against its
    // neighbours', and jostle with them.
    void Part()
    {
        m_isParting = true;
        var centre = Owner.PointToWorld(LocalCentre);
        Owner.LocalScale = new Vector3(PARTED_SIZE, 1, PARTED_SIZE);
        Owner.Position += centre - Owner.PointToWorld(LocalCentre);
    }

    void Hop(Body body)
    {
        m_hops++;
        m_stepsUntilHop = STEPS_BETWEEN_HOPS;
        var centre = Owner.PointToWorld(LocalCentre);
        var onwards = Math.Min(body.Velocity.Z, -70);
        body.Velocity = new Vector3(centre.X * 1.1f + 20 * Chance(0), 85 + 25 * Chance(1), onwards + 15 * Chance(2));
        body.AngularVelocity = new Vector3(-7 + 4 * Chance(3), 4 * Chance(4), 5 * Chance(5));

        float Chance(int draw) => 2 * Noise.Hash((int)centre.X * 8 + draw, (int)centre.Z + m_hops) - 1;
    }

    void OnCuttingFinished()
    {
        // Whatever is diced and still here has run out of time.
        if (m_isDiced)
            LeaveCrumb();
    }

    void LeaveCrumb()
    {
        if (m_hasLeftCrumb)
            return;
        m_hasLeftCrumb = true;
        var look = Owner.Get<MeshRenderer>();
        var copy = new SceneObject("Look")
        {
            LocalPosition = -LocalCentre * Owner.LocalScale,
            LocalScale = Owner.LocalScale,
        };
        new SceneObject("Crumb") { LocalPosition = Owner.PointToWorld(LocalCentre), LocalRotation = Owner.Rotation }
            .With(new Crumb(Body?.Velocity ?? default))
            .With(copy.With(new MeshRenderer(look.Mesh, look.Materials)))
            .Spawn();
    }

    /// <summary>A piece's double, which hops once and dwindles where the piece itself would simply vanish.</summary>
    sealed class Crumb(Vector3 landingVelocity) : Component
    {
        const float SECONDS = 0.45f;
        const float HOP = 55;

        float m_age;

        protected override void OnUpdate()
        {
            m_age += Time.Delta / SECONDS;
            Owner.LocalPosition += ((landingVelocity * 0.4f) with { Y = HOP * (1 - 2.3f * m_age) }) * Time.Delta;
            Owner.LocalRotation = Rotations.Around(Vector3.UnitX, -400 * Time.Delta) * Owner.LocalRotation;
            Owner.LocalScale = new Vector3(Math.Max(1 - m_age * m_age, 0.01f));
            if (m_age >= 1)
                Owner.Destroy();
        }
    }
}
