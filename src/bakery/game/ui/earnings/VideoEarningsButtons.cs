/*
 * Shows a collect button and one video button, each after its own delay, and tells its owner what
 * was pressed and what was earned. Config stores the callbacks and starts both delays; OfferVideo
 * then chooses between double and triple by how often the double was ignored. A press goes through
 * OnButtonPressed, which first calls the click callback and then either shows an ad or goes
 * straight to Conclude. Conclude updates the stored ignore count and reports the multiplier. No
 * money is paid here; PopUpEarnings does that in the callbacks.
 */
using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;
using static VLGameSettings.GameSettings.GameSettings;

/// <summary>A plain collect button, and one that doubles the pay for a video, or trebles it for those who keep declining.</summary>
public sealed class VideoEarningsButtons : Component
{
    public required ButtonConfig m_doubleButton;
    public required ButtonConfig m_tripleButton;
    public required ButtonConfig m_collectButton;

    long m_amount;
    ButtonTypePressed m_rewardPressed;
    /// <summary>
    /// Holds neither named value until OfferVideo runs, so a collect pressed before then doesn't
    /// count as declining a triple.
    /// </summary>
    ButtonTypePressed m_videoRewardTryingToShow;
    Action<ButtonTypePressed, int>? m_videoSuccess;
    Action? m_onAdFailed;
    Action<ButtonTypePressed>? m_onButtonClicked;
    VideoRewardButtonSettings m_settings = new();

    /// <summary>A button; its value is what it multiplies the pay by.</summary>
    public enum ButtonTypePressed
    {
        /// <summary>
        /// These numbers are cast to int for the multiplier in Conclude and for the game-over event
        /// in PopUpEarnings, so renumbering changes both.
        /// </summary>
        COLLECT = 1,
        DOUBLE = 2,
        TRIPLE = 3,
    }

    /// <summary>
    /// Keys the ignore count, so each type of earnings keeps its own.
    /// </summary>
    string EarningsType => m_settings.earningsType ?? "";

    /// <param name="onButtonClicked">Called first on every press.</param>
    /// <param name="onVideoSuccess">Called on a plain collect, and when a video has been watched to its end.</param>
    /// <param name="claimDelayOverrideSeconds">Replaces the settings' wait for the collect button, if above zero.</param>
    public void Config(
        long amount,
        VideoRewardButtonSettings? settings,
        Action<ButtonTypePressed>? onButtonClicked,
        Action<ButtonTypePressed, int>? onVideoSuccess,
        bool forceTriple = false,
        Action? onAdFailed = null,
        float claimDelayOverrideSeconds = -1
    )
    {
        (m_amount, m_settings) = (amount, Tuning.Or(settings));
        (m_onButtonClicked, m_videoSuccess, m_onAdFailed) = (onButtonClicked, onVideoSuccess, onAdFailed);
        // Both are hidden first, since only one of them comes back, once the delay is over.
        m_doubleButton.SetActive(false);
        m_tripleButton.SetActive(false);
        StartRoutine(
            CoroutineUtils.Delay(
                m_settings.doubleTripleButtonDelayTime / TimeUtils.SECOND,
                () => OfferVideo(forceTriple)
            )
        );

        // An override of zero counts as none: PopUpEarnings passes the same setting already in
        // seconds, so a delay of 0 falls through to the settings and still comes out as 0.
        var claimDelay =
            claimDelayOverrideSeconds > 0
                ? claimDelayOverrideSeconds
                : m_settings.collectButtonDelayTime / TimeUtils.SECOND;
        m_collectButton.SetButtonText(Velora.GetLocalisedText("Generic.CollectButton", m_amount));
        StartRoutine(CoroutineUtils.Delay(claimDelay, () => m_collectButton.SetActive(true)));
    }

    public void OnCollectPressed() => OnButtonPressed(ButtonTypePressed.COLLECT);

    public void OnDoublePressed() => OnButtonPressed(ButtonTypePressed.DOUBLE);

    public void OnTriplePressed() => OnButtonPressed(ButtonTypePressed.TRIPLE);

    /// <summary>
    /// Button texts already set keep the old amount; only a video button not yet offered will show
    /// the new one.
    /// </summary>
    public void UpdateAmount(long amount) => m_amount = amount;

    public void ResetIgnoreCount() =>
        Velora.SetInt(BucketGameplaySubmodule.DOUBLE_BUTTON_IGNORE_COUNT, 0, EarningsType);

    public int GetNumberOfTimesIgnoredDouble() =>
        Velora.GetInt(BucketGameplaySubmodule.DOUBLE_BUTTON_IGNORE_COUNT, 0, EarningsType);

    public bool HasInternetConnection() => Http.IsReachable;

    void OfferVideo(bool forceTriple)
    {
        // With a target of 3, ignore counts 0 to 2 offer the double and 3 or more the triple.
        var triples = forceTriple || GetNumberOfTimesIgnoredDouble() >= m_settings.ignoreDoubleTargetShowTriple;
        m_videoRewardTryingToShow = triples ? ButtonTypePressed.TRIPLE : ButtonTypePressed.DOUBLE;
        Velora.IncreaseRewardAdOfferedCount();
        var button = triples ? m_tripleButton : m_doubleButton;
        button.SetActive(true);
        button.SetButtonText(
            Velora.GetLocalisedText(triples ? "Generic.TripleButton" : "Generic.DoubleButton", m_amount)
        );
        button.SetButtonInteractable(true);
    }

    void OnButtonPressed(ButtonTypePressed type)
    {
        // Returns before the click callback, so a video press without a connection pays nothing
        // and leaves the buttons as they were.
        if (type != ButtonTypePressed.COLLECT && !HasInternetConnection())
        {
            Hubrix.Core.ShowPopUpInfo();
            return;
        }

        // Has to run before Conclude. PopUpEarnings pays the plain sum here and only the rest on
        // success: for 100, a double pays 100 now and 100 later, a triple 100 now and 200 later.
        m_onButtonClicked?.Invoke(type);
        Velora.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.ButtonPositive);
        // Set before the ad is requested, because Conclude takes no argument and reads the pressed
        // button from here.
        m_rewardPressed = type;

        // The press has paid the plain sum already, so after a video that was skipped or failed the collect button
        // has nothing more to give; it only goes on.
        if (type != ButtonTypePressed.COLLECT)
            m_collectButton.SetButtonText(Velora.GetLocalisedText("Generic.Continue"));
        switch (type)
        {
            case ButtonTypePressed.TRIPLE:
                // Happens on the press itself, so the count is cleared even if the ad then fails.
                ResetIgnoreCount();
                Velora.ShowRewardAd(m_settings.adLocationTriple ?? "", Conclude, m_onAdFailed);
                break;
            case ButtonTypePressed.DOUBLE:
                Velora.ShowRewardAd(m_settings.adLocationDouble ?? "", Conclude, m_onAdFailed);
                break;
            default:
                Conclude();
                break;
        }
    }

    void Conclude()
    {
        // A collect adds one to the count, while a double that reaches this point leaves it
        // unchanged.
        if (m_rewardPressed != ButtonTypePressed.DOUBLE)
            Velora.IncrementAndSetInt(BucketGameplaySubmodule.DOUBLE_BUTTON_IGNORE_COUNT, EarningsType);
        // Comes after the increment, so that with the setting on, an offered triple leaves the
        // count at zero whichever button was pressed.
        if (m_videoRewardTryingToShow == ButtonTypePressed.TRIPLE && m_settings.resetDoubleIgnoreCount)
            ResetIgnoreCount();
        // A plain collect is reported too, with multiplier 1; PopUpEarnings ignores it, having
        // dealt with it in the click callback.
        m_videoSuccess?.Invoke(m_rewardPressed, (int)m_rewardPressed);
    }

    /// <summary>The parts of one button.</summary>
    public sealed class ButtonConfig
    {
        /// <summary>
        /// The animator and the label are optional, and calls that use them do nothing when they
        /// are missing.
        /// </summary>
        public UIAnimator? m_anim;
        public Label? m_text;
        public required Button m_button;
        public required SceneObject m_visual;

        public void SetButtonText(string text) => m_text?.Text = text;

        /// <summary>
        /// Switches the visual object, which is separate from whether the button accepts presses.
        /// </summary>
        public void SetActive(bool isActive) => m_visual.IsActive = isActive;

        public void SetButtonInteractable(bool isInteractable) => m_button.IsInteractable = isInteractable;

        public void PlayAnimation(string name) => m_anim?.PlayAnimation(name);
    }
}
