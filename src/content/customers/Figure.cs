/*
 * Builds a customer's body as a tree of joints for Acting to move. Body carries the torso and
 * legs, and Torso carries the head and arms, so a tilt of the torso leaves the legs standing. The
 * faces are separate objects laid on the skull by OnFace, and expressions come from showing some
 * and hiding others. Look supplies the colours, and the meshes for the head and clothes.
 */
namespace Frostivo.Content;

/// <summary>The jointed toy body of a customer, who stands on the origin and faces -z.</summary>
sealed class Figure
{
    /// <summary>
    /// Height of the joint between torso and legs. It matches the length of a leg with its shoe, so
    /// changing it alone lifts the feet off the ground or sinks them.
    /// </summary>
    const float HIPS = 42;

    /// <summary>
    /// Half the head's width, height and depth. Skull scales a ball of radius 1 by it and OnFace
    /// places parts with it, which keeps the features on the skin.
    /// </summary>
    static readonly Vector3 s_headSize = new(49, 44, 44);
    static readonly Colour s_ink = Colour.Hex(0x46241F);

    public Figure(Look look)
    {
        // The features left visible make up the resting face; the hidden ones take their places
        // when Acting swaps them.
        Eyes = Feature("Eyes", Wardrobe.Pair(OnFace(Eye(), 21, -3)), Finishes.Glossy);
        HappyEyes = Feature("Happy eyes", Wardrobe.Pair(OnFace(Arc(8, 6, 1.9f), 21, -5))).Hidden();
        Brows = Feature("Brows", Wardrobe.Pair(OnFace(Arc(5.5f, 1.6f, 1.2f), 22, 15)));
        SadBrows = Feature("Sad brows", Wardrobe.Pair(OnFace(Arc(6.5f, -1.2f, 1.3f).Turned(0, 0, -24), 21, 15)))
            .Hidden();
        Smile = Feature("Smile", OnFace(Arc(7.5f, -4.5f, 1.5f), 0, -22));
        Frown = Feature("Frown", OnFace(Arc(6.5f, 4, 1.5f), 0, -30)).Hidden();
        Laugh = Feature("Laugh", OnFace(OpenMouth(), 0, -22)).Hidden();
        // The head leans back a little, since the player looks down on it.
        var skull = Shapes
            .Merge(Skull(look.Skin), look.Head())
            .AsObject("Skull")
            .At(0, 38, 0)
            .With(Eyes, HappyEyes, Brows, SadBrows, Smile, Frown, Laugh);
        skull.LocalRotation = Rotations.Euler(15, 0, 0);
        // The lean stays on the skull because clips set the rotation of Head outright, and a turn
        // back to zero would otherwise undo it.
        Head = new SceneObject("Head").At(0, 54, 0).With(skull);

        Arms = [Arm(look, side: -1), Arm(look, side: 1)];
        Legs = [Leg(look, side: -1), Leg(look, side: 1)];
        // Pairs of radius and height above the hips; starting and ending at radius 0 closes the
        // trunk at both ends. The head's joint at 54 sits just inside its top at 56.
        var trunk = Shapes.SoftLathe(20, (0, -4), (32, -4), (31, 20), (24, 46), (12, 56), (0, 56)).Painted(look.Top);
        Torso = Shapes.Merge(trunk, look.Clothes()).AsObject("Torso").At(0, HIPS, 0).With([Head, .. Arms]);
        Body = new SceneObject("Body").With([Torso, .. Legs]);
    }

    public SceneObject Body { get; }
    public SceneObject Torso { get; }
    public SceneObject Head { get; }

    /// <summary>The one on the left of the picture, then the one on the right; each hangs from its joint.</summary>
    public SceneObject[] Arms { get; }

    /// <inheritdoc cref="Arms"/>
    public SceneObject[] Legs { get; }

    public SceneObject Eyes { get; }
    public SceneObject HappyEyes { get; }
    public SceneObject Brows { get; }
    public SceneObject SadBrows { get; }
    public SceneObject Smile { get; }
    public SceneObject Frown { get; }
    public SceneObject Laugh { get; }

    /// <summary>Lays a part that faces -z on the skin, so many degrees right of and above the middle of the face.</summary>
    public static Mesh OnFace(Mesh part, float right, float up) =>
        part.Turned(up, -right, 0)
            .Moved(Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(up, -right, 0)) * s_headSize);

    static SceneObject Feature(string name, Mesh mesh, Material? finish = null) =>
        mesh.AsObject(name, finish, castsShadow: false);

    static Mesh Skull(Colour skin)
    {
        // The cheeks take this tint in full, the nose 0.6 of it, which is about 0.22 of the way
        // from skin to raspberry.
        var rosy = Colour.Lerp(skin, Theme.Raspberry, 0.36f);
        return Shapes.Merge(
            Shapes.Ball(1, 32).Scaled(s_headSize.X, s_headSize.Y, s_headSize.Z).Painted(skin),
            Wardrobe.Pair(Wardrobe.Puff(9, skin).Scaled(0.7f, 1, 0.7f).Moved(49, -7, -4)),
            Wardrobe.Pair(OnFace(Shapes.Ball(7.5f, 12).Scaled(1, 0.66f, 0.14f).Painted(rosy), 36, -18)),
            OnFace(Shapes.Ball(3.8f, 10).Scaled(1.15f, 0.85f, 0.9f).Painted(Colour.Lerp(skin, rosy, 0.6f)), 0, -12)
        );
    }

    /// <summary>
    /// The white glint is set towards -z so that it stands out in front of the flattened dark ball.
    /// </summary>
    static Mesh Eye() =>
        Shapes.Merge(
            Shapes.Ball(6.2f, 14).Scaled(1, 1.3f, 0.4f).Painted(s_ink),
            Shapes.Ball(2.1f, 8).Moved(1.4f, 3.2f, -1.6f).Painted(Colour.White)
        );

    /// <summary>
    /// Bending flattens the upper half to a tenth and stretches the lower, so the ball of radius 10
    /// reaches from 1 above to 11 below. The tongue lies far enough forward to show through its
    /// surface.
    /// </summary>
    static Mesh OpenMouth() =>
        Shapes.Merge(
            Shapes
                .Ball(10, 14)
                .Bent(at => new Vector3(at.X, at.Y > 0 ? at.Y * 0.1f : at.Y * 1.1f, at.Z * 0.25f - at.Y * 0.1f))
                .Painted(Colour.Hex(0x8C2F3F)),
            Shapes.Ball(5, 10).Scaled(1, 0.6f, 0.4f).Moved(0, -7, -0.6f).Painted(Colour.Hex(0xFF8FA3))
        );

    /// <summary>A drawn line that bulges upwards, or downwards for a negative rise.</summary>
    static Mesh Arc(float halfWidth, float rise, float radius) =>
        Shapes
            .Cord(Paths.Sampled(6, t => new(halfWidth * -float.CosPi(t), rise * float.SinPi(t), 0)), radius, 6)
            .Painted(s_ink);

    /// <summary>
    /// Modelled downwards from the origin, which is the shoulder, so that turning the object swings
    /// the arm from there.
    /// </summary>
    static SceneObject Arm(Look look, int side) =>
        Shapes
            .Merge(
                Shapes.Cord([Vector3.Zero, new(side * 12, -28, 0)], 9, 10).Painted(look.Top),
                Shapes.Ball(9.5f, 12).Moved(side * 15, -37, 0).Painted(look.Skin)
            )
            .AsObject("Arm")
            .At(side * 24, 40, 0);

    /// <summary>
    /// Hangs from the hip in the same way; the shoe is longer along z and shifted towards -z, where
    /// the toes point.
    /// </summary>
    static SceneObject Leg(Look look, int side) =>
        Shapes
            .Merge(
                Shapes.Cord([Vector3.Zero, new(0, -30, 0)], 9.5f).Painted(look.Top.Deep()),
                Wardrobe.Puff(11, Theme.Cocoa).Scaled(1, 0.7f, 1.4f).Moved(0, -35, -4)
            )
            .AsObject("Leg")
            .At(side * 14, HIPS, 0);
}
