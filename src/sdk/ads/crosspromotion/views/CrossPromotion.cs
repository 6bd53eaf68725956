/*
 * Drives one advert at a time on an image, with routines that wait, show a picture or play a
 * video. PlayAd checks the location and enters PlayAdInternal, which fixes the current advert,
 * starts the fitting routine and at once counts the play or moves the index on. When a routine
 * finishes it reports "played", and CheckWhatPlayNext starts the next round if continued play was
 * asked for. Initialize has to come before PlayAd, which otherwise finds no location and reports
 * an error.
 */
using VLAds.Ads;
using VLAudio;
using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLCrossPromotion.CrossPromotion;

namespace VLCrossPromotion.UI;

/// <summary>Plays a location's current advert, as its video, its backup picture or a pause, and moves the rotation on.</summary>
public sealed class CrossPromotion : BaseBehaviour
{
    /// <summary>
    /// In seconds; Fade turns it into frames.
    /// </summary>
    const float FADE_TIME = 0.5f;
    const long DEFAULT_PICTURE_MILLISECONDS = 3000;

    public required Image m_image;

    /// <summary>The part of the view that shows only while an advert plays.</summary>
    public SceneObject? m_visualContainer;

    public LoadingSpinnerWidget? m_loadingSpinner;

    VideoPlayer? m_videoPlayer;
    /// <summary>
    /// How many repeats of the current advert have been counted; 0 means that the next round takes
    /// a new advert.
    /// </summary>
    int m_currentLoopCounter;
    CrossPromotionLocation? m_adLocation;
    bool m_continuedPlay;
    Action? m_videoPlayedCallback;
    Action? m_videoErrorCallback;
    /// <summary>
    /// Null once m_imageLoading is false means that there is no picture to show, whether none was
    /// named or the download failed.
    /// </summary>
    Texture? m_texture;
    bool m_imageLoading;
    List<VisualDependency>? m_visualDependencies;

    /// <summary>Also keeps the game running while it is out of focus, so that an advert plays on behind another window.</summary>
    public void Initialize(CrossPromotionLocation? crossPromotionLocation, List<VisualDependency>? visualDependencies)
    {
        (m_adLocation, m_visualDependencies) = (crossPromotionLocation, visualDependencies);
        App.RunInBackground = true;
    }

    public void PlayAd(Action? videoPlayedCallback, Action? videoErrorCallback, bool continuedPlay)
    {
        if (Http.IsReachable && m_adLocation is { } location && location.CanShow())
        {
            (m_videoPlayedCallback, m_videoErrorCallback, m_continuedPlay) = (
                videoPlayedCallback,
                videoErrorCallback,
                continuedPlay
            );
            PlayAdInternal(location, replay: false);
            return;
        }

        // Without a container there is nothing to hide, so the whole owner is removed instead.
        if (m_visualContainer is null)
            Owner.Destroy();
        else
            Hide();
        // Only the error is reported: hearing "played" first, a banner would give up its failure and tell its caller
        // that an advert showed which never did.
        videoErrorCallback?.Invoke();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void PressedAdd()
    {
        Velora.PlaySFX(Hubrix.Audio.AudioSoundList.ButtonNegative);
        Opener.Open(m_adLocation?.GetActionUrl());
    }

    public string? GetCurrentAdAnalyticName() => m_adLocation?.GetAd()?.name;

    public bool HasVideosToShow() => m_adLocation?.CanShow() ?? false;

    public void TryCacheNextVideo() => m_adLocation?.CacheNext();

    public void LoadImageError()
    {
        Hide();
        m_videoErrorCallback?.Invoke();
    }

    public void Mute(bool mute) => m_videoPlayer?.IsMuted = mute;

    /// <summary>
    /// Mutes the video while a full-screen advert runs. AdEvents is static, so the handlers are
    /// removed on destruction; otherwise it would go on calling a dead view.
    /// </summary>
    protected override void OnCreate()
    {
        AdEvents.AdStartedShow += HandleAdStartedShow;
        UntilDestroyed(() => AdEvents.AdStartedShow -= HandleAdStartedShow);
        AdEvents.AdShown += HandleAdShown;
        UntilDestroyed(() => AdEvents.AdShown -= HandleAdShown);
    }

    /// <summary>
    /// Stopping the routines also means that an interrupted advert reports neither "played" nor an
    /// error.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        DropVideoPlayer();
    }

    void HandleAdStartedShow() => Mute(true);

    void HandleAdShown(string location) => Mute(false);

    void SetVisible(bool isVisible)
    {
        m_visualContainer?.IsActive = isVisible;
        // A dependency with show false is the inverse case: it is active while the view is hidden
        // and inactive while an advert shows.
        m_visualDependencies?.ForEach(dependency => dependency.gameObject.IsActive = dependency.show == isVisible);
    }

    /// <summary>
    /// With the index past the last advert it only hides the view and starts no routine, which ends
    /// continued play for a list that does not loop.
    /// </summary>
    void PlayAdInternal(CrossPromotionLocation location, bool replay)
    {
        if (!location.IsIndexInLimits())
        {
            Hide();
        }
        else
        {
            // Has to precede the questions below, which read the current advert and not the index.
            location.UpdateAd();
            var isPause = location.IsEmptyAd();
            // A replay of a video or picture skips this block, so the view stays visible and the
            // picture loaded for the first play is used again.
            if (isPause || !replay)
            {
                Hide();
                if (!isPause)
                    LoadImage(location);
                // Runs before AfterPlayActions moves the index, so index + 1 is still the advert
                // after this one.
                TryCacheNextVideo();
            }
            StartRoutine(
                isPause ? WaitAndFinish(location, location.GetTimer())
                : location.GetVideoPath() is { } path ? PlayVideo(location, path)
                : ShowPicture(location)
            );
        }
        AfterPlayActions(location);
    }

    // Runs as an advert starts, so the saved position has moved on even if the game is closed during it.
    void AfterPlayActions(CrossPromotionLocation location)
    {
        // A loop count of 2 gives three plays: the counter goes from 0 to 1 and then 2, and the
        // third play moves the index on. A negative count repeats the same advert without end.
        if (m_currentLoopCounter < location.GetLoopCount() || location.GetLoopCount() < 0)
        {
            m_currentLoopCounter++;
            return;
        }
        location.BumpIndex();
        m_currentLoopCounter = 0;
    }

    void CheckWhatPlayNext(CrossPromotionLocation location)
    {
        if (!m_continuedPlay)
            return;
        DropVideoPlayer();
        // AfterPlayActions has already run for the finished play, so a counter above 0 says that
        // the same advert is due again.
        PlayAdInternal(location, replay: m_currentLoopCounter != 0);
    }

    void LoadImage(CrossPromotionLocation location)
    {
        // The previous advert's request is cancelled and its result cleared, so that its picture
        // is not taken for this advert's.
        CancelRequests();
        (m_texture, m_imageLoading) = (null, false);
        if (location.GetImage() is not { } url)
            return;
        m_imageLoading = true;
        m_loadingSpinner?.AddRequest();
        ImageRequest(
            url,
            (picture, _) => (m_texture, m_imageLoading) = (picture, false),
            _ => m_imageLoading = false,
            progressCallback: null,
            cancelKey: $"{GetHashCode()}",
            CrossPromotionManager.MaxWaitTime
        );
    }

    /// <summary>
    /// Waits for the download that LoadImage began, so it also serves as the fallback for a video
    /// that fails. With no picture it reports the error and starts no further round.
    /// </summary>
    IEnumerable<Wait> ShowPicture(CrossPromotionLocation location)
    {
        yield return Wait.Until(() => !m_imageLoading);
        m_loadingSpinner?.RemoveRequest();
        if (m_texture is null)
        {
            LoadImageError();
            yield break;
        }

        Show();
        (m_image.Texture, m_image.Colour) = (m_texture, Colour.White);
        // Used when the advert has no timer above 0: first the time from the settings, then 3000
        // milliseconds if there are none.
        var usual =
            Velora.GetGameSettings()?.crossPromotionSettings?.ambientImageBackupDisplayTime
            ?? DEFAULT_PICTURE_MILLISECONDS;
        yield return Wait.For(WaitAndFinish(location, location.GetTimer() > 0 ? location.GetTimer() : usual));
    }

    IEnumerable<Wait> WaitAndFinish(CrossPromotionLocation location, long milliseconds)
    {
        // The float divisor keeps fractions, so 2500 milliseconds wait 2.5 seconds.
        yield return Wait.Seconds(milliseconds / 1000f);
        m_videoPlayedCallback?.Invoke();
        CheckWhatPlayNext(location);
    }

    IEnumerable<Wait> PlayVideo(CrossPromotionLocation location, string path)
    {
        DropVideoPlayer();
        var player = m_videoPlayer = Owner.Add(
            new VideoPlayer
            {
                Path = path,
                Texture = VideoTexture(),
                HasSound = !location.Muted,
                Output = location.Muted ? null : EffectsSource(),
            }
        );
        player.Prepare();
        // Adds up frame times in seconds. With a limit of 4, a video not ready after about four
        // seconds gives way to the picture; with a limit of 0, it does so at the first check.
        for (var waited = 0f; !player.IsPrepared; waited += Time.Delta)
        {
            if (player.HasFailed || waited >= CrossPromotionManager.MaxWaitTime)
            {
                DropVideoPlayer();
                yield return Wait.For(ShowPicture(location));
                yield break;
            }
            yield return Wait.Frame;
        }

        // The view appears only now that the video is prepared, so the wait shows no empty image.
        Show();
        (m_image.Texture, m_image.Colour) = (player.Texture, Colour.White);
        m_loadingSpinner?.RemoveRequest();
        player.Play();
        // The loop body comes first, so the player has a frame to start before it is asked whether
        // it is playing.
        do
        {
            // Only continued play fades between adverts; a single advert stays at full strength.
            if (m_continuedPlay)
                Fade(player);
            yield return Wait.Frame;
        } while (player.IsPlaying);
        m_videoPlayedCallback?.Invoke();
        CheckWhatPlayNext(location);
    }

    /// <summary>
    /// Takes the distance to the nearer end of the video. A quarter of a second after the start, or
    /// before the end, gives 0.25 / 0.5 = 0.5, and from half a second on the alpha is 1. A video of
    /// 0.6 seconds peaks at 0.3 / 0.5 = 0.6.
    /// </summary>
    void Fade(VideoPlayer player) =>
        m_image.Alpha = Maths.Clamp01(
            Math.Min(player.Frame, player.FrameCount - player.Frame) / (FADE_TIME * VideoPlayer.FRAME_RATE)
        );

    Texture VideoTexture()
    {
        // Takes the larger value for each axis on its own: 300 by 600 and 400 by 500 give 400 by
        // 600.
        var pixels = Vector2.Max(m_image.UiRect.ScreenRect.Size, m_image.UiRect.Rect.Size);
        return new Texture((int)pixels.X, (int)pixels.Y);
    }

    // Through the effects group, so that the player's sound switch silences it.
    SoundSource EffectsSource() =>
        Owner.Find<SoundSource>()
        ?? Owner.Add(
            new SoundSource { Group = Hubrix.Audio.GetChannel(AudioManager.CHANNEL_SFX).GetAudioMixerGroup() }
        );

    /// <summary>
    /// Clearing the field makes a second call harmless and lets Mute do nothing while no video is
    /// loaded.
    /// </summary>
    void DropVideoPlayer()
    {
        m_videoPlayer?.DestroyNow();
        m_videoPlayer = null;
    }

    /// <summary>An object that is active while an advert shows, or with <paramref name="show"/> false while none does.</summary>
    public readonly record struct VisualDependency(bool show, SceneObject gameObject);
}
