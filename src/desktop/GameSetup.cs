using System.Reflection;
using Frostivo.Content;
using Frostivo.Services;
using Frostivo.Services.Ads;
using Frostivo.Services.Backend;
using VLAds.Network;

namespace Frostivo.Desktop;

/// <summary>Puts the game together on a host, the same way with a window as without.</summary>
public static class GameSetup
{
    /// <summary>Where the game's rules and content lie; what each first uses, the engine's included, is compiled ahead.</summary>
    public static Assembly[] Code =>
        [typeof(VLCore.Bootstrap).Assembly, typeof(GameManager).Assembly, typeof(GameContent).Assembly];

    /// <summary>Plugs in the services, registers the content and loads the first scene.</summary>
    public static void Start(Host host, GameOptions options)
    {
        host.Provide(Network(options));
        DeviceStandIns.Provide(host, options.Device);
        ProvideMedia(host, options);
        host.Provide<IAdNetwork>(
            new AdNetworkStandIn(
                new SampleArt(SampleAdverts.Interstitial, SampleAdverts.RewardedVideo, SampleAdverts.Banner)
            )
        );
        if (options.Backend is { } address)
            host.Provide(new RemoteBase(address));
        GameContent.Register();
        Scene.Load(BootScene.NAME);
    }

    /// <summary>Ends the browsers that are still running, and removes their profiles.</summary>
    public static void Stop()
    {
        (Host.OptionalPort<IBrowser>() as IDisposable)?.Dispose();
        (Host.OptionalPort<INetwork>() as LocalBackend)?.Settle(TimeSpan.FromSeconds(2));
    }

    static void ProvideMedia(Host host, GameOptions options)
    {
        // Without a real server nothing leaves the machine, so pages get what the game would get.
        var network = options.Backend is null ? Host.Port<INetwork>() : null;
        host.Provide<IVideoDecoder>(options.HasRealMedia ? new FfmpegDecoder() : new VideoDecoderStandIn());
        host.Provide<IBrowser>(
            options.HasRealMedia ? new ChromiumBrowser(options.Browser, network) : new BrowserStandIn()
        );
    }

    static INetwork Network(GameOptions options) =>
        options switch
        {
            { IsOffline: true } => new NoNetwork(),
            { Backend: { } address } => new HttpNetwork { IsLoopback = address.IsLoopback },
            _ => LocalServices(),
        };

    static LocalBackend LocalServices()
    {
        var backend = new LocalBackend(Configs.Settings(), Configs.LevelDocuments());
        foreach (var (name, make) in SampleCreatives.Files)
            backend.Content.AddFile(name, make);
        backend.Route("xpromo", new HouseAdvertsEndpoint(backend.Content, SampleCampaigns.HouseAdverts));
        backend.Route("cross-promotion", new CrossPromotionEndpoint(backend.Content, SampleCampaigns.CrossPromotion()));
        return backend;
    }
}
