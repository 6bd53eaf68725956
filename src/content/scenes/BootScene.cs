/*
 * Assembles the two root objects that the boot scene consists of. Build makes the canvas first,
 * because StartUpObject passes it on to the core UI interface. Most service interfaces are added
 * to the start-up object as components and also handed to Bootstrap through its fields, so a new
 * one needs both. Pop-ups, settings and consent texts are filled in here, and the splash interface
 * is told the name of the main scene. ModalPopUps is a fixed list of types, so a new pop-up that
 * should stop the tools has to be entered there.
 */
using VLAds.UI;
using VLCore;
using VLCore.Interface;
using VLCore.SplashScreen;
using VLCore.UI;
using VLGameCore.Interface;
using VLGameplay;
using VLGameSettings.GameSettings;
using VLGameSettings.Interface;
using VLGDPR.GDPR;
using VLGDPR.Interface;
using VLGDPR.UI;
using VLMarket.Interface;
using VLMarket.UI;
using VLRating.Interface;
using VLRating.UI;
using VLServer.UI;
using VLUserInterface;

namespace Frostivo.Content;

/// <summary>The first scene: the start-up object with all that configures the services, and a canvas for the splash.</summary>
public static class BootScene
{
    public const string NAME = "BootScene";

    public static IEnumerable<SceneObject> Build()
    {
        // This canvas leaves m_overrideCanvas off, unlike the main scene's, so pop-ups don't open
        // here from the first frame on.
        var canvas = SafeCanvas.Build("Boot UI", takesPopUps: false);
        // SafeCanvas hands back the inner canvas, so the scene has to be given its root; the inner
        // object alone would leave out the part that covers the display.
        return [canvas.Owner.Root, StartUpObject(canvas)];
    }

    static SceneObject StartUpObject(Canvas canvas)
    {
        var startUp = new SceneObject("Bootstrap");
        // Stands apart from the interfaces below: it is added directly and Bootstrap holds no
        // field for it.
        startUp.Add(
            new SplashScreenInterface { m_mainSceneName = MainScene.NAME, m_splashScreenPrefab = new(SdkPopUps.Splash) }
        );
        // The initializer runs before the outer Add, so every interface is already on the object,
        // in the order written here, by the time Bootstrap joins it. Moving a line therefore
        // changes the order of the components.
        startUp.Add(
            new Bootstrap
            {
                m_saveDataInterface = startUp.Add(new ProjectSaveDataInterface()),
                m_coreUIInterface = startUp.Add(CoreUI(canvas)),
                m_inputInterface = startUp.Add(new CoreInputInterface { m_popUpsToStopInput = ModalPopUps() }),
                m_serverInterface = startUp.Add(
                    new GameServerInterface { m_prefabForceUpgradePopUp = new(SdkPopUps.ForceUpgrade) }
                ),
                m_audioInterface = startUp.Add(Sounds.Interface()),
                m_gdprInterface = startUp.Add(Consent()),
                m_gameSettingsInterface = startUp.Add(
                    new GameSettingsInterface
                    {
                        m_gameSettingsScriptable = new GameSettingsScriptable(Configs.Settings().ToJsonString()),
                    }
                ),
                m_adsInterface = startUp.Add(AdPopUps.Interface()),
                m_marketInterface = startUp.Add(
                    new MarketInterface { m_prefabSpecialOffer = new(MarketPopUps.SpecialOffer) }
                ),
                m_ratingInterface = startUp.Add(new RatingInterface { m_prefabRatingPopUp = new(SdkPopUps.Rating) }),
                m_crossPromotionInterface = startUp.Add(CrossPromotionViews.Interface()),
                m_gameCoreInterface = startUp.Add(
                    new GameCoreInterface { m_loadingScreenPrefab = new(SdkPopUps.LoadingScreen) }
                ),
            }
        );
        startUp.Add(new CrashlyticsInit());
        return startUp;
    }

    /// <summary>
    /// Both tracking prompts use the same Tracking prefab, so a change to that pop-up shows in
    /// either case. The canvas is the one that Build also puts into the scene.
    /// </summary>
    static CoreUIInterface CoreUI(Canvas canvas) =>
        new()
        {
            m_canvas = canvas,
            m_prefabInfoPopUp = new(SdkPopUps.Info),
            m_prefabForceConnectionPopUp = new(SdkPopUps.ForceConnection),
            m_prefabIDFA = new(SdkPopUps.Tracking),
            m_prefabVeloraIDFA = new(SdkPopUps.Tracking),
        };

    /// <summary>
    /// The title, body, link and revoke texts are given as keys, not as wording. The body is a list
    /// of text and link pairs, with a single pair here, so a further paragraph would be another
    /// entry.
    /// </summary>
    static GDPRInterface Consent() =>
        new()
        {
            m_prefabGDPR = new(SdkPopUps.Consent),
            m_gdprData = new GDPRData
            {
                version = "1",
                titleKey = "GDPR.Title",
                bodyLinks = [new() { bodyKey = "GDPR.Body", linkKey = "GDPR.Link" }],
                revokeConsentAndroidKey = "GDPR.AndroidRevokeConsent",
                revokeConsentIosKey = "GDPR.IosRevokeConsent",
            },
        };

    /// <summary>The pop-ups under which the game's tools stand still.</summary>
    static List<Type> ModalPopUps() =>
        [
            typeof(PopUpInfo),
            typeof(PopUpCustomerEarnings),
            typeof(PopUpShopEarnings),
            typeof(PopUpOfflineEarnings),
            typeof(PopUpStudioUpgrade),
            typeof(PopUpProgressRewardMervik),
            typeof(VLGameplay.PopUpCosmeticUnlock),
            typeof(PopUpTraySelection),
            typeof(PopUpForceConnection),
            typeof(PopupForceUpgrade),
            typeof(PopUpSettings),
            typeof(PopUpGDPR),
            typeof(SpecialOfferPopup),
            typeof(PopUpPrizeBox),
            typeof(OfflineEarningsPopUp),
            typeof(RatePopUp),
            typeof(VLIDFAPopUp),
            typeof(RewardAdBlocker),
            typeof(ClearInterstitialPopUp),
            typeof(PopupClearInterstitial),
        ];
}
