/// <summary>One decoration of the shop.</summary>
public sealed class StudioUpgrade : Component
{
    public required Sprite m_image;
    public required string m_clientID;
    public required SceneObject m_vfx;

    public Sprite GetImage() => m_image;

    public string GetClientID() => m_clientID;

    public void EnableVFX() => m_vfx.IsActive = true;

    /// <summary>
    /// Decorations restored at start thus appear without their effect; only UnlockNextUpgrade,
    /// through EnableVFX, turns it on.
    /// </summary>
    protected override void OnCreate() => m_vfx.IsActive = false;
}
