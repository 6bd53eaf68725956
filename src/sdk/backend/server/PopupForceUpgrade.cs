using VLCore;
using VLCore.UI;

namespace VLServer.UI;

/// <summary>Tells the player that the backend no longer serves this version, and leads to the store.</summary>
public sealed class PopupForceUpgrade : PopUpBase
{
    public void OnUpgradePressed()
    {
        if (Hubrix.GameSettings.GetGameSettings()?.links is { } links)
            Opener.Open(links.appstoreAndroidURL);
    }
}
