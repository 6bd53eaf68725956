namespace Frostivo.Services.Ads;

/// <summary>The ways in which the stand-in ad network can be made to go wrong.</summary>
public enum AdMisbehaviour
{
    None,
    NoFill,
    FailsToLoad,
    FailsToShow,
    Offline,

    /// <summary>Tells of a reward a moment after the video has closed.</summary>
    RewardsLate,

    /// <summary>Tells of a reward when the game has stopped waiting for it.</summary>
    RewardsTooLate,

    /// <summary>Answers no request at all.</summary>
    Silent,
}
