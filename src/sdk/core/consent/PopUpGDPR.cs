/*
 * Shows the consent text and records the player's answer. Whoever opens it must call Configure
 * next, which fills in the paragraphs and links and picks other wording where the advertising id
 * was rejected. The tick unlocks the OK button. An answer is saved and sent to the server; a
 * refusal then closes the pop-up, while an agreement turns the same window into a note on how to
 * revoke.
 */
using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLGDPR.GDPR;
using VLServer.Requests;

namespace VLGDPR.UI;

/// <summary>Asks for consent to tracking and, once it is given, tells how to take it back.</summary>
public sealed class PopUpGDPR : PopUpBase
{
    public required Label m_title;
    public required Label m_body;

    /// <summary>Has a button on its object, which <see cref="Configure"/> binds.</summary>
    public required Label m_link;

    /// <summary>Builds the twin of <see cref="m_body"/> for each paragraph after the first.</summary>
    public required Template<Label> m_bodyTemplate;

    /// <summary>Builds the twin of <see cref="m_link"/> for each link after the first.</summary>
    public required Template<Label> m_linkTemplate;

    public required Label m_footer;
    public required SceneObject m_textGroup;
    public required SceneObject m_tick;
    public required SceneObject m_acceptGroup;
    public required SceneObject m_revokeGroup;
    public required SceneObject m_noThanks;
    public required Button m_ok;
    public required Label m_textOk;

    readonly GDPRServer m_server = new();
    /// <summary>
    /// What ShowHowToRevoke destroys: the links and the extra paragraphs. m_body stays out because
    /// it is reused for the note.
    /// </summary>
    readonly List<Label> m_text = [];
    GDPRData? m_data;
    /// <summary>
    /// Taken in OnCreate, before a tick can turn the text white, so that unticking can restore it.
    /// </summary>
    Colour m_textOkStartColor;

    public void Configure(GDPRData data)
    {
        m_data = data;
        var isRejected = Hubrix.Core.IsIDFARejected();
        m_title.Text = Velora.GetLocalisedText(isRejected ? data.titleNoTrackingKey : data.titleKey);
        foreach (var (index, paragraph) in data.bodyLinks.Index())
        {
            ShowBody(isRejected ? paragraph.bodyNoTrackingKey : paragraph.bodyKey, isFirst: index == 0);
            ShowLink(paragraph.linkKey, isFirst: index == 0);
        }
        // The refusal button and the footer show only where the settings allow a refusal.
        m_noThanks.IsActive = m_footer.Owner.IsActive = GDPRManager.Settings.allowNoConsent;
    }

    public void OnTickPressed()
    {
        // Flips the tick first, then gives the button the same state, so OK can be pressed exactly
        // while the tick shows.
        m_ok.IsInteractable = m_tick.IsActive = !m_tick.IsActive;
        m_textOk.Colour = m_ok.IsInteractable ? Colour.White : m_textOkStartColor;
    }

    /// <summary>Opens the privacy policy that the settings name, whichever link was pressed.</summary>
    public void OnLinkPressed(string? link = null) => Opener.Open(GDPRManager.Settings.privacyPolicyLink);

    public void OnAgreePressed(bool agreed)
    {
        // Before Configure there is no version to save the answer under.
        if (m_data is null)
            return;
        // One time for both copies, since the consent manager later compares the saved time with
        // the backend's.
        var now = TimeUtils.GetEpochTimeMills();
        // Saved before the upload, so the answer is kept even if the request fails.
        new SavedConsent(m_data.version).Save(agreed, now);
        m_server.UpdateGDPRAgreed(m_data.version, agreed, now);

        GetSchema()?.SetCloseType(agreed ? "Agree" : "No Thanks");
        // Stays open after an agreement, so that the player can read how to revoke it.
        if (agreed)
            ShowHowToRevoke(m_data);
        else
            Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateSchema();
        m_textOkStartColor = m_textOk.Colour;
    }

    /// <summary>
    /// Every system but iOS gets the Android text; on iOS the wording depends on whether the
    /// advertising id was rejected.
    /// </summary>
    static string RevokeKey(GDPRData data) =>
        !OperatingSystem.IsIOS() ? data.revokeConsentAndroidKey
        : Hubrix.Core.IsIDFARejected() ? data.revokeConsentIosNoTrackingKey
        : data.revokeConsentIosKey;

    void ShowBody(string key, bool isFirst)
    {
        if (key == "")
            return;
        var body = isFirst ? m_body : m_bodyTemplate.Instantiate(m_textGroup);
        body.Text = Velora.GetLocalisedText(key);
        if (!isFirst)
            m_text.Add(body);
    }

    void ShowLink(string key, bool isFirst)
    {
        if (key == "")
            return;
        var link = isFirst ? m_link : m_linkTemplate.Instantiate(m_textGroup);
        link.Text = Velora.GetLocalisedText(key);
        link.Owner.Get<Button>().Clicked += () => OnLinkPressed();
        m_text.Add(link);
    }

    void ShowHowToRevoke(GDPRData data)
    {
        m_text.ForEach(text => text.Owner.Destroy());
        m_text.Clear();
        m_body.Text = Velora.GetLocalisedText(RevokeKey(data));
        m_footer.Owner.IsActive = m_acceptGroup.IsActive = m_noThanks.IsActive = false;
        m_revokeGroup.IsActive = true;
    }
}
