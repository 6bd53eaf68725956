/// <summary>Keeps the stream of glaze hanging below the jug.</summary>
public sealed class GlazingPour : Component
{
    public const float DROP = 13.5f;

    public required SceneObject m_jug;

    protected override void OnUpdate() =>
        Owner.LocalPosition = Owner.LocalPosition with { Y = m_jug.LocalPosition.Y - DROP };
}
