using VLRating.Rating;

namespace VLRating.Interface;

/// <summary>Hands the rating service the game's star pop-up.</summary>
public sealed class RatingInterface : Component, RatingsManager.IDelegate
{
    public Template? m_prefabRatingPopUp;

    public Template? GetRatingPrefabObject() => m_prefabRatingPopUp;
}
