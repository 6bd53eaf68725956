using Frostivo.Content;
using Frostivo.Services;
using Frostivo.Services.Ads;
using Frostivo.Services.Backend;
using VLAds.Network;

namespace Frostivo.Desktop;

/// <summary>Puts the game together on a host, the same way with a window as without.</summary>
public static class GameSetup
{
    /// <summary>Plugs in the services, registers the content and loads the first scene.</summary>
    public static void Start(Host host, GameOptions options)
    {
        host.Provide(Network(options));
        DeviceStandIns.Provide(host, options.Device);
        host.Provide<IVideoDecoder>(options.HasRealMedia ? new FfmpegDecoder() : new VideoDecoderStandIn());
        host.Provide<IAdNetwork>(new AdNetworkStandIn(new SampleArt(SampleAdverts.Interstitial, SampleAdverts.RewardedVideo, SampleAdverts.Banner)));
        if (options.Backend is { } address)
            host.Provide(new RemoteBase(address));
        GameContent.Register();
        Scene.Load(BootScene.NAME);
    }

    static INetwork Network(GameOptions options) =>
        options switch
        {
            { IsOffline: true } => new NoNetwork(),
            { Backend: { } address } => new HttpNetwork { IsLoopback = address.IsLoopback },
            _ => new LocalBackend(Configs.Settings(), Configs.LevelDocuments()),
        };
}
