namespace Frostivo.Services.Ads;

/// <summary>Builds the stand-in network's adverts, each a dormant root canvas, from a number that grows with every one.</summary>
/// <remarks>The network finds their working parts by the names that <see cref="SampleView"/> gives.</remarks>
public sealed record SampleArt(
    Func<int, SceneObject> Interstitial,
    Func<int, SceneObject> RewardedVideo,
    Func<int, SceneObject> Banner
);
