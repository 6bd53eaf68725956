namespace Frostivo.Engine;

/// <summary>A sprite in the scene, at the sprite's own size.</summary>
public sealed class WorldSprite : WorldPicture
{
    public Sprite? Sprite { get; set; }

    private protected override Sprite? Picture => Sprite;
}
