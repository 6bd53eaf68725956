namespace VLGameplay;

/// <summary>One item of the cosmetics catalogue.</summary>
public sealed class CosmeticData
{
    public required string clientID;

    /// <summary>The text key of its name.</summary>
    public string localKey = "";
    public Template? gameObject;
    public Sprite? displayImage;
}
