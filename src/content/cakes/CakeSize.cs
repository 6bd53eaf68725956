namespace Frostivo.Content;

/// <summary>The measures that the dough, its tin, the knife and the plate agree on.</summary>
public static class CakeSize
{
    /// <summary>The height at which the dough stands.</summary>
    public const float BASE = 1.5f;

    public const float HEIGHT = 14;

    /// <summary>The height of the knife, and so of the top that is decorated; the setting "knifeHeight" must match.</summary>
    public const float TOP = BASE + HEIGHT;

    /// <summary>A tin's floor and the plate lie just above the base, and so hide the sheet where no dough has been piped.</summary>
    public const float FLOOR = BASE + 0.3f;

    /// <summary>How far a tin's wall stands outside the outline, which leaves room for plump sides.</summary>
    public const float WALL_GAP = 2.4f;

    /// <summary>The side of the square about the origin that a guide picture covers.</summary>
    public const float GUIDE = 80;
}
