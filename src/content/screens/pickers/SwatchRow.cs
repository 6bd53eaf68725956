namespace Frostivo.Content;

/// <summary>Spreads its children evenly over its width, and shows them larger when there are few.</summary>
sealed class SwatchRow(float size) : Component
{
    const float MARGIN = 10;
    const float LARGEST = 1.16f;

    /// <summary>The room that a swatch needs for its marks, as a multiple of its size.</summary>
    const float ROOM = 1.14f;

    protected override void OnLateUpdate()
    {
        var count = Owner.Children.Count;
        var pitch = Math.Min((Owner.Get<UiRect>().Size.X - 2 * MARGIN) / Math.Max(count, 1), size * LARGEST * 1.3f);
        for (var i = 0; i < count; i++)
            Owner.Children[i].At((i - (count - 1) / 2f) * pitch, 0).LocalScale = new Vector3(
                Math.Min(pitch / (size * ROOM), LARGEST)
            );
    }
}
