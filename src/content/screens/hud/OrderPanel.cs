/*
 * Builds the order's card and the clips by which `ReferencePicture` hides, slides in, enlarges and
 * shrinks it. A press on the card toggles the size through that component. The clips move and
 * scale the one box named "Size", and set a flag that the fader on the box around it reads.
 */
namespace Frostivo.Content;

/// <summary>The customer's order, pinned up like a photograph.</summary>
static class OrderPanel
{
    const float WIDTH = 320;
    const float HEIGHT = 372;

    /// <summary>It is built large and shown small, so that it stays sharp when enlarged.</summary>
    const float SMALL = 0.48f;

    static readonly Vector3 s_small = new(12, 0, 0);
    static readonly Vector3 s_large = new(0, -76, 0);

    public static SceneObject Build()
    {
        // Captured by the card's press handler while still null; it is assigned below, once the
        // parts that it needs exist.
        ReferencePicture picture = null!;
        var image = Ui.Picture(Icons.Cake, 284).Named("Reference");
        var (words, lens) = (
            Ui.Text("RefPicture.Zoom", 36, 150).Aligned(Align.Left),
            Ui.Picture(Icons.Zoom, 40).Tinted(Theme.Raspberry)
        );
        var photo = Ui.Pressable(
            "Order",
            WIDTH,
            HEIGHT,
            () => picture.ToggleReferencePictureSize(),
            Ui.Skin(UiArt.Card, UiArt.CARD_MARGIN),
            Ui.Panel("Mount", 288, 288, Theme.Blush.Light(0.3f), 24).With(image).At(0, 26),
            lens.At(-56, -148),
            words.At(48, -148)
        );
        // The card hangs half its height, 186, below a box without size, so scaling the box keeps
        // the card's top edge in place and lets it grow downwards.
        var sized = Ui.Box("Size", 0, 0, photo.At(0, -HEIGHT / 2));
        var isShown = false;
        Action<float> show = shown => isShown = shown > 0;
        // Largeness runs from 0 to 1: at 0.5 the scale is 0.74 and the place (6, -38, 0). Neither
        // Lerp clamps, so an overshooting ease can carry the card past its large size.
        Clip Resizing(string state, Keys<float> largeness) =>
            new Clip(state)
                .Set(show, 1)
                .Scale(sized, largeness.Select(t => float.Lerp(SMALL, 1, t)))
                .Move(sized, largeness.Select(t => Vector3.Lerp(s_small, s_large, t)));

        var panel = Ui.Box("Order panel", 0, 0, Ui.Box("Fade", 0, 0, sized).With(new Fader(() => isShown)))
            .Pin(Align.Top, 0, -20);
        panel.Animated(
            new Clip(ReferencePicture.HIDDEN_ANIM).Set(show, 0).Scale(sized, SMALL).Move(sized, s_small),
            Resizing(ReferencePicture.INTRO_ANIM, 0),
            Resizing(ReferencePicture.ENLARGE_IMAGE_ANIM, Keys.From(0).To(1, 0.3f, Ease.Overshoot)),
            Resizing(ReferencePicture.SHRINK_IMAGE_ANIM, Keys.From(1).To(0, 0.25f)),
            new Clip(ReferencePicture.ANIM_SLIDEFROMLEFT)
                .Set(show, 1)
                .Scale(sized, SMALL)
                .Move(sized, Keys.From(-380, 0, 0).To(s_small, 0.5f, Ease.Overshoot))
        );
        picture = new ReferencePicture
        {
            m_image = image.Image(),
            m_defaultImage = Icons.Cake,
            m_text = words.Label(),
            m_zoomIconHolder = lens.Image(),
            m_zoomInIcon = Icons.Zoom,
            m_zoomOutIcon = Icons.Minus,
        };
        return panel.With(picture);
    }
}
