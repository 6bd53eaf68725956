/*
 * Boots the game with a bare main scene and gives the advert tests one place to make requests,
 * change the network's behaviour and read the results. The Ask methods write each answer into the
 * diary through Hear, and Expect compares the diary with a list and empties it. Records gathers
 * the analytics tables alongside. Use swaps house adverts into the systems that are already
 * running, so it has to come before the request it is meant to affect.
 */
using System.Runtime.CompilerServices;
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLCore;
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

/// <summary>The SDK over an empty scene, with no delays between adverts, and a diary of what its callers hear.</summary>
sealed class AdStage : IDisposable
{
    readonly List<string> m_heard = [];

    public AdStage(AdMisbehaviour misbehaviour = default, Launch? launch = null)
    {
        launch ??= new();
        Game = Booted.Start(
            launch with
            {
                Settings = launch.Settings ?? Game.NETWORK_ADVERTS_AT_ONCE,
                BeforeBoot = game =>
                {
                    Scene.Register(MainScene.NAME, () => [SafeCanvas.Build("UI", takesPopUps: true).Owner.Root]);
                    game.AdNetwork.Misbehaviour = misbehaviour;
                    launch.BeforeBoot?.Invoke(game);
                },
            }
        );
        // The served settings must have come before a test changes them.
        Game.RunFor(1);
    }

    public Game Game { get; }
    /// <summary>
    /// A property initialiser runs before the constructor's body, so records are watched from
    /// before the game boots.
    /// </summary>
    public List<Table> Records { get; } = Booted.WatchRecords();
    public AdSettings Settings => Velora.GetGameSettings()!.adSettings!;
    public AdsManager Manager => Scene.Find<AdsManager>()!;
    public IEnumerable<string> Refusals => Records.Named("ad_show_rejected").Fields("generic_string_1");

    /// <summary>
    /// Throws unless exactly one entry has this name. Null entries in the list are passed over.
    /// </summary>
    public InterstitialLocation Location(string name) =>
        Settings.interstitialLocationSettings!.Single(entry => entry?.location == name)!;

    public void Misbehave(AdMisbehaviour misbehaviour) => Game.AdNetwork.Misbehaviour = misbehaviour;

    public void AskForInterstitial(string caller = "over", string location = AdLocations.UNDO, Action? then = null) =>
        Hubrix.Ads.ShowInterstitialAd(location, () => Hear(caller, then));

    /// <summary>
    /// With no caller name the trim removes the leading space, so the entry is just "Finished".
    /// </summary>
    public void AskForVideo(string caller = "", string location = AdLocations.REWARD_UNDO, Action? then = null) =>
        Hubrix.Ads.ShowRewardAd(location, result => Hear($"{caller} {result}".Trim(), then));

    /// <summary>
    /// The entry is written before the follow-up runs, so a request made from inside a callback is
    /// heard after it.
    /// </summary>
    public void Hear(string entry, Action? then = null)
    {
        m_heard.Add(entry);
        then?.Invoke();
    }

    /// <summary>Asserts all that was heard since the last time.</summary>
    public void Expect(params string[] heard)
    {
        Assert.Equal(heard, m_heard);
        m_heard.Clear();
    }

    /// <summary>Gives both full-screen systems these house adverts, in place of any that start-up gave them.</summary>
    public FakeHouseAds Use(FakeHouseAds house)
    {
        Interstitials(Manager).Initialise(Manager.GetFirstProvider(), house);
        Videos(Manager).Initialise(Manager.GetFirstProvider(), house);
        return house;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The field is found by its name at run time. Renaming it in AdsManager still compiles, but
    /// the first call then throws.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_intsSystem")]
    static extern ref AdSystemInterstitials Interstitials(AdsManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_rvsSystem")]
    static extern ref AdSystemRewardVideos Videos(AdsManager manager);
}
