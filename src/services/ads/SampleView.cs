namespace Frostivo.Services.Ads;

/// <summary>Brings a sample advert's art to life.</summary>
abstract class SampleView : Component
{
    /// <summary>The button that every sample has.</summary>
    const string VISIT = "VisitAdvert";

    /// <summary>The button that closes an interstitial.</summary>
    protected const string CLOSE = "Close";

    /// <summary>The button that ends a video early.</summary>
    protected const string SKIP = "Skip";

    /// <summary>A video's label for the seconds that are left.</summary>
    protected const string COUNTDOWN = "Countdown";

    /// <summary>A video's filled image.</summary>
    protected const string PROGRESS = "Progress";

    /// <summary>The part of a banner that keeps to an edge of the screen.</summary>
    protected const string STRIP = "Strip";

    public required Action Clicked { get; init; }

    protected override void OnCreate() => Part<Button>(VISIT).Clicked += Clicked;

    protected T Part<T>(string name)
        where T : Component => Owner.FindAllInTree<T>(includeInactive: true).First(part => part.Owner.Name == name);
}
