/*
 * Runs the settings pop-up, whose press handlers flip the sound and haptic settings, write a
 * feedback mail or open the privacy policy. The switches keep no state of their own: the first
 * frame sets them from Hubrix.Audio and Hubrix.Haptics, and a press changes the setting first,
 * then slides the switch to the value read back. Opening, closing and button sounds come from
 * PopUpBase.
 */
using System.Net;
using VLCore;
using VLCore.UI;

namespace VLUserInterface;

/// <summary>The switches for sound and haptics, the feedback mail and the privacy policy.</summary>
public sealed class PopUpSettings : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpSettings";
    public const string ANIM_SLIDEON = "SlideOn";
    public const string ANIM_SLIDEOFF = "SlideOff";
    public const string ANIM_ON = "On";
    public const string ANIM_OFF = "Off";

    public UIAnimator? m_soundToggle;
    public required SceneObject m_hapticToggleGroup;
    public required UIAnimator m_hapticToggle;
    public SceneObject? m_feedbackButton;
    public SceneObject? m_privacyPolicyButton;

    /// <summary>Escapes text for a mail link, in which a plus sign would not be read as a space.</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    public void OnSoundTogglePressed()
    {
        Hubrix.Audio.SFXEnabled = !Hubrix.Audio.SFXEnabled;
        Slide(m_soundToggle, Hubrix.Audio.SFXEnabled);
    }

    public void OnHapticTogglePressed()
    {
        Hubrix.Haptics.SetEnabled(!Hubrix.Haptics.GetEnabled());
        Slide(m_hapticToggle, Hubrix.Haptics.GetEnabled());
    }

    public void OnEmailPressed()
    {
        if (Http.IsReachable)
            CreateEmail();
        else
            Hubrix.Core.ShowPopUpInfo();
        PlayButtonSound(isPositive: Http.IsReachable);
    }

    public void OnPrivacyPolicyPressed() => Opener.Open(Hubrix.GameSettings.GetGameSettings()?.gdpr?.privacyPolicyLink);

    public void OnClosePressed()
    {
        Close();
        PlayButtonSound(isPositive: false);
    }

    // These two buttons have no state to show.
    public void ConfigureFeedback() { }

    public void ConfigurePrivacyPolicy() { }

    protected override void OnFirstFrame()
    {
        ConfigureSound();
        ConfigureHaptic();
        PlayButtonSound(isPositive: true);
    }

    /// <summary>
    /// Goes straight to a resting state, without the slide and the sound that a press gives.
    /// </summary>
    public void ConfigureSound() => m_soundToggle?.PlayAnimation(Hubrix.Audio.SFXEnabled ? ANIM_ON : ANIM_OFF);

    public void ConfigureHaptic()
    {
        // This comes first because it can change whether the toggle is active in the scene, and
        // PlayAnimation does nothing on an inactive object.
        m_hapticToggleGroup.IsActive = Hubrix.Haptics.GetSupported();
        if (m_hapticToggle.Owner.IsActiveInScene)
            m_hapticToggle.PlayAnimation(Hubrix.Haptics.GetEnabled() ? ANIM_ON : ANIM_OFF);
    }

    static void Slide(UIAnimator? toggle, bool isOn)
    {
        toggle?.PlayAnimation(isOn ? ANIM_SLIDEON : ANIM_SLIDEOFF);
        PlayButtonSound(isPositive: isOn);
    }

    public static void CreateEmail()
    {
        // Subject and body take the game's name and the player's ID as arguments, so they are
        // escaped only once complete; a raw ampersand in either would end its field early.
        var recipient = Velora.GetLocalisedText("SettingsScreen.EmailRecipient");
        var subject = Velora.GetLocalisedText(
            "SettingsScreen.EmailSubject",
            Velora.GetLocalisedText("Generic.GameName")
        );
        var body = Velora.GetLocalisedText("SettingsScreen.EmailBody", Hubrix.Server.GetPlayerID());
        Opener.Open($"mailto:{recipient}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }
}
