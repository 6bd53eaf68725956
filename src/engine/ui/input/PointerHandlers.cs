namespace Frostivo.Engine;

/// <summary>A component that hears presses on the graphics on and below its object.</summary>
public interface IPressHandler
{
    void OnPointerDown();

    /// <summary>The press is over, wherever and however it ended.</summary>
    void OnPointerUp();

    /// <summary>After <see cref="OnPointerUp"/>, if the finger came up on the object on which it went down.</summary>
    void OnClick() { }
}

/// <summary>A component that hears drags which begin on the graphics on and below its object.</summary>
public interface IDragHandler
{
    void OnDragBegin() { }

    /// <summary>Every frame of the drag, with the movement since the last.</summary>
    void OnDrag(Vector2 pixels);

    void OnDragEnd() { }
}
