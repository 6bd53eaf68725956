namespace Frostivo.Content;

/// <summary>2D art standing in the scene.</summary>
static class WorldArt
{
    /// <summary>A sprite that is this many world units wide.</summary>
    public static SceneObject Picture(Sprite sprite, float width, Colour? tint = null) =>
        new SceneObject("Picture") { LocalScale = new Vector3(width / sprite.Size.X) }.With(
            new WorldSprite { Sprite = sprite, Colour = tint ?? Colour.White }
        );
}
