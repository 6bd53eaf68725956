/*
 * Builds routines that fade colours over time, returned as steps for the caller to run. The alpha
 * overloads turn two alphas into two colours and pass them to the colour method for their target;
 * those for images, sprites and materials all end in LerpColour, which leaves the timing to Tween.
 * Mesh renderers go through their own material. LerpSkinnedMeshMaterial stands apart: it blends
 * whole materials, on top of LerpFloat.
 */
namespace VLGameplay;

public static partial class CoroutineUtils
{
    /// <summary>
    /// Blends all four channels, alpha included, by the share that Tween supplies: at 0.5, an alpha
    /// going from 0 to 1 stands at 0.5. The finished callback gets endColour itself, not the last
    /// blended value, so the two can differ if the curve doesn't end at 1.
    /// </summary>
    public static IEnumerable<Wait> LerpColour(
        Colour startColour,
        Colour endColour,
        float duration,
        Action<Colour> valueChangedCallback,
        Curve? curve = null,
        Action<Colour>? finishedCallback = null,
        bool clamp = true
    ) =>
        Tween(
            duration,
            curve,
            clamp,
            share =>
                valueChangedCallback(Colour.From(Vector4.Lerp(startColour.ToVector(), endColour.ToVector(), share))),
            () => finishedCallback?.Invoke(endColour)
        );

    /// <summary>
    /// The end colour that LerpColour reports is dropped here, as the caller already knows it.
    /// </summary>
    public static IEnumerable<Wait> LerpImageColour(
        Image image,
        Colour startColour,
        Colour endColour,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpColour(
            startColour,
            endColour,
            duration,
            colour => image.Colour = colour,
            curve,
            _ => finishedCallback?.Invoke(),
            clamp
        );

    public static IEnumerable<Wait> LerpSpriteColour(
        WorldSprite sprite,
        Colour startColour,
        Colour endColour,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpColour(
            startColour,
            endColour,
            duration,
            colour => sprite.Colour = colour,
            curve,
            _ => finishedCallback?.Invoke(),
            clamp
        );

    /// <summary>
    /// Writes to the very material it is given, so whatever else draws with that material changes
    /// too.
    /// </summary>
    public static IEnumerable<Wait> LerpMaterialColour(
        Material material,
        Colour startColour,
        Colour endColour,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpColour(
            startColour,
            endColour,
            duration,
            colour => material.Colour = colour,
            curve,
            _ => finishedCallback?.Invoke(),
            clamp
        );

    /// <summary>
    /// The renderer's own material is fetched once, at the call and not when the routine first
    /// runs; a material assigned later isn't faded.
    /// </summary>
    public static IEnumerable<Wait> LerpRendererColour(
        MeshRenderer renderer,
        Colour startColour,
        Colour endColour,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) => LerpMaterialColour(renderer.OwnMaterial(), startColour, endColour, duration, curve, finishedCallback, clamp);

    /// <summary>
    /// The sprite's colour is read once, at the call. Each step writes that whole colour back with
    /// a new alpha, so a tint set during the fade is overwritten.
    /// </summary>
    public static IEnumerable<Wait> LerpAlpha(
        WorldSprite renderer,
        float startAlpha,
        float endAlpha,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpSpriteColour(
            renderer,
            renderer.Colour with
            {
                A = startAlpha,
            },
            renderer.Colour with
            {
                A = endAlpha,
            },
            duration,
            curve,
            finishedCallback,
            clamp
        );

    /// <summary>
    /// As with sprites, the image's present alpha is ignored: the fade starts from startAlpha,
    /// which shows as a jump if the two differ.
    /// </summary>
    public static IEnumerable<Wait> LerpAlpha(
        Image image,
        float startAlpha,
        float endAlpha,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpImageColour(
            image,
            image.Colour with
            {
                A = startAlpha,
            },
            image.Colour with
            {
                A = endAlpha,
            },
            duration,
            curve,
            finishedCallback,
            clamp
        );

    /// <summary>
    /// Only alpha differs between the two ends, so the other channels keep the values they had at
    /// the call.
    /// </summary>
    public static IEnumerable<Wait> LerpAlpha(
        Material material,
        float startAlpha,
        float endAlpha,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        LerpMaterialColour(
            material,
            material.Colour with
            {
                A = startAlpha,
            },
            material.Colour with
            {
                A = endAlpha,
            },
            duration,
            curve,
            finishedCallback,
            clamp
        );

    public static IEnumerable<Wait> LerpAlpha(
        MeshRenderer renderer,
        float startAlpha,
        float endAlpha,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) => LerpAlpha(renderer.OwnMaterial(), startAlpha, endAlpha, duration, curve, finishedCallback, clamp);

    /// <summary>Blends the mesh's own material in place, so each frame starts from the result of the one before.</summary>
    public static IEnumerable<Wait> LerpSkinnedMeshMaterial(
        MeshRenderer mesh,
        Material endMat,
        float duration,
        Action<Material> valueChangedCallback,
        Curve? curve = null,
        Action<Material>? finishedCallback = null
    ) =>
        LerpFloat(
            0,
            1,
            duration,
            elapsed =>
            {
                var currentMaterial = mesh.OwnMaterial();
                // Despite its name, elapsed is a share from 0 to 1 and not seconds; without a
                // curve it is used as it is.
                currentMaterial.BlendTowards(endMat, curve?.Evaluate(elapsed) ?? elapsed);
                // Listeners get the mesh's own material during the blend, but endMat at the
                // finish, and nothing here assigns endMat to the mesh. Changing what the finished
                // callback receives would therefore alter the caller's material, not the mesh's.
                valueChangedCallback(currentMaterial);
            },
            _ => finishedCallback?.Invoke(endMat)
        );
}
