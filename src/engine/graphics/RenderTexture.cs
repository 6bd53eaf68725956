namespace Frostivo.Engine;

/// <summary>A picture that a camera draws into; it lives on the graphics card until it is read.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>A copy of what was last drawn here.</summary>
    public Texture Read() => Host.Port<IRenderer>().Read(this);

    /// <summary>Frees its memory on the graphics card now, rather than when it is collected.</summary>
    public void Release() => Host.Port<IRenderer>().Release(this);
}
