/*
 * Passes the request for a rating pop-up to the ratings manager, or does nothing without one.
 */
using VLRating.Rating;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The request for a rating.</summary>
    public sealed class RatingAccess(RatingsManager? ratingsManager)
    {
        readonly RatingsManager? m_ratingsManager = ratingsManager;

        public void TryShowRatingPopUp() => m_ratingsManager?.TryShowRatingsPopUp();
    }
}
