/*
 * Holds the groups of settings that the backend can change, and maps the names in its document to
 * the fields here. AddMappings registers the base class's names first, then the shared groups, and
 * last the game's own through ProjectAddMappings. GameSettingsManager keeps one instance as the
 * current copy and replaces it as a whole, so readers should fetch it again and not hold on to a
 * group.
 */
using VLServer.Requests;

namespace VLGameSettings.GameSettings;

/// <summary>Every remotely tunable value; a group that the document lacks is null.</summary>
public sealed partial class GameSettings : ServerObjectDocument
{
    const string GAME_ID = "frostivo";

    /// <summary>
    /// The groups from here to earningsProgress belong to the game itself and are mapped in
    /// ProjectAddMappings; a new one needs its entry there.
    /// </summary>
    public GameplaySettings? gameplaySettings;
    public LevelSettings? levelSettings;
    public SprinkleSettings? sprinkleSettings;
    public VideoRewardButtonSettings? offlineEarningsVideoRewardButton;
    public ProjectPushNotificationSettings? projectPushNotificationSettings;
    public LevelUnlockSettings? levelUnlockSettings;
    public ShelfSettings? shelfSettings;
    public IcingSettings? icingSettings;
    public CameraSettings? cameraSettings;
    public CustomerSettings? customerSettings;
    public NozzleSettings? nozzleSettings;
    public SlicingSettings? slicingSettings;
    public BillionaireSettings? billionaireSettings;
    public UnlockableTraySettings? unlockableTraySettings;
    public InteractiveBakeSettings? interactiveBakeSettings;
    public EarningsProgress? earningsProgress;

    /// <summary>
    /// A document without this value does not match GAME_ID, so IsNewer is false for it whatever
    /// the base class would say.
    /// </summary>
    public string? gameID;
    public string abGroup = "default";
    public AdPlacementProviderWaterfall? adPlacementProviderWaterfall;
    public AdSettings? adSettings;
    public AnalyticsSamplingSettings? analitycsSamplingSettings;
    public CrossPromotionSettings? crossPromotionSettings;
    public FirehoseSettings? firehoseSettings;
    public ForceConnectionSettings? forceConnectionSettings;
    /// <summary>
    /// Created here, as ratingsSettings is, so that it has an instance even when the document lacks
    /// the group.
    /// </summary>
    public GDPR gdpr = new();
    public VLIDFASettings? idfaSettings;
    public ZandorSettings? zandorSettings;
    public Links? links;
    /// <summary>
    /// Without this group MutationHistoryManager keeps its own limits, and lower values in it have
    /// no effect there.
    /// </summary>
    public MutationHistorySettings? mutationHistorySettings;
    /// <summary>
    /// Both the array and its elements can be null, so readers have to check each.
    /// </summary>
    public PushNotificationInfo?[]? pushNotificationInfos;
    public PushNotificationSettings? pushNotificationSettings;
    public RatingsSettings ratingsSettings = new();
    public WebImageSettings? webImageSettings;
    public TenjinAttributionSettings? tenjinAttributionSettings;
    public AppsFlyerAttributionSettings? appsFlyerAttributionSettings;
    public XPromoSettings? xPromoSettings;
    public LoadGameSettings? loadGameSettings;
    public AdSettingsIronSource? adSettingsIronSource;
    public HuqSettings? huqSettings;

    /// <summary>Another game's document never replaces ours.</summary>
    public override bool IsNewer(ServerObjectBase? other) => gameID == GAME_ID && base.IsNewer(other);

    public AdSettings? GetAdSettings() => adSettings;

    /// <summary>
    /// Gives 0, and so no wait, when the ad settings are missing.
    /// </summary>
    public long GetInterstitialGlobalCoolDown() => adSettings?.interstitialGlobalCoolDown ?? 0;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMappingsByName(nameof(adPlacementProviderWaterfall), nameof(adSettings), nameof(abGroup));
        // Here and in the next mapping the document's name differs from the field's, so both are
        // given. The fields listed by nameof go by their own names, and renaming one of those also
        // changes the name that is looked for in the document.
        AddMapping("analyticsSampling", nameof(analitycsSamplingSettings));
        AddMapping("crossPromotionGlobalSettings", nameof(crossPromotionSettings));
        AddMappingsByName(
            nameof(firehoseSettings),
            nameof(forceConnectionSettings),
            nameof(gdpr),
            nameof(gameID),
            nameof(idfaSettings),
            nameof(zandorSettings),
            nameof(links),
            nameof(mutationHistorySettings),
            nameof(pushNotificationInfos),
            nameof(pushNotificationSettings),
            nameof(ratingsSettings),
            nameof(webImageSettings),
            nameof(tenjinAttributionSettings),
            nameof(appsFlyerAttributionSettings),
            nameof(xPromoSettings),
            nameof(loadGameSettings),
            nameof(adSettingsIronSource),
            nameof(huqSettings)
        );
        ProjectAddMappings();
    }

    /// <summary>
    /// Kept apart from the shared groups, and called last by AddMappings.
    /// </summary>
    void ProjectAddMappings() =>
        AddMappingsByName(
            nameof(gameplaySettings),
            nameof(levelSettings),
            nameof(sprinkleSettings),
            nameof(offlineEarningsVideoRewardButton),
            nameof(projectPushNotificationSettings),
            nameof(levelUnlockSettings),
            nameof(shelfSettings),
            nameof(icingSettings),
            nameof(cameraSettings),
            nameof(customerSettings),
            nameof(nozzleSettings),
            nameof(slicingSettings),
            nameof(billionaireSettings),
            nameof(unlockableTraySettings),
            nameof(interactiveBakeSettings),
            nameof(earningsProgress)
        );
}
