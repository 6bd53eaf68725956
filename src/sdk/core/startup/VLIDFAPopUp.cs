/*
 * Fills in the permission prompt on its first frame and passes on the player's choice. Both
 * answers go through Answer, which notes the choice on the pop-up's schema and closes it, while
 * SoftPopupClosed closes without noting one.
 */
using VLCore.UI;

namespace VLCore;

/// <summary>Asks for the permission to track.</summary>
public sealed class VLIDFAPopUp : PopUpBase
{
    public required SceneObject m_declineButton;
    public required SceneObject m_fakeDeclineButton;
    public required Label m_titleText;
    public required Label m_descriptionText;
    public required Label m_declineText;
    public required Label m_declineFakeText;
    public required Label m_acceptText;

    public void Init(bool placement)
    {
        CreateSchema();
        GetSchema()?.SetValue(placement ? 0 : 1);
    }

    public void OnAcceptPressed() => Answer("accept");

    public void OnDeclinePressed() => Answer("reject");

    public void SoftPopupClosed() => Close();

    protected override void OnFirstFrame()
    {
        CreateSchema();
        // Missing settings count as false, which shows the real decline button. Just one of the
        // two is active: with softForceAccept true it is the fake one.
        var forcesAccept = Hubrix.GameSettings.GetGameSettings()?.idfaSettings?.softForceAccept ?? false;
        m_declineButton.IsActive = !forcesAccept;
        m_fakeDeclineButton.IsActive = forcesAccept;

        var texts = Hubrix.Localisation;
        m_titleText.Text = texts.GetLocalisedString("IDFA.Title");
        m_descriptionText.Text = texts.GetLocalisedString("IDFA.Description");
        m_declineText.Text = m_declineFakeText.Text = texts.GetLocalisedString("IDFA.DontAllowButton");
        m_acceptText.Text = texts.GetLocalisedString("IDFA.Accept");
    }

    /// <summary>
    /// The close type goes in before Close, while the pop-up is still open.
    /// </summary>
    void Answer(string closeType)
    {
        GetSchema()?.SetCloseType(closeType);
        Close();
    }
}
