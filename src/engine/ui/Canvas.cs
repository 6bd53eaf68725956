namespace Frostivo.Engine;

/// <summary>The top of a tree of UI, scaled to the display, or a part of one that is sorted on its own.</summary>
/// <remarks>Below a canvas, local space is in canvas units and world space in pixels.</remarks>
public sealed class Canvas : UiComponent
{
    static readonly List<Canvas> s_running = [];

    /// <summary>The names of the sorting layers, lowest first; any other name lies below them all.</summary>
    public static List<string> SortingLayers { get; } = [];

    /// <summary>Null for that of the canvas above.</summary>
    public string? SortingLayer { get; set; }

    /// <summary>Higher orders draw later within a layer; null for that of the canvas above.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The units that always fit on the display; only a root's counts.</summary>
    public Vector2 ReferenceSize { get; set; } = new(540, 960);

    public bool IsRoot => Above is null;
    public Canvas Root => Above?.Root ?? this;
    public Vector2 Size => UiRect.Rect.Size;

    /// <summary>Pixels to one unit.</summary>
    public float Scale => Above?.Scale ?? Math.Min(Display.Width / ReferenceSize.X, Display.Height / ReferenceSize.Y);

    internal static List<Canvas> Running => s_running;

    Canvas? Above => Owner.Parent?.FindInParents<Canvas>();

    internal override void Arrange()
    {
        var pivot = UiRect.Pivot;
        if (!IsRoot)
            return;
        Owner.LocalScale = new Vector3(Scale);
        Owner.Position = new Vector3(Display.Size * pivot, 0);
    }

    protected internal override void OnEnable()
    {
        s_running.Add(this);
        Arrange();
    }

    protected internal override void OnDisable() => s_running.Remove(this);
}
