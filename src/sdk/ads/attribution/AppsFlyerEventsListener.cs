/*
 * Turns the attribution SDK's callbacks into static events, so that subscribers need no reference
 * to the object that receives them. Initialise makes that object on first use and returns the same
 * one afterwards; AppsFlyerProvider subscribes to the events and hands the object to the SDK. The
 * answer to a start request comes another way, through the port's RequestAnswered event, to which
 * the component listens from OnCreate until OnDestroy.
 */
namespace VLAttribution.Attribution;

/// <summary>The object that the attribution SDK calls back, by these names; each call becomes a static event.</summary>
public sealed class AppsFlyerEventsListener : Component
{
    static AppsFlyerEventsListener? s_instance;

    public static event Action? OnAppsFlyerStartedEvent;
    public static event Action<string>? OnConversionDataSuccessEvent;
    public static event Action<string>? OnConversionDataFailEvent;
    public static event Action<string>? OnAppOpenAttributionSuccessEvent;
    public static event Action<string>? OnAppOpenAttributionFailEvent;
    public static event Action<string?>? OnOpenStoreLinkGenerated;

    public static AppsFlyerEventsListener? Instance => s_instance;

    /// <summary>
    /// Both the provider and an attributed click ask for the listener, so ??= makes one object
    /// serve both. It is kept across scenes so that a late answer still finds it.
    /// </summary>
    public static AppsFlyerEventsListener Initialise() =>
        s_instance ??= new SceneObject("AppsFlyerConversionDataListener") { IsKeptAcrossScenes = true }
            .Spawn()
            .Add<AppsFlyerEventsListener>();

    public void onConversionDataSuccess(string data) => OnConversionDataSuccessEvent?.Invoke(data);

    public void onConversionDataFail(string error) => OnConversionDataFailEvent?.Invoke(error);

    public void onAppOpenAttribution(string data) => OnAppOpenAttributionSuccessEvent?.Invoke(data);

    public void onAppOpenAttributionFailure(string error) => OnAppOpenAttributionFailEvent?.Invoke(error);

    public void onOpenStoreLinkGenerated(string? link) => OnOpenStoreLinkGenerated?.Invoke(link);

    public void onInviteLinkGenerated(string link) { }

    public void onInviteLinkGeneratedFailure(string error) { }

    protected override void OnCreate() => StartListening();

    protected override void OnDestroy() => Host.Port<IAttributionSdk>().RequestAnswered -= AppsFlyerStarted;

    void StartListening() => Host.Port<IAttributionSdk>().RequestAnswered += AppsFlyerStarted;

    void AppsFlyerStarted() => OnAppsFlyerStartedEvent?.Invoke();
}
