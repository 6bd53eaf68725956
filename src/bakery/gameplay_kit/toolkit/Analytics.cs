/*
 * Sets the frame rate and starts the social network on creation, then starts play analytics on the
 * first frame.
 */
using VLCore.Native;

namespace VLGameplay;

/// <summary>Starts the outside services that the kit reports to.</summary>
public sealed class Analytics : Component
{
    const int FRAME_RATE = 60;

    static ISocialNetwork SocialNetwork => Host.Port<ISocialNetwork>();

    protected override void OnCreate()
    {
        Time.TargetFrameRate = FRAME_RATE;
        SocialNetwork.Start(ReportActivation);
    }

    protected override void OnFirstFrame() => Host.Port<IPlayAnalytics>().Start();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            ReportActivation();
    }

    static void ReportActivation()
    {
        // Focus can come before the network is initialised; the callback given to Start makes the
        // report in that case.
        if (SocialNetwork.IsInitialised)
            SocialNetwork.ReportActivation();
    }
}
