/*
 * Forwards to the TextManager it is built with and keeps no texts itself, so an unknown key gives
 * fallback text, not null.
 */
using VLLocalisation.Localisation;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The way to the text manager.</summary>
    public sealed class LocalisationAccess(TextManager textManager)
    {
        public string GetLocalisedString(string? key) => textManager.Get(key);

        public void SetCurrentLanguage(string deviceLanguage) => textManager.SetCurrentLanguage(deviceLanguage);
    }
}
