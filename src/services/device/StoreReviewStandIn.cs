using VLRating.Rating;

namespace Frostivo.Services;

/// <summary>A store that grants every review flow, shows nothing and logs the launch.</summary>
public sealed class StoreReviewStandIn : IStoreReview
{
    public void RequestReviewFlow(Action<string?> answered) => MainThread.Post(() => answered("stand-in"));

    public void LaunchReviewFlow(string ticket, Action finished)
    {
        Log.Info("Store review: launched");
        MainThread.Post(finished);
    }
}
