/*
 * Decodes the cached picture and lays it, aspect kept, under the root that the base class
 * supplies, or returns false so that the base class ends the stage.
 */
namespace VLXPromo.UI;

/// <summary>The stage for a PNG or JPEG picture.</summary>
public sealed class XPromoImageState(StageSetup setup, bool hasCTA) : XPromoWidgetState(setup, hasCTA, "Image State GB")
{
    protected override bool CreateCreative(SceneObject root)
    {
        if (LoadPNG(CachedPath) is not { } picture)
        {
            Log.Error("A house advert's picture is missing or unreadable.");
            return false;
        }
        CreateImage(picture).Spawn(root);
        // The picture is already decoded, so it counts as shown at once; this makes the advert end
        // as finished and not as failed.
        OnShown();
        return true;
    }

    static Texture? LoadPNG(string? filePath) =>
        filePath is not null && Files.Read(filePath) is { } bytes ? Texture.Decode(bytes) : null;

    static SceneObject CreateImage(Texture picture) =>
        new SceneObject("Image URL GB").With(
            UiRect.Stretched(),
            new Image
            {
                Texture = picture,
                KeepsAspect = true,
                TakesPresses = false,
            }
        );
}
