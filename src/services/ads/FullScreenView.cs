using System.Globalization;

namespace Frostivo.Services.Ads;

/// <summary>A sample that covers the game and takes all input, until it is closed or, as a video, has played.</summary>
sealed class FullScreenView(AdNetworkStandIn network, bool isVideo) : SampleView
{
    const float VIDEO_SECONDS = 5;

    Label? m_countdown;
    Image? m_progress;
    float m_played;
    bool m_hasEnded;

    /// <summary>Told whether a video was watched to its end.</summary>
    public required Action<bool> Ended { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Part<Button>(isVideo ? SKIP : CLOSE).Clicked += () => End(wasWatched: false);
        Owner.Add<InputCapture>().BackPressed += () => End(wasWatched: false);
        if (!isVideo)
            return;
        (m_countdown, m_progress) = (Part<Label>(COUNTDOWN), Part<Image>(PROGRESS));
        ShowProgress();
    }

    protected override void OnUpdate()
    {
        if (isVideo && !network.IsPaused)
        {
            m_played += Time.UnscaledDelta;
            ShowProgress();
        }

        if (m_played >= VIDEO_SECONDS)
            End(wasWatched: true);
    }

    void ShowProgress()
    {
        m_countdown?.Text = MathF.Ceiling(Math.Max(0, VIDEO_SECONDS - m_played)).ToString(CultureInfo.InvariantCulture);
        m_progress?.FillAmount = m_played / VIDEO_SECONDS;
    }

    void End(bool wasWatched)
    {
        if (m_hasEnded)
            return;
        m_hasEnded = true;

        // It goes with its notice, so that the pop-up that waits under it never shows.
        AdNetworkStandIn.Later(Owner.Destroy);
        Ended(wasWatched);
    }
}
