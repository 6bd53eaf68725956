namespace Frostivo.Content;

/// <summary>Drains a pill button of its colour while it is switched off.</summary>
sealed class ButtonGreying(Image pill, Label caption, float height) : Component
{
    static readonly Colour s_grey = Colour.Hex(0xE3D6CB);

    readonly (Sprite? Pill, Colour Outline) m_on = (pill.Sprite, caption.OutlineColour);
    readonly (Sprite? Pill, Colour Outline) m_off = (UiArt.Pill(s_grey, height), s_grey.Shade(1.4f));

    protected override void OnLateUpdate()
    {
        (pill.Sprite, caption.OutlineColour) = Owner.Get<Selectable>().IsInteractable ? m_on : m_off;
        caption.ShadowColour = caption.OutlineColour;
    }
}
