namespace VLCore.Utils;

/// <summary>The port to the permissions that the player grants the game, by the platform's names for them.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    void Request(string permission);
}
