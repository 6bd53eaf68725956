using VLAttribution.Attribution;
using VLCore.Firebase;
using VLCore.Native;
using VLCore.Utils;
using VLGDPR.GDPR;
using VLHaptics.Haptics;
using VLRating.Rating;

namespace Frostivo.Services;

/// <summary>Stands in for a phone's SDKs, with services that write to the log what they were asked to do.</summary>
public static class DeviceStandIns
{
    public static void Provide(Host host, Device device)
    {
        // One object serves all three interfaces, so a property changed on the device shows
        // through each of them.
        host.Provide<IDeviceInfo>(device);
        host.Provide<IDeviceLocale>(device);
        host.Provide<IAdvertisingIdSource>(device);

        // Both permission interfaces must share this instance, because it holds the set of grants;
        // with two, storage granted through one would still look refused through the other.
        var permissions = new PermissionsStandIn();
        host.Provide<IPermissions>(permissions);
        host.Provide<IStoragePermission>(permissions);

        host.Provide<IVibrator>(new VibratorStandIn());
        host.Provide<IAppEventSource>(new AppEventsStandIn());
        host.Provide<INotificationCentre>(new NotificationsStandIn());
        host.Provide<ICrashReporter>(new CrashReporterStandIn());
        host.Provide<ILocationRecorder>(new LocationRecorderStandIn());
        host.Provide<IAttributionSdk>(new AttributionStandIn());
        host.Provide<IStoreReview>(new StoreReviewStandIn());
        host.Provide<IMobileAnalytics>(new MobileAnalyticsStandIn());
        host.Provide<ISocialNetwork>(new SocialNetworkStandIn());
        host.Provide<IPlayAnalytics>(new PlayAnalyticsStandIn());
        host.Provide<IUsageAnalytics>(new UsageAnalyticsStandIn());
    }
}
