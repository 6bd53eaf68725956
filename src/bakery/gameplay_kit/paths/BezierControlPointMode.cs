namespace VLGameplay;

/// <summary>How a knot's other handle follows the one that is moved.</summary>
public enum BezierControlPointMode
{
    Free,

    /// <summary>It points the opposite way, and keeps its length.</summary>
    Aligned,

    Mirrored,
}
