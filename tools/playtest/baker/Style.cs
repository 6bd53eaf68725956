namespace Frostivo.Playtest;

/// <summary>How the baker ices a cake.</summary>
public enum Style
{
    /// <summary>Right on the guide.</summary>
    Careful,

    /// <summary>Along the guide with an unsteady hand, as a good player might.</summary>
    Wobbly,

    /// <summary>As much icing as careful play uses, in random strokes.</summary>
    Sloppy,

    /// <summary>Icing all over.</summary>
    Flood,
}
