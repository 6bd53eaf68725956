using VLCore.Utils;

/// <summary>The pictures of the cakes that customers ask for.</summary>
public sealed class ReferenceImageManager : MonoSingleton<ReferenceImageManager>
{
    public const string REFERENCE_IMAGE_PATH = "ReferenceImages/";

    /// <summary>Marks the picture of a cake whose top has been cut flat, which is the only kind shown.</summary>
    public const string KNIFE_PREFIX = "_K";

    public Sprite? GetReferenceImage(string clientID) =>
        Resources.Load<Sprite>(
            REFERENCE_IMAGE_PATH + (clientID.Contains(KNIFE_PREFIX) ? clientID : clientID + KNIFE_PREFIX)
        );

    public Sprite? GetCurrentImage() => GetReferenceImage(LevelManager.Instance.CurrentLevelData.imageClientID);

    public bool IsValid(string clientID) => GetReferenceImage(clientID) is not null;

    protected override void Init() { }
}
