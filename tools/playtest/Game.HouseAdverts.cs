using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Frostivo.Services;
using VLAttribution.Attribution;
using VLCore;
using VLCore.Utils;
using VLCore.WebResources;
using VLServer.Requests;
using VLXPromo.UI;
using VLXPromo.XPromoAds;

namespace Frostivo.Playtest;

// Showing a chosen house advert, and waiting for the programs that play it.
public sealed partial class Game
{
    /// <summary>Fetches a creative's files and displays it, whatever the campaigns and show rules say.</summary>
    /// <returns>Fills with the display's reports: "clicked", "finished", "failed" and "skipped".</returns>
    public List<string> ShowHouseAdvert(
        JsonObject wireCreative,
        string? clickUrl,
        CrossPromoAttributionInfo? attribution = null
    )
    {
        var creative = new XPromoCreative();
        creative.ParseResponse((Table)JSON.JsonDecode(wireCreative.ToJsonString())!, true);
        foreach (var stage in creative.stages ?? [])
            Fetch(stage!.url!);

        var row = new XPromoCampaign
        {
            campaignID = "chosen",
            creativeID = creative.objectID,
            type = "ml",
            clickUrl = clickUrl,
        };
        var advert = new XPromoAd(creative, [row]);
        var driver = new DisplayDriverManager();
        driver.InitializeCrossPromo(advert, null);

        List<string> reports = [];
        Action Note(string report) => () => reports.Add(report);
        var shown = new XPromoAdInfo(advert, "chosen", "show-1", false, 0, 0, null, null, 0, "");
        driver.DisplayCrossPromo(
            shown,
            attribution,
            Note("failed"),
            Note("skipped"),
            Note("finished"),
            Note("clicked")
        );
        return reports;
    }

    /// <summary>Waits in real time for another program, letting so little game time pass that a busy machine is no hang.</summary>
    public void AwaitMedia(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var (usualLength, waited) = (FrameLength, Stopwatch.StartNew());
        FrameLength = 0.001;
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1.5))
                throw new TimeoutException($"Still waiting for {what}. The log ends: {LogEntries.LastOrDefault()}");
            Thread.Sleep(10);
            Step();
        }
        FrameLength = usualLength;
    }

    /// <summary>Whether an HTML advert is open in the stand-in browser, which doesn't draw the page's close button.</summary>
    static bool ShowsStandInPage => (Host.Port<IBrowser>() as BrowserStandIn)?.OpenPages.Count > 0;

    // An HTML advert's close button is part of the page, which the stand-in doesn't draw.
    internal static void CloseStandInPages() =>
        (Host.Port<IBrowser>() as BrowserStandIn)?.OpenPages.ForEach(page => page.Send("webview://close_ad"));

    void Fetch(string url)
    {
        var download = new Download();
        Hubrix.Core.CacheResource(url, url, download);
        RunUntil(() => download.IsOver);
    }

    sealed class Download : WebResourcesManager.IDelegate
    {
        public bool IsOver { get; private set; }

        public void GetWebResourceCacheFinished(string resourceId, bool success) => IsOver = true;
    }
}
