/// <summary>A length of piped stream: a tube, with sphere colliders where it lies.</summary>
public abstract class DoughSection : Component
{
    /// <summary>The stream's diameter at an extrusion scale of 1.</summary>
    protected const float SPHERE_SCALE = 8;

    public required SceneObject m_collidersParent;

    protected abstract SplineTube Tube { get; }

    public virtual void SetExtrusionScale(float scale)
    {
        Tube.WidthScale = scale;
        foreach (var collider in m_collidersParent.Children)
            collider.LocalScale = new Vector3(SPHERE_SCALE * scale);
    }
}
