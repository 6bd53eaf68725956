namespace VLCore.Utils;

/// <summary>The port to the permission to write outside the game's own folder.</summary>
public interface IStoragePermission
{
    bool CheckWriteExternalPermission();

    /// <summary>Asks the player, explaining why in a dialog with these texts.</summary>
    void RequestWriteExternalStoragePermission(string title, string message, string button);
}
