/*
 * Projects the target's position onto the canvas and writes it, plus an offset, to the owner's
 * local position, on the first frame and then on each update while m_follow is set.
 */
using VLUserInterface;

/// <summary>Keeps a piece of UI over an object of the 3D scene.</summary>
public sealed class UIFollowWorldSpaceObject : Component
{
    public SceneObject? m_followTarget;
    public Canvas? m_canvas;
    public bool m_follow = true;
    public Vector2 m_offset;

    public void SetCanvas(Canvas canvas) => m_canvas = canvas;

    public void SetTarget(SceneObject target) => m_followTarget = target;

    protected override void OnFirstFrame()
    {
        // A canvas that was set earlier wins; the manager's may still be null, and Place then does
        // nothing.
        m_canvas ??= ScreenManager.Instance.GetCanvas();
        Place();
    }

    protected override void OnUpdate()
    {
        if (m_follow)
            Place();
    }

    void Place()
    {
        if (!m_followTarget.IsAlive() || !m_canvas.IsAlive())
            return;
        var position = m_canvas.WorldToCanvasPosition(m_followTarget.Position);
        Owner.LocalPosition = new Vector3(position.X + m_offset.X, position.Y + m_offset.Y, 0);
    }
}
