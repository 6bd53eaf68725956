namespace VLRating.Rating;

/// <summary>The port to the store's in-app review; each request is answered on a later frame.</summary>
public interface IStoreReview
{
    /// <summary>Answers with the ticket of a review flow, or with null on an error.</summary>
    void RequestReviewFlow(Action<string?> answered);

    /// <summary>Whether the player is shown anything is the store's secret.</summary>
    void LaunchReviewFlow(string ticket, Action finished);
}
