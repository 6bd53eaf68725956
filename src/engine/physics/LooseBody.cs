using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Frostivo.Engine;

/// <summary>A body's stand-in in the solver: a box that meets other boxes there, and feels for the ground with rays.</summary>
/// <remarks>Rays from the centre to the box's outline cost the same however finely the ground is tessellated.</remarks>
sealed class LooseBody
{
    // The solver's tolerances are made for things about one unit across.
    const float TO_SOLVER = 0.1f;

    // Pieces cut from one block must not start out wedged against each other.
    const float CLEARANCE = 0.05f;
    const float THINNEST = 0.3f;

    // Ground that it lies on is felt from a little farther, so that a tremble is not a new collision.
    const float CLINGING = 1.1f;

    // The corners and the middles of the faces, in sets no larger than the four contacts that the solver keeps together.
    static readonly Vector3[][] s_feelers =
    [
        [new(-1, -1, -1), new(-1, -1, 1), new(1, -1, 1), new(1, -1, -1)],
        [new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1)],
        [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
        [-Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ],
    ];

    readonly RigidBody m_box;
    readonly Collider? m_collider;
    readonly Vector3 m_centre;
    readonly Vector3 m_halfSize;
    readonly ulong[] m_feelerIds = Array.ConvertAll(s_feelers, static _ => World.RequestId());
    List<Collider> m_touching = [];
    List<Collider> m_touched = [];
    Matrix4x4 m_placement;

    public LooseBody(World world, Body body)
    {
        Body = body;
        m_box = world.CreateRigidBody();
        m_box.Tag = this;

        var solids = body.Owner.FindAllInTree<Collider>().FindAll(c => c.IsRunning && !c.IsTrigger && c.Body == body);
        if (solids.Count == 0)
            return;
        m_collider = solids[0];
        var toBody = Matrix4x4.CreateTranslation(-body.Position);
        toBody *= Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(body.Owner.Rotation));
        var bounds = solids
            .Select(solid => solid.LocalBounds.Transformed(solid.Owner.LocalToWorld * toBody))
            .Aggregate((all, one) => all.Union(one));
        m_centre = bounds.Centre;
        m_halfSize = Vector3.Max(bounds.Size / 2 - new Vector3(CLEARANCE), new Vector3(THINNEST / 2));
        m_box.AddShape(new BoxShape(m_halfSize * 2 * TO_SOLVER));
        m_box.SetMassInertia(body.Mass);
    }

    public Body Body { get; }

    Vector3 Centre => (Vector3)m_box.Position / TO_SOLVER;
    Vector3 Move => Body.Velocity * Time.PHYSICS_STEP;

    /// <summary>Leaves the solver if the body has become kinematic or stopped running, and tells whether it did.</summary>
    public bool LeaveIfHeld()
    {
        if (!Body.IsLoose)
            m_box.World.Remove(m_box);
        return !Body.IsLoose;
    }

    public void BeforeStep()
    {
        var owner = Body.Owner;
        if (owner.LocalToWorld != m_placement)
        {
            m_box.Position = (owner.Position + owner.DirectionToWorld(m_centre)) * TO_SOLVER;
            m_box.Orientation = Quaternion.Normalize(owner.Rotation);
        }
        Body.Accelerate(Time.PHYSICS_STEP);
        m_box.Velocity = Body.Velocity * TO_SOLVER;
        m_box.AngularVelocity = Body.AngularVelocity;
        m_box.Friction = Body.Friction;
        m_box.Restitution = Body.Bounciness;

        (m_touched, m_touching) = (m_touching, m_touched);
        m_touching.Clear();
        DropGroundContacts();
        if (m_collider is not null)
            FeelForGround();
    }

    public void AfterStep()
    {
        var owner = Body.Owner;
        owner.Rotation = m_box.Orientation;
        owner.Position = Centre - owner.DirectionToWorld(m_centre);
        m_placement = owner.LocalToWorld;
        Body.Velocity = (Vector3)m_box.Velocity / TO_SOLVER;
        Body.AngularVelocity = m_box.AngularVelocity;

        foreach (var contact in m_box.Contacts)
        {
            if (contact.Body1 == m_box && contact.Body2.Tag is LooseBody other)
                m_touching.Add(other.m_collider!);
        }
        foreach (var other in m_touching)
        {
            if (!m_touched.Contains(other))
                Meetings.Add(m_collider!, other);
        }
    }

    // The solver would keep them even with ground that has moved or gone since.
    void DropGroundContacts()
    {
        foreach (var ground in m_touched)
        {
            foreach (var id in m_feelerIds)
            {
                if (m_box.World.GetArbiter(id, ground.ContactId, out var contacts))
                    m_box.World.Remove(contacts);
            }
        }
    }

    void FeelForGround()
    {
        var placement = Matrix4x4.CreateFromQuaternion(m_box.Orientation) with { Translation = Centre };
        var reach = Bounds.Centred(default, m_halfSize * 2 * CLINGING).Transformed(placement).Swept(Move);
        foreach (var ground in ColliderIndex.Within(reach, LayerMask.All))
        {
            if (ground.IsTrigger || !ground.WorldBounds.Intersects(reach) || ground.Body is { IsLoose: true })
                continue;
            var touches = false;
            for (var set = 0; set < s_feelers.Length; set++)
            {
                foreach (var feeler in s_feelers[set])
                    touches |= Feel(ground, Vector3.Transform(feeler * m_halfSize, placement), m_feelerIds[set]);
            }
            if (touches)
                m_touching.Add(ground);
        }
    }

    /// <summary>Aims at where a point is about to be, so that no speed carries it through.</summary>
    bool Feel(Collider ground, Vector3 point, ulong id)
    {
        var aim = point + Move - Centre;
        var length = aim.Length() * (m_touched.Contains(ground) ? CLINGING : 1);
        if (ground.Intersect(new Ray(Centre, aim), length) is not { } hit)
            return false;

        var onGround = Planes.Through(hit.Point, hit.Normal).ClosestPoint(point) * TO_SOLVER;
        var world = m_box.World;
        world.RegisterContact(id, ground.ContactId, world.NullBody, m_box, onGround, point * TO_SOLVER, hit.Normal);
        return true;
    }
}
