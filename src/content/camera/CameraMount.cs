namespace Frostivo.Content;

/// <summary>Points the camera, and the light, at the shop or at the worktop.</summary>
sealed class CameraMount(Lighting lighting, UiGroup shopFront) : Component
{
    const float WORKTOP_DISTANCE = 300;

    static readonly Vector3 s_worktopFocus = new(0, 8, 4);
    static readonly Vector3 s_shopEye = ShopRoom.Anchor("Eye", new(0, 419, -630)).Position;
    static readonly Vector3 s_shopMiddle = ShopRoom.Anchor("Middle", new(0, 70, 90)).Position;

    public bool IsInShop { get; set; } = true;

    /// <summary>How far the camera has pushed in from its place, in world units.</summary>
    public float Dolly { get; set; }

    /// <summary>At the worktop: the pitch in degrees, a factor on the distance, and how far above the cake to aim.</summary>
    public Vector3 Framing { get; set; } = CameraRig.Working;

    protected override void OnCreate() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        shopFront.Alpha = IsInShop ? 1 : 0;
        if (IsInShop)
        {
            Owner.Rotation = Rotations.Euler(20, 180, 0);
            Owner.Position = s_shopEye + Owner.Forward * Dolly;
            Light(new(-0.35f, -0.72f, -0.6f), s_shopMiddle, radius: 300);
        }
        else
        {
            Owner.LocalRotation = Rotations.Euler(Framing.X, 0, 0);
            Owner.LocalPosition =
                s_worktopFocus + Owner.Up * Framing.Z - Owner.Forward * (WORKTOP_DISTANCE * Framing.Y - Dolly);
            Light(new(0.5f, -0.8f, 0.22f), Vector3.Zero, radius: 150);
        }
    }

    void Light(Vector3 direction, Vector3 centre, float radius) =>
        (lighting.KeyDirection, lighting.ShadowCentre, lighting.ShadowRadius) = (direction, centre, radius);
}
