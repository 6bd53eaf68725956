/*
 * Walks the object trees below the root canvases, to place the UI and to list its graphics in
 * drawing order. LayOut makes two passes, sizes first and anchors after. Flatten passes a UiEntry
 * down by value, and running graphics add a copy of it to one shared list, which is then sorted.
 * UiDrawList reads that list forwards to draw and UiInput reads it backwards to find the topmost
 * hit, so both agree on what lies in front.
 */
using System.Runtime.InteropServices;

namespace Frostivo.Engine;

/// <summary>A graphic with all that it inherits from the objects above it.</summary>
readonly record struct UiEntry(
    Graphic Graphic,
    float Alpha,
    Rect Clip,
    bool BlocksPresses,
    int Layer,
    int Order,
    int Index
)
{
    const float FAINTEST = 1f / 255;

    /// <summary>
    /// The alphas multiply, so a graphic at 0.05 in a group at 0.05 comes to 0.0025 and is skipped.
    /// Presses don't ask this, so an unseen graphic can still take them.
    /// </summary>
    public bool IsVisible => Alpha * Graphic.Alpha >= FAINTEST && !Graphic.UiRect.ScreenRect.Intersect(Clip).IsEmpty;

    /// <summary>Whether it is an upright, opaque colour over every pixel.</summary>
    public bool CoversDisplay =>
        Graphic is Image { Sprite: null, Fill: ImageFill.None, Alpha: >= 1, UiRect.ToScreen: { M12: 0, M21: 0 } }
        && Alpha >= 1
        && Vector2.Distance(Graphic.UiRect.ScreenRect.Intersect(Clip).Size, Display.Size) < 0.5f;

    /// <summary>
    /// The clip is tested in pixels, but the graphic in its own space, so a turned one is hit only
    /// within its true outline.
    /// </summary>
    public bool IsHitBy(Vector2 pixel) =>
        BlocksPresses && Graphic.TakesPresses && Clip.Contains(pixel) && Graphic.UiRect.Contains(pixel);
}

/// <summary>The walks over all running canvases: one lays them out, the other lists their graphics.</summary>
static class UiTree
{
    /// <summary>
    /// Reused by each Flatten, so a nested call overwrites the span that an outer loop is still
    /// reading.
    /// </summary>
    static readonly List<UiEntry> s_entries = [];

    public static void LayOut()
    {
        foreach (var canvas in Canvas.Running)
        {
            if (!canvas.IsRoot)
                continue;
            // Must finish for the whole tree first, since anchor points are worked out from the
            // size of the rectangle above.
            Arrange(canvas.Owner);
            FollowAnchors(canvas.Owner);
        }
    }

    /// <summary>The running graphics, back to front; good until the next call.</summary>
    public static ReadOnlySpan<UiEntry> Flatten()
    {
        s_entries.Clear();
        var top = new UiEntry
        {
            Alpha = 1,
            Clip = new Rect(Vector2.Zero, Display.Size),
            BlocksPresses = true,
            Layer = -1,
        };
        foreach (var canvas in Canvas.Running)
        {
            if (canvas.IsRoot)
                Collect(canvas.Owner, top);
        }
        // Sort isn't stable, so Index settles ties and keeps the order of the walk: parents behind
        // children, earlier siblings behind later ones.
        s_entries.Sort(static (a, b) => (a.Layer, a.Order, a.Index).CompareTo((b.Layer, b.Order, b.Index)));
        return CollectionsMarshal.AsSpan(s_entries);
    }

    // The walks index their lists, since enumerating through an interface would allocate on every frame.
    static void Arrange(SceneObject node)
    {
        if (!node.IsActive)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i]);
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Reading UiRect adds one where it is missing, which can lengthen the list during this
            // loop.
            if (node.Components[i] is UiComponent { IsRunning: true, UiRect: not null } part)
                part.Arrange();
        }
    }

    static void FollowAnchors(SceneObject node)
    {
        if (!node.IsActive)
            return;
        node.Find<UiRect>()?.FollowAnchors();
        for (var i = 0; i < node.Children.Count; i++)
            FollowAnchors(node.Children[i]);
    }

    static void Collect(SceneObject node, UiEntry state)
    {
        // A disabled canvas hides everything below it, whereas a disabled group or mask merely
        // stops having an effect.
        if (!node.IsActive || node.Find<Canvas>() is { IsEnabled: false })
            return;
        // All components are applied before any graphic is listed, so a group or mask counts for
        // its own object wherever it stands among the components.
        for (var i = 0; i < node.Components.Count; i++)
            state = Inherit(state, node.Components[i]);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
                s_entries.Add(state with { Graphic = graphic, Index = s_entries.Count });
        }
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], state);
    }

    /// <summary>
    /// Alpha, presses and clip only ever narrow on the way down unless a group's alpha exceeds 1,
    /// but a canvas replaces layer and order outright. One set to order 5 inside a root of order 0
    /// therefore draws over another root of order 3 in the same layer.
    /// </summary>
    static UiEntry Inherit(UiEntry state, Component component) =>
        component switch
        {
            { IsRunning: false } => state,
            UiGroup group => state with
            {
                Alpha = state.Alpha * group.Alpha,
                BlocksPresses = state.BlocksPresses && group.BlocksPresses,
            },
            UiMask mask => state with { Clip = state.Clip.Intersect(mask.UiRect.ScreenRect) },
            Canvas canvas => state with
            {
                Layer = canvas.SortingLayer is { } layer ? Canvas.SortingLayers.IndexOf(layer) : state.Layer,
                Order = canvas.SortingOrder ?? state.Order,
            },
            _ => state,
        };
}
