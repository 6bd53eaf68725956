/*
 * Decides when to ask for a rating and by which route, the store's own review or the star pop-up.
 * TryShowRatingsPopUp may be called repeatedly: it returns until its conditions hold, and a saved
 * flag stops it after the first attempt.
 */
using VLCore;
using VLCore.SaveData;
using VLCore.UI;
using VLCore.Utils;
using VLRating.UI;

namespace VLRating.Rating;

/// <summary>Asks for a rating once, after enough plays, and only on the version that was first installed.</summary>
public sealed class RatingsManager
{
    IDelegate? m_delegate;

    /// <summary>Supplies the star pop-up.</summary>
    public interface IDelegate
    {
        Template? GetRatingPrefabObject();
    }

    public void Initialise(IDelegate? del) => m_delegate = del;

    public void TryShowRatingsPopUp()
    {
        // With showAfterXGames at 5, four plays are too few and five are enough.
        if (
            Hubrix.Core.GetBool(BucketRating.RATING_SHOWN, false)
            || Hubrix.GameSettings.GetGameSettings()?.ratingsSettings is not { enabled: true } settings
            || Hubrix.Core.GetUseStats() is not { } stats
            || stats.GetHasBeenUpdated()
            || stats.GetTotalNumberOfPlays() < settings.showAfterXGames
        )
            return;

        if (settings.native)
            CoroutineHelper.Instance.Run(ReviewInStore());
        else if (m_delegate?.GetRatingPrefabObject() is { } template)
            PopUpBase.ShowPopup<RatePopUp>(template);
        // Marks the attempt, not its outcome: the store answers on a later frame.
        Hubrix.Core.SetBool(BucketRating.RATING_SHOWN, true);
    }

    static IEnumerable<Wait> ReviewInStore()
    {
        var store = Host.Port<IStoreReview>();
        string? ticket = null;
        // Needed beside the ticket, because null is also an answer and would otherwise be waited
        // on forever.
        var isAnswered = false;
        store.RequestReviewFlow(answer => (ticket, isAnswered) = (answer, true));
        yield return Wait.Until(() => isAnswered);
        if (ticket is null)
            yield break;

        var isFinished = false;
        store.LaunchReviewFlow(ticket, () => isFinished = true);
        yield return Wait.Until(() => isFinished);
    }
}
