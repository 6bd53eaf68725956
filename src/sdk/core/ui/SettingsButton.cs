/*
 * A press loads the settings template by path, and throws if there is none.
 */
using VLCore.UI;

namespace VLUserInterface;

/// <summary>Opens the settings.</summary>
public sealed class SettingsButton : Component
{
    public void OnPress() => PopUpBase.ShowPopup<PopUpSettings>(PopUpSettings.PREFAB_NAME);
}
