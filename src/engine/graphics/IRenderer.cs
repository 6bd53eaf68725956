namespace Frostivo.Engine;

/// <summary>The port to whatever turns the scene into pixels.</summary>
public interface IRenderer
{
    /// <summary>Draws every running camera, and then the UI.</summary>
    void DrawFrame();

    /// <summary>
    /// Draws only the running cameras that draw into textures, which the game may read, for a frame that nobody sees.
    /// </summary>
    void DrawTargets();

    /// <summary>Draws one camera into its target.</summary>
    void Draw(Camera camera);

    Texture Read(RenderTexture target);

    void Release(RenderTexture target);
}
