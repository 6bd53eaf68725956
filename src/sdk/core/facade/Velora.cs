/*
 * Gives game code one static entry point and keeps no state of its own: calls go on to a Hubrix
 * service, some with a default, a fixed flag or a small step added. Because it reads the Hubrix
 * properties that don't test for null, start-up must have bound the service concerned before a
 * method here is called. Values set under a bucket key go to Core, and Save asks Core to save
 * them. Rewarded videos have the longest path, from the connection check through the ads service
 * to a pop-up and a callback.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLAudio;
using VLCore;
using VLGameSettings.GameSettings;
using VLHaptics.Haptics;

/// <summary>The facade through which the game reaches the SDK.</summary>
public static class Velora
{
    public static int GetInt(string bucketKey, int defaultValue, string? subKey = null) =>
        Hubrix.Core.GetInt(bucketKey, defaultValue, subKey);

    public static float GetFloat(string bucketKey, float defaultValue, string? subKey = null) =>
        Hubrix.Core.GetFloat(bucketKey, defaultValue, subKey);

    public static bool GetBool(string bucketKey, bool defaultValue, string? subKey = null) =>
        Hubrix.Core.GetBool(bucketKey, defaultValue, subKey);

    public static long GetLong(string bucketKey, long defaultValue, string? subKey = null) =>
        Hubrix.Core.GetLong(bucketKey, defaultValue, subKey);

    /// <summary>
    /// Promises the compiler a non-null result for a non-null default, so such callers need no null
    /// test; it holds as long as Core.GetString keeps to it.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string bucketKey, string? defaultValue, string? subKey = null) =>
        Hubrix.Core.GetString(bucketKey, defaultValue, subKey);

    public static List<T> GetList<T>(string bucketKey, string? subKey = null) =>
        Hubrix.Core.GetList<T>(bucketKey, subKey);

    public static Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string bucketKey, string? subKey = null)
        where TKey : notnull => Hubrix.Core.GetDictionary<TKey, TValue>(bucketKey, subKey);

    public static void SetInt(string bucketKey, int value, string? subKey = null) =>
        Hubrix.Core.SetInt(bucketKey, value, subKey);

    public static void SetFloat(string bucketKey, float value, string? subKey = null) =>
        Hubrix.Core.SetFloat(bucketKey, value, subKey);

    public static void SetBool(string bucketKey, bool value, string? subKey = null) =>
        Hubrix.Core.SetBool(bucketKey, value, subKey);

    public static void SetLong(string bucketKey, long value, string? subKey = null) =>
        Hubrix.Core.SetLong(bucketKey, value, subKey);

    public static void SetString(string bucketKey, string? value, string? subKey = null) =>
        Hubrix.Core.SetString(bucketKey, value, subKey);

    public static void SetList<T>(string bucketKey, List<T> value, string? subKey = null) =>
        Hubrix.Core.SetList(bucketKey, value, subKey);

    public static void SetDictionary<TKey, TValue>(
        string bucketKey,
        Dictionary<TKey, TValue> value,
        string? subKey = null
    )
        where TKey : notnull => Hubrix.Core.SetDictionary(bucketKey, value, subKey);

    /// <summary>
    /// Reads a missing count as 0 through the default, stores the sum and returns it: with 4 stored
    /// and an increment of 3, it stores and returns 7. The sub-key comes before the increment, so
    /// name the increment when there is no sub-key. Save isn't called here.
    /// </summary>
    public static int IncrementAndSetInt(string bucketKey, string? subKey = null, int increment = 1)
    {
        var value = GetInt(bucketKey, 0, subKey) + increment;
        SetInt(bucketKey, value, subKey);
        return value;
    }

    public static void DeleteKey(string bucketKey, string? subKey = null) => Hubrix.Core.DeleteKey(bucketKey, subKey);

    public static void Save() => Hubrix.Core.SaveBucketData();

    public static GameSettings? GetGameSettings() => Hubrix.GameSettings.GetGameSettings();

    public static void EnableBannerAds(bool enabled) => Hubrix.Ads.SetBannerAdsEnabled(enabled);

    public static void ShowInterstitialAd(string location, Action? finished = null) =>
        Hubrix.Ads.ShowInterstitialAd(location, finished);

    /// <summary>Plays a rewarded video and calls one of the callbacks; the player is told why a video could not play.</summary>
    public static void ShowRewardAd(string location, Action success, Action? fail = null)
    {
        // Without a connection the ads service isn't asked at all, and Finish runs at once, before
        // ShowRewardAd returns.
        if (Http.IsReachable)
            Hubrix.Ads.ShowRewardAd(location, Finish);
        else
            Finish(AdsManager.VideoResult.FailedNoInternet);

        // Asks for the pop-up first and then runs the callback, which isn't tied to the pop-up's
        // closing, as null is passed for that. Finished calls success; every other result calls
        // fail, if there is one.
        void Finish(AdsManager.VideoResult result)
        {
            // A result that is neither of these two failures nor Finished reaches fail without a
            // pop-up.
            if (result == AdsManager.VideoResult.Failed)
                ShowPopUpInfo(null, GetLocalisedText("PopupNoConnection.NoAdToShow"));
            else if (result == AdsManager.VideoResult.FailedNoInternet)
                ShowPopUpInfo(null);

            (result == AdsManager.VideoResult.Finished ? success : fail)?.Invoke();
        }
    }

    /// <summary>
    /// Counts on the record that analytics returns, changing it in place.
    /// </summary>
    public static void IncreaseRewardAdOfferedCount() =>
        Hubrix.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount++;

    public static bool CheckCanPlay(Action? closeCallback = null) =>
        Hubrix.Core.CheckForConnectionToPlay(closeCallback);

    public static bool IsInAirplaneMode() => Hubrix.Core.IsAirplaneMode();

    /// <summary>
    /// Always allows the offer over other pop-ups, and drops the bool that the market returns.
    /// </summary>
    public static void TryToShowSpecialOfferAtLocation(string location) =>
        Hubrix.Market.TryToShowSpecialOfferAtLocation(location, allowOverOtherPopups: true);

    /// <summary>
    /// A call with a key alone picks this overload over the params one, so the text skips
    /// string.Format and braces in it stay as they are.
    /// </summary>
    public static string GetLocalisedText(string key) => Hubrix.Localisation.GetLocalisedString(key);

    /// <summary>A text for the screen, so its numbers are grouped as the player's own are, like every count beside it.</summary>
    public static string GetLocalisedText(string key, params object?[] formatting) =>
        string.Format(CultureInfo.CurrentCulture, GetLocalisedText(key), formatting);

    public static void PlaySFX(
        AudioClipReference? clipRef,
        ulong delay = 0,
        bool force = true,
        bool looping = false,
        Action? callback = null,
        int channel = AudioManager.CHANNEL_SFX,
        float pitch = 1
    ) => Hubrix.Audio.PlaySFX(clipRef, delay, force, looping, callback, channel, pitch);

    public static void PlayMusic(
        AudioClipReference? clipRef,
        ulong delay = 0,
        bool force = true,
        bool looping = false,
        Action? callback = null,
        int channel = AudioManager.CHANNEL_MUSIC,
        float pitch = 1
    ) => Hubrix.Audio.PlayMusic(clipRef, delay, force, looping, callback, channel, pitch);

    public static void PlayOneShotSFX(
        AudioClipReference? clip,
        float volume = 1,
        int channel = AudioManager.CHANNEL_SFX,
        float pitch = 1
    ) => Hubrix.Audio.PlayOneShotSFX(clip, volume, channel, pitch);

    /// <summary>
    /// Stops whichever channel is given, not only effects; the default is the effects channel.
    /// </summary>
    public static void StopSFX(int channel = AudioManager.CHANNEL_SFX) => Hubrix.Audio.Stop(channel);

    public static void SetChannelVolume(int channel, float volume) => Hubrix.Audio.SetChannelVolume(channel, volume);

    public static void SetChannelVolumeInTime(int channel, float volume, float time) =>
        Hubrix.Audio.SetChannelVolumeInTime(channel, volume, time);

    /// <summary>
    /// HapticsManager drops the request when the device lacks support or the player's switch is
    /// off.
    /// </summary>
    public static void TriggerHaptics(HapticsManager.HapticType type) => Hubrix.Haptics.Trigger(type);

    /// <summary>
    /// Does nothing when Core has no use stats, though Core itself must be bound.
    /// </summary>
    public static void RecordNewPlay() => Hubrix.Core.GetUseStats()?.RecordANewPlay();

    public static void ShowRateUs() => Hubrix.Rating.TryShowRatingPopUp();

    public static void ShowPopUpInfo(Action? closedCallback, string? overrideBodyText = null) =>
        Hubrix.Core.ShowPopUpInfo(closedCallback, overrideBodyText);

    /// <summary>Has no effect: analytics takes typed records only.</summary>
    public static void SendEvent(string eventName) { }
}
