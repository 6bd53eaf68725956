namespace Frostivo.Engine;

/// <summary>Slides a larger child behind its rectangle, with momentum and springy ends; a mask does the clipping.</summary>
public sealed class ScrollView : UiComponent, IDragHandler
{
    const float FRICTION = 4;
    const float SPRING = 14;
    const float RESISTANCE_PAST_END = 0.35f;

    float m_offset;
    float m_speed;
    float? m_requestedPosition;
    bool m_isDragged;

    public required UiRect Content { get; init; }
    public bool IsHorizontal { get; init; }

    /// <summary>0 at the left or top end and 1 at the other.</summary>
    public float NormalisedPosition
    {
        get => m_requestedPosition ?? Maths.InverseLerp(0, Travel, m_offset);
        // Content that was filled this frame has no size yet, so the request waits for the layout.
        set => (m_requestedPosition, m_speed) = (Maths.Clamp01(value), 0);
    }

    /// <summary>The way that the content moves as the offset grows.</summary>
    Vector2 Direction => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    float Travel => Math.Max(Vector2.Dot(Content.Rect.Size - UiRect.Rect.Size, Vector2.Abs(Direction)), 0);
    float Overshoot => m_offset - Math.Clamp(m_offset, 0, Travel);

    public void OnDragBegin() => (m_isDragged, m_speed) = (true, 0);

    public void OnDrag(Vector2 pixels)
    {
        var step = Vector2.Dot(pixels / Owner.WorldScale.XY(), Direction);
        if (!float.IsFinite(step))
            return;
        m_offset += Overshoot == 0 ? step : step * RESISTANCE_PAST_END;
        if (Time.UnscaledDelta > 0)
            m_speed = float.Lerp(m_speed, step / Time.UnscaledDelta, 0.5f);
    }

    public void OnDragEnd() => m_isDragged = false;

    internal override void Arrange()
    {
        if (m_requestedPosition is { } position)
            (m_offset, m_requestedPosition) = (position * Travel, null);
        Content.Anchor = Content.Pivot = IsHorizontal ? Align.Left : Align.Top;
        Content.Position = Direction * m_offset;
    }

    protected internal override void OnUpdate()
    {
        if (m_isDragged)
            return;
        m_offset += m_speed * Time.UnscaledDelta;
        m_speed *= MathF.Exp(-(Overshoot == 0 ? FRICTION : 2 * SPRING) * Time.UnscaledDelta);
        m_offset -= Overshoot * (1 - MathF.Exp(-SPRING * Time.UnscaledDelta));
    }

    protected internal override void OnDisable() => (m_isDragged, m_speed) = (false, 0);
}
