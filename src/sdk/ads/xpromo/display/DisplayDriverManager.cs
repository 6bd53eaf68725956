/*
 * Turns the stages of a house advert into playable states and hands them to a state machine.
 * InitializeCrossPromo must come first, as it builds the list of states and remembers the advert.
 * DisplayCrossPromo then gives each state its campaign and advert details and makes the machine
 * that plays them.
 */
using System.Diagnostics.CodeAnalysis;
using VLAttribution.Attribution;
using VLServer.Requests;
using VLXPromo.XPromoAds;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.UI;

/// <summary>Prepares the stages of one house advert, and plays them once.</summary>
public sealed class DisplayDriverManager
{
    [SuppressMessage(
        "Style",
        "IDE0052",
        Justification = "Holds the machine of the advert on show for as long as this driver lives; nothing else need."
    )]
    XPromoStateMachineManager? m_stateMachine;
    /// <summary>
    /// Holds the states in the order of the creative's stages, which is the order the machine
    /// receives them in.
    /// </summary>
    List<XPromoState> m_stateList = [];
    XPromoAd? m_serverOvbject;

    /// <param name="xPromofailed">Called for each stage of a kind that can't be shown.</param>
    public void InitializeCrossPromo(XPromoAd serverOvbject, Action<XPromoAd>? xPromofailed)
    {
        m_serverOvbject = serverOvbject;
        // A new list is made, so a second call doesn't add to the first advert's stages.
        m_stateList = [];
        // Null stages are passed over without a call to xPromofailed, and a creative with no
        // stages leaves the list empty.
        foreach (var stage in serverOvbject.Creative.stages?.OfType<XPromoCreative.Stage>() ?? [])
        {
            var setup = Describe(stage, serverOvbject.Campaign);
            XPromoState? state = stage.GetAssetType() switch
            {
                AssetType.HTML5 => CreateHTML(setup),
                AssetType.JPG or AssetType.PNG => CreateImage(setup),
                AssetType.MP4 => CreateVideo(setup),
                _ => null,
            };
            // One unsupported stage doesn't stop the rest: a video, an unknown kind and a PNG give
            // two states and one call.
            if (state is null)
                xPromofailed?.Invoke(serverOvbject);
            else
                m_stateList.Add(state);
        }
    }

    /// <summary>Starts the first stage; in the end either <paramref name="finished"/> or <paramref name="failed"/> is called, perhaps at once.</summary>
    /// <param name="skipped">Never called: skipping the last stage finishes the advert.</param>
    public void DisplayCrossPromo(
        XPromoAdInfo adInfo,
        CrossPromoAttributionInfo? crossPromoInfo,
        Action? failed,
        Action? skipped,
        Action? finished,
        Action? clicked
    )
    {
        // The details must be set before the machine is made, because making it starts the first
        // stage.
        foreach (var state in m_stateList)
        {
            state.SetCampaignInfo(crossPromoInfo);
            state.SetAdInfo(adInfo);
        }
        var appAdId = m_serverOvbject?.Creative.objectID;
        m_stateMachine = new(appAdId, adInfo.adUnitId, m_stateList, failed, finished, clicked);
    }

    public bool IsReady() => true;

    /// <summary>
    /// Gathers the stage's own asset and timers with the campaign's click address and ids, so a
    /// state needs neither object. A missing url becomes empty text.
    /// </summary>
    static StageSetup Describe(XPromoCreative.Stage stage, XPromoCampaign campaign) =>
        new(
            stage.assetType,
            stage.url ?? "",
            stage.GetTimerValue(TimerType.SKIP),
            stage.GetTimerValue(TimerType.CLOSE),
            stage.GetTimerValue(TimerType.DURATION),
            campaign.clickUrl,
            campaign.campaignID,
            campaign.creativeID
        );

    /// <summary>
    /// Only HTML stages are made with hasCTA true; images and videos pass false.
    /// </summary>
    static XPromoHTMLState CreateHTML(StageSetup setup) => new(setup, hasCTA: true);

    static XPromoImageState CreateImage(StageSetup setup) => new(setup, hasCTA: false);

    static XPromoVideoState CreateVideo(StageSetup setup) => new(setup, hasCTA: false);
}
