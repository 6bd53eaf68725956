using VLCore;

namespace VLGameCore.LoadGame;

/// <summary>Puts the player's language on the loading screen.</summary>
public sealed class VLLoadScreen : Component
{
    public required Label m_loadingText;

    protected override void OnFirstFrame() =>
        m_loadingText.Text = Hubrix.Localisation.GetLocalisedString("LoadingScreen.Loading");
}
