/*
 * Takes a star rating and leads the player on by it. OnStarPressed keeps the rating, replays the
 * stars and offers one button: at once for the store, after a delay for feedback. OnConfirmPressed
 * needs a connection, then either opens a mail or locks the input and opens the store page. The
 * store path ends in FinishReview, which runs at once if no page opens, and otherwise on a change
 * of focus or after a short wait.
 */
using VLCore;
using VLCore.UI;
using VLUserInterface;

namespace VLRating.UI;

/// <summary>Five stars: a high rating leads to the store page, a low one to a feedback mail.</summary>
public sealed class RatePopUp : PopUpBase
{
    public const string TEXT_TITLE = "RatingWidget.Title";
    public const string TEXT_GAMENAME = "Generic.GameName";
    public const string TEXT_PLEASERATE = "RatingWidget.PleaseRate";
    public const string TEXT_FEEDBACK = "RatingWidget.Feedback";
    public const string TEXT_RATE = "RatingWidget.Rate";
    public const string RATING_LOW = "RatingWidget.Low";
    public const string RATING_HIGH = "RatingWidget.HighPrize";
    public const string ANIM_EMPTY = "Empty";
    public const string ANIM_FILLEDIN = "FilledIn";

    const float STAR_DELAY = 0.1f;
    const float SHOW_BUTTON_DELAY = 1.5f;
    const float STORE_PATIENCE = 1;

    public required UIAnimator[] m_stars;
    public required Label m_title;
    public required Label m_content;
    public required Label m_buttonText;
    public required Button m_button;
    public Button? m_closeButton;
    public required SceneObject m_lockInputLayer;

    int m_rating;
    /// <summary>
    /// Set when the button appears, and from then on star presses are ignored. A high rating is
    /// therefore final at once, a low one only after SHOW_BUTTON_DELAY.
    /// </summary>
    bool m_rated;
    /// <summary>
    /// Set on the way to the store page, not by LeaveFeedback; it tells OnFocusChanged that the
    /// pop-up is done.
    /// </summary>
    bool m_leftFeedback;
    Routine? m_starFill;
    Routine? m_buttonReveal;

    /// <summary>
    /// A rating equal to the threshold is high: with a threshold of 4, three stars are low and four
    /// are high.
    /// </summary>
    bool IsRatingLow =>
        m_rating < (Hubrix.GameSettings.GetGameSettings()?.ratingsSettings ?? new()).ratingReviewThreshold;

    public static string EscapeURL(string url) => PopUpSettings.MyEscapeURL(url);

    /// <summary>
    /// Null while there are no settings or they hold no links.
    /// </summary>
    public static string? AppStoreURL()
    {
        var links = Hubrix.GameSettings.GetGameSettings()?.links;
        return OperatingSystem.IsIOS() ? links?.appstoreIOSURL : links?.appstoreAndroidURL;
    }

    public void OnStarPressed(int number)
    {
        if (m_rated)
            return;
        PlayButtonSound(isPositive: false);
        m_rating = number;
        // Stops the fill of an earlier press, as two at once would animate the same stars.
        m_starFill?.Stop();
        m_starFill = StartRoutine(FillStars());

        // Without this, a player who changes from two stars to five would see the feedback text
        // replace the store offer a moment later.
        m_buttonReveal?.Stop();
        m_content.Text = Velora.GetLocalisedText(IsRatingLow ? RATING_LOW : RATING_HIGH);
        if (IsRatingLow)
            m_buttonReveal = StartRoutine(OfferFeedbackLater());
        else
            ShowButton(TEXT_RATE);
    }

    public void OnConfirmPressed()
    {
        PlayButtonSound(isPositive: false);
        // Offline the pop-up stays open, so the player can confirm again later.
        if (!Http.IsReachable)
        {
            Hubrix.Core.ShowPopUpInfo();
        }
        else if (IsRatingLow)
        {
            LeaveFeedback();
            CloseAs("Leave Feedback");
        }
        else
        {
            CreateLockInputLayer();
            OpenReviewPage();
        }
    }

    public void OnNotNowPressed()
    {
        PlayButtonSound(isPositive: false);
        CloseAs("Not Now");
    }

    public void OpenReviewPage()
    {
        // Set before the page opens, because the focus may go as soon as it does.
        m_leftFeedback = true;
        // If nothing opens, no change of focus will follow, so the pop-up finishes here and lifts
        // the input lock.
        if (Opener.Open(AppStoreURL()))
            StartRoutine(FinishEvenInFocus());
        else
            FinishReview();
    }

    public void LeaveFeedback()
    {
        PlayButtonSound(isPositive: false);
        var name = Velora.GetLocalisedText(TEXT_GAMENAME);
        var recipient = Velora.GetLocalisedText("Feedback.EmailRecipient", name);
        var subject = Velora.GetLocalisedText("Feedback.EmailSubject", name);
        var body = Velora.GetLocalisedText("Feedback.EmailBody", Hubrix.Server.GetPlayerID());
        // The subject and body are escaped because a space or an ampersand in them would break up
        // the mail link.
        Opener.Open($"mailto:{recipient}?subject={EscapeURL(subject)}&body={EscapeURL(body)}");
    }

    public void CreateLockInputLayer() => m_lockInputLayer.IsActive = true;

    public void RemoveLockInputLayer() => m_lockInputLayer.IsActive = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateSchema();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_title.Text = Velora.GetLocalisedText(TEXT_TITLE, Velora.GetLocalisedText(TEXT_GAMENAME));
        m_content.Text = Velora.GetLocalisedText(TEXT_PLEASERATE);
        // Hidden until a star is chosen, since confirming needs a rating.
        m_button.Owner.IsActive = false;
    }

    /// <summary>
    /// Reacts to losing the focus as well as to regaining it, so the pop-up closes as the store
    /// comes up.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (m_leftFeedback)
            FinishReview();
    }

    IEnumerable<Wait> FillStars()
    {
        // Empties the whole row first, so a change from five stars to three leaves no old ones
        // lit. The three then light up 0.1 seconds apart.
        foreach (var star in m_stars)
            star.PlayAnimation(ANIM_EMPTY);
        foreach (var star in m_stars.Take(m_rating))
        {
            star.PlayAnimation(ANIM_FILLEDIN);
            yield return Wait.RealSeconds(STAR_DELAY);
        }
    }

    // The delay lets a player who slipped choose again.
    IEnumerable<Wait> OfferFeedbackLater()
    {
        yield return Wait.RealSeconds(SHOW_BUTTON_DELAY);
        ShowButton(TEXT_FEEDBACK);
    }

    void ShowButton(string textKey)
    {
        m_buttonText.Text = Velora.GetLocalisedText(textKey);
        m_button.Owner.IsActive = true;
        m_rated = true;
    }

    // A browser may open the page without taking the focus.
    IEnumerable<Wait> FinishEvenInFocus()
    {
        yield return Wait.RealSeconds(STORE_PATIENCE);
        FinishReview();
    }

    void FinishReview()
    {
        RemoveLockInputLayer();
        Close();
    }

    void CloseAs(string closeType)
    {
        GetSchema()?.SetCloseType(closeType);
        Close();
    }
}
