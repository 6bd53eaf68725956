using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The steps that are chained onto a part of the UI to place, dress and animate it.</summary>
public static class UiChain
{
    /// <summary>Puts its pivot this far from its anchor, which by default is the parent's centre.</summary>
    public static SceneObject At(this SceneObject part, float x, float y) =>
        part.Change<UiRect>(rect => rect.Position = new(x, y));

    /// <summary>Puts its pivot this far from a point of the parent.</summary>
    public static SceneObject Pin(this SceneObject part, Vector2 anchor, float x = 0, float y = 0) =>
        part.Change<UiRect>(rect => rect.Anchor = anchor).At(x, y);

    public static SceneObject Sized(this SceneObject part, float width, float height) =>
        part.Change<UiRect>(rect =>
            (rect.Anchor, rect.Size) = ((rect.AnchorMin + rect.AnchorMax) / 2, new(width, height))
        );

    public static SceneObject Stretched(this SceneObject part, float margin = 0) =>
        part.Change<UiRect>(rect =>
        {
            rect.Stretch();
            rect.Size = new Vector2(-2 * margin);
        });

    public static SceneObject Pivoted(this SceneObject part, Vector2 pivot) =>
        part.Change<UiRect>(rect => rect.Pivot = pivot);

    /// <summary>Keeps its own place within a row, column or grid.</summary>
    public static SceneObject Floating(this SceneObject part) => part.Change<UiRect>(rect => rect.IgnoresLayout = true);

    public static SceneObject Tinted(this SceneObject part, Colour colour) =>
        part.Change<Graphic>(graphic => graphic.Colour = colour);

    public static SceneObject Aligned(this SceneObject text, Vector2 alignment) =>
        text.Change<Label>(label => label.Alignment = alignment);

    /// <summary>Turns it anticlockwise.</summary>
    public static SceneObject Turned(this SceneObject part, float degrees)
    {
        part.LocalRotation = Rotations.Euler(0, 0, degrees);
        return part;
    }

    public static SceneObject Named(this SceneObject part, string name)
    {
        part.Name = name;
        return part;
    }

    public static SceneObject Hidden(this SceneObject part)
    {
        part.IsActive = false;
        return part;
    }

    public static SceneObject Sorted(this SceneObject part, string? layer, int? order = null) =>
        part.With(new Canvas { SortingLayer = layer, SortingOrder = order });

    /// <summary>Gives a part a name in the code without breaking up the expression that it stands in.</summary>
    public static SceneObject Out(this SceneObject part, out SceneObject same) => same = part;

    /// <summary>The first label on or below it.</summary>
    public static Label Label(this SceneObject part) => part.FindAllInTree<Label>(includeInactive: true)[0];

    /// <summary>The first image on or below it.</summary>
    public static Image Image(this SceneObject part) => part.FindAllInTree<Image>(includeInactive: true)[0];

    /// <summary>Adds an animator that runs while the game is stopped, and a UI animator that knows all its clips.</summary>
    public static UIAnimator Animated(this SceneObject part, params Clip[] clips) =>
        part.Add(new UIAnimator(part.Add(new Animator(clips) { UsesUnscaledTime = true })));

    public static SceneObject Pulsing(this SceneObject part, float amount = 0.04f, float period = 1.2f) =>
        part.Idling(new Clip("Pulse").Scale(part, Keys.Wave(amount, period).Select(wave => 1 + wave)));

    public static SceneObject Bobbing(this SceneObject part, float height = 3, float period = 2.4f) =>
        part.Idling(
            new Clip("Bob")
                .Move(part, Keys.Wave(Vector3.UnitY * height, period))
                .Turn(part, Keys.Wave(Vector3.UnitZ * 2, period, 0.25f))
        );

    public static SceneObject Spinning(this SceneObject part, float period) =>
        part.Idling(new Clip("Spin").Turn(part, Keys.Of(period, t => Vector3.UnitZ * -360 * t)));

    /// <summary>Springs in whenever it is shown.</summary>
    public static SceneObject PoppingIn(this SceneObject part) =>
        part.Appearing(new Clip("Pop").Scale(part, Keys.From(0.5f).To(1, 0.3f, Ease.Overshoot)), 0.1f);

    /// <summary>Fades in whenever it is shown.</summary>
    public static SceneObject FadingIn(this SceneObject part) => part.Appearing(new Clip("Fade"), 0.25f);

    /// <summary>Makes a pill button look dead while it is switched off.</summary>
    public static SceneObject GreyWhenOff(this SceneObject button) =>
        button.With(new ButtonGreying(button.FindChild("Face")!.Image(), button.Label(), button.Get<UiRect>().Size.Y));

    static SceneObject Appearing(this SceneObject part, Clip clip, float seconds)
    {
        var group = part.GetOrAdd<UiGroup>();
        clip.Set(alpha => group.Alpha = alpha, Keys.From(0).To(1, seconds));
        return part.With(new Animator(clip) { UsesUnscaledTime = true });
    }

    static SceneObject Idling(this SceneObject part, Clip clip) =>
        part.With(new Animator(clip.Loop()) { UsesUnscaledTime = true });

    static SceneObject Change<T>(this SceneObject part, Action<T> change)
        where T : class
    {
        change(part.Get<T>());
        return part;
    }
}
