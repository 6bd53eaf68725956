namespace Frostivo.Engine;

/// <summary>A scene's light: one warm key that casts shadows, and a fill from above and from below.</summary>
public sealed class Lighting : Component
{
    static readonly List<Lighting> s_running = [];
    static readonly Lighting s_default = new SceneObject(nameof(Lighting)).Add<Lighting>();

    /// <summary>The one that was enabled last, or the default light.</summary>
    public static Lighting Current => s_running.Count > 0 ? s_running[^1] : s_default;

    /// <summary>The way in which the key light travels.</summary>
    public Vector3 KeyDirection { get; set; } = new(0.5f, -0.8f, 0.22f);

    public Colour Key { get; set; } = Colour.Hex(0xB6AEA0);
    public Colour Sky { get; set; } = Colour.Hex(0xC8CAD3);
    public Colour Ground { get; set; } = Colour.Hex(0xC4AB9C);

    /// <summary>Multiplies the fill where the key doesn't reach.</summary>
    public Colour ShadowTint { get; set; } = Colour.Hex(0xFFEDE6);

    /// <summary>The middle of the sphere in which shadows fall, relative to this object.</summary>
    public Vector3 ShadowCentre { get; set; }

    /// <summary>The smaller the sphere, the finer the shadows; 0 means none.</summary>
    public float ShadowRadius { get; set; } = 130;

    /// <summary>How far the edge of a shadow is blurred, as a multiple of the usual.</summary>
    public float ShadowSoftness { get; set; } = 1;

    protected internal override void OnEnable() => s_running.Add(this);

    protected internal override void OnDisable() => s_running.Remove(this);
}
