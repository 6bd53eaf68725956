using System.Text;
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Services;
using VLAttribution.Attribution;

namespace Frostivo.Tests.Sdk.Ads.Xpromo.Display;

using Display = Frostivo.Engine.Display;

/// <summary>Shows adverts that a test puts together.</summary>
static class Stages
{
    public const string PICTURE = "snoozle.jpg";
    public const string VIDEO = "wobbleberry.mp4";
    public const string PAGE = "fizzwick.html";
    public const string PRIVACY = "https://www.example.com/privacy";

    public static string StoreUrl => SampleCreatives.Games[0].StoreUrl;
    public static BrowserStandIn Browser => (BrowserStandIn)Host.Port<IBrowser>();
    public static VideoDecoderStandIn Decoder => (VideoDecoderStandIn)Host.Port<IVideoDecoder>();

    public static Game Start(bool realMedia = false) =>
        Booted.Start(
            new() { RealMedia = realMedia, Settings = $$"""{ "xPromoSettings": { "privacyURL": "{{PRIVACY}}" } }""" }
        );

    public static List<string> Show(this Game game, params SampleStage[] stages) => game.Show(StoreUrl, null, stages);

    public static List<string> Show(
        this Game game,
        string link,
        CrossPromoAttributionInfo? attribution,
        params SampleStage[] stages
    )
    {
        var creative = new SampleCreative("test", "rv", SampleCreatives.Games[0], stages);
        var reports = game.ShowHouseAdvert(creative.ToJson(), link, attribution);
        // These frames let the first stage come up, so that callers can look at it at once.
        game.Step(3);
        return reports;
    }

    public static string Serve(this Game game, string name, string text) =>
        game.Serve(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Returns the name, so that a call can stand directly where a stage expects its file.
    /// </summary>
    public static string Serve(this Game game, string name, byte[] bytes)
    {
        game.Backend.Content.AddFile($"adverts/{name}", () => bytes);
        return name;
    }

    /// <summary>Presses the stand-in's page, which answers with a message.</summary>
    public static void PressPage(this Game game, string message)
    {
        // The touch has to come first, since a page's message without one does not count as a
        // click. Page 0 is the advert's own, even with a store view above it.
        game.Click(Display.Size / 2);
        Browser.OpenPages[0].Send(message);
        game.Step(2);
    }

    public static void AssertNothingIsLeft(this Game game)
    {
        game.Step(2);
        Assert.Equal((1, false), (Time.Scale, UiDrawList.Build().CoversDisplay));
        Assert.DoesNotContain(
            Scene.FindAll<Component>(),
            part => part is WebView or VideoPlayer or InputCapture or VLXPromo.UI.StageTimer
        );
        // A button that can be pressed shows that the game has its input back.
        Assert.True(game.CanPress("Settings"));
    }
}
