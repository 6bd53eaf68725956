// Installed games have their values under these texts: changing one loses what is saved there.

namespace VLCore.SaveData;

/// <summary>The device id.</summary>
public sealed class BucketDevice() : ListedBucket(BUCKET_KEY, VENDOR_ID)
{
    /// <summary>
    /// The bucket's values are stored under this text. CreateBuckets keeps the first bucket for a
    /// given text and drops a later one that reuses it, so that one's keys would never be
    /// registered.
    /// </summary>
    public const string BUCKET_KEY = "BUCKET_DEVICE";
    /// <summary>
    /// A key works only if it is also passed to the base constructor: AddKeys registers just those,
    /// and a value set under an unregistered key is dropped without an error.
    /// </summary>
    public const string VENDOR_ID = "vendor_id";
}

/// <summary>The counters and time stamps of the usage statistics.</summary>
public sealed class BucketUseStats()
    : ListedBucket(
        BUCKET_KEY,
        SESSION_COUNT,
        BOOT_COUNT,
        INSTALL_TIME,
        SESSION_COUNT_THIS_VERSION,
        BOOT_COUNT_THIS_VERSION,
        SESSION_FINISHED_TIME_STAMP,
        ACCUMULATIVE_SESSION_TIME,
        TOTAL_NUMBER_OF_PLAYS,
        INTERSTITIALS_WATCHED,
        CURRENT_INSTALL_VERSION,
        ORIGINAL_INSTALL_VERSION
    )
{
    public const string BUCKET_KEY = "BUCKET_USE_STATS";
    /// <summary>
    /// Key texts must be unique across all buckets, not just within this one: AddKeys uses
    /// Dictionary.Add, which throws on a repeat and would stop SaveDataManager.Initialise before
    /// anything is loaded.
    /// </summary>
    public const string SESSION_COUNT = "stats_session_count";
    public const string BOOT_COUNT = "stats_boot_count";
    public const string INSTALL_TIME = "stats_install_time";
    public const string SESSION_COUNT_THIS_VERSION = "stats_session_count_this_version";
    public const string BOOT_COUNT_THIS_VERSION = "stats_boot_count_this_version";
    /// <summary>
    /// The setter fixes the stored kind, and the getter must match it. SetLong, for example, stores
    /// 1700000000 as text, which GetInt does not accept as a number.
    /// </summary>
    public const string SESSION_FINISHED_TIME_STAMP = "stats_session_finished_time_stamp";
    /// <summary>
    /// From here on the texts have no stats_ prefix, so a search of the saved data for that prefix
    /// misses them.
    /// </summary>
    public const string ACCUMULATIVE_SESSION_TIME = "accumulative_session_time";
    public const string TOTAL_NUMBER_OF_PLAYS = "total_number_of_plays";
    public const string INTERSTITIALS_WATCHED = "interstitials_watched";
    public const string CURRENT_INSTALL_VERSION = "current_install_version";
    public const string ORIGINAL_INSTALL_VERSION = "original_install_version";
}

/// <summary>Reserved for the developer tools' settings.</summary>
public sealed class BucketDebug() : ListedBucket(BUCKET_KEY, DEBUGGER_SETTINGS)
{
    public const string BUCKET_KEY = "BUCKET_DEBUG";
    /// <summary>
    /// Listing the key claims its text: a project bucket that also registered debugger_settings
    /// would make AddKeys throw.
    /// </summary>
    public const string DEBUGGER_SETTINGS = "debugger_settings";
}

/// <summary>The current level and stage.</summary>
public sealed class BucketGameCore()
    : ListedBucket(BUCKET_KEY, PROGRESS_MANAGER_LEVEL_INDEX, PROGRESS_MANAGER_STAGE_INDEX)
{
    public const string BUCKET_KEY = "BUCKET_GAME_CORE";
    /// <summary>
    /// This text is also the name of the plain preference that GetInt tries when the bucket has no
    /// value; if that is missing too, the caller's default is returned.
    /// </summary>
    public const string PROGRESS_MANAGER_LEVEL_INDEX = "progress_manager_level_index";
    public const string PROGRESS_MANAGER_STAGE_INDEX = "progress_manager_stage_index";
}

/// <summary>The tracking-permission answer and the state of local notifications.</summary>
public sealed class BucketCore()
    : ListedBucket(
        BUCKET_KEY,
        IDFA_HARD_ANSWERED,
        IDFA_HARD_ACCEPTED,
        PUSH_NOTIFICATION_ENABLED,
        PUSH_NOTIFICATION_COUNT,
        ANDROID_PUSH_ALREADY_SCHEDULED
    )
{
    public const string BUCKET_KEY = "BUCKET_CORE";
    /// <summary>
    /// Kept apart from the acceptance because a missing bool reads as the caller's default: with a
    /// default of false, IDFA_HARD_ACCEPTED alone could not tell a refusal from a question not yet
    /// answered.
    /// </summary>
    public const string IDFA_HARD_ANSWERED = "IDFA_HARD_ANSWERED";
    public const string IDFA_HARD_ACCEPTED = "IDFA_HARD_ACCEPTED";
    public const string PUSH_NOTIFICATION_ENABLED = "PUSH_NOTIFICATION_ENABLED";
    public const string PUSH_NOTIFICATION_COUNT = "PUSH_NOTIFICATION_COUNT";
    public const string ANDROID_PUSH_ALREADY_SCHEDULED = "ANDROID_PUSH_ALREADY_SCHEDULED";
}

/// <summary>The advert counters of the game's ad hooks.</summary>
public sealed class BucketAds() : ListedBucket(BUCKET_KEY, ADS_WATCHED, CUSTOM_FIREBASE_AD)
{
    public const string BUCKET_KEY = "BUCKET_ADS";
    public const string ADS_WATCHED = "ads_watched";
    public const string CUSTOM_FIREBASE_AD = "custom_firebase_ad";
}

/// <summary>Consent answers and their times, with the consent id as sub-key.</summary>
public sealed class BucketGDPR() : ListedBucket(BUCKET_KEY, AGREED, TIME_AGREED)
{
    /// <summary>
    /// The whole text identifies the bucket, so the lack of a BUCKET_ prefix here and in
    /// BucketAudio is harmless, but adding one would change where the values are looked for.
    /// </summary>
    public const string BUCKET_KEY = "GDPR";
    /// <summary>
    /// Only the bare agreed_ is registered, and it finds the bucket for any consent id: the id
    /// "news" is then stored as agreed_news.
    /// </summary>
    public const string AGREED = "agreed_";
    /// <summary>
    /// SaveDataManager does not link the time to the answer, so code that sets agreed_news must set
    /// time_agreed_news itself.
    /// </summary>
    public const string TIME_AGREED = "time_agreed_";
}

/// <summary>Reserved for video rewards, by sub-key.</summary>
public sealed class BucketProducts() : ListedBucket(BUCKET_KEY, VIDEO_REWARD_KEY)
{
    public const string BUCKET_KEY = "BUCKET_PRODUCTS";
    /// <summary>
    /// The final underscore separates the sub-key, which is appended without a separator: "gems"
    /// gives VIDEO_REWARD_KEY_gems.
    /// </summary>
    public const string VIDEO_REWARD_KEY = "VIDEO_REWARD_KEY_";
}

/// <summary>When, and how often, special offers were shown.</summary>
public sealed class BucketSpecialOffer()
    : ListedBucket(
        BUCKET_KEY,
        LAST_OFFER_TIME,
        REPEAT_COOLDOWN_BOOTS_AT_LAST_SHOWN,
        REPEAT_COOLDOWN_SESSIONS_AT_LAST_SHOWN,
        REPEAT_COOLDOWN_LAST_SHOWN_TIME,
        REPEAT_SHOWN_COUNT
    )
{
    public const string BUCKET_KEY = "BUCKET_SPECIAL_OFFER";
    public const string LAST_OFFER_TIME = "last_offer_time";
    public const string REPEAT_COOLDOWN_BOOTS_AT_LAST_SHOWN = "repeat_cooldown_boots_at_last_shown";
    public const string REPEAT_COOLDOWN_SESSIONS_AT_LAST_SHOWN = "repeat_cooldown_sessions_at_last_shown";
    /// <summary>
    /// Independent of last_offer_time: setting either one leaves the other as it was.
    /// </summary>
    public const string REPEAT_COOLDOWN_LAST_SHOWN_TIME = "repeat_cooldown_last_shown_time";
    public const string REPEAT_SHOWN_COUNT = "repeat_shown_count";
}

/// <summary>The counters of location-based cross promotion.</summary>
public sealed class BucketCrossPromotion()
    : ListedBucket(
        BUCKET_KEY,
        CROSSPROMO_BOOT_COUNTER,
        CROSSPROMO_BOOT_FIRST,
        INTERSTITITAL_SHOWN_TIMESTAMP,
        INTERSTITITAL_SHOWN_THIS_SESSION,
        CROSSPROMO_ADD_FIRST,
        CROSSPROMO_ADD_COUNTER,
        PROMOTION_HASH,
        PROMOTION_INDEX,
        PROMOTION_DAY
    )
{
    public const string BUCKET_KEY = "BUCKET_CROSS_PROMOTION";
    /// <summary>
    /// The texts do not follow the constant names: the two CROSSPROMO_BOOT keys are saved as
    /// interstitial_ and the two CROSSPROMO_ADD keys as banner_. Search saved data by text, not by
    /// name.
    /// </summary>
    public const string CROSSPROMO_BOOT_COUNTER = "interstitial_boot_counter";
    public const string CROSSPROMO_BOOT_FIRST = "interstitial_boot_first";
    public const string INTERSTITITAL_SHOWN_TIMESTAMP = "interstitial_shown_timestamp";
    public const string INTERSTITITAL_SHOWN_THIS_SESSION = "interstitial_shown_this_session";
    public const string CROSSPROMO_ADD_FIRST = "banner_first";
    public const string CROSSPROMO_ADD_COUNTER = "banner_counter";
    /// <summary>
    /// Keys are compared by exact case, so the capitals in these three texts matter as much as the
    /// letters.
    /// </summary>
    public const string PROMOTION_HASH = "CrossPromotionLocHash";
    public const string PROMOTION_INDEX = "CrossPromotionLocIndex";
    public const string PROMOTION_DAY = "CrossPromotionLocDay";
}

/// <summary>House-advert impressions, and the place reached in each campaign.</summary>
public sealed class BucketXPromo()
    : ListedBucket(BUCKET_KEY, IMPRESSIONS_COUNT, CAMPAIGN_INDEX, CAMPAIGN_INDEX_TIMESTAMP)
{
    public const string BUCKET_KEY = "BUCKET_XPROMO";
    /// <summary>
    /// Differs by two letters from impressions_counter in XPromoBucketLLE. Both are registered, so
    /// using one for the other raises no error and simply reads a different value.
    /// </summary>
    public const string IMPRESSIONS_COUNT = "impressions_count";
    /// <summary>
    /// A campaign id must not begin with timestamp_: the id "timestamp_a" would give
    /// campaign_index_timestamp_a, which is also the time stamp key of campaign "a".
    /// </summary>
    public const string CAMPAIGN_INDEX = "campaign_index_";
    public const string CAMPAIGN_INDEX_TIMESTAMP = "campaign_index_timestamp_";
}

/// <summary>The music and sound switches.</summary>
public sealed class BucketAudio() : ListedBucket(BUCKET_KEY, MUSIC_ENABLED, SFX_ENABLED)
{
    public const string BUCKET_KEY = "Audio";
    /// <summary>
    /// While nothing is saved, GetBool answers with the caller's default: true is passed to GetInt
    /// as 1, comes back as 1 and compares equal to 1.
    /// </summary>
    public const string MUSIC_ENABLED = "MUSIC_ENABLED";
    public const string SFX_ENABLED = "SFX_ENABLED";
}

/// <summary>Whether the player has been asked for a rating.</summary>
public sealed class BucketRating() : ListedBucket(BUCKET_KEY, RATING_SHOWN)
{
    public const string BUCKET_KEY = "BUCKET_RATING";
    public const string RATING_SHOWN = "RATING_SHOWN";
}

/// <summary>The haptics switch.</summary>
public sealed class BucketHaptic() : ListedBucket(BUCKET_KEY, HAPTIC_ENABLED)
{
    /// <summary>
    /// Storage depends on this text and not on the class name, so the class can be renamed without
    /// losing the switch, but the text cannot.
    /// </summary>
    public const string BUCKET_KEY = "BUCKET_HAPTIC_MANAGER";
    public const string HAPTIC_ENABLED = "haptic_enabled";
}

/// <summary>The drawn A/B groups, with the test id as sub-key.</summary>
public sealed class BucketClientAB() : ListedBucket(BUCKET_KEY, AB_TEST_GROUP)
{
    public const string BUCKET_KEY = "BUCKET_CLIENT_AB";
    /// <summary>
    /// There is no underscore at the end, so the test id follows directly: "7" gives
    /// AB_TEST_GROUP7.
    /// </summary>
    public const string AB_TEST_GROUP = "AB_TEST_GROUP";
}

/// <summary>Unsent analytics records, with their index as sub-key.</summary>
public sealed class BucketAnalyticsProviderLocalStorage() : ListedBucket(BUCKET_KEY, ITEM_COUNT, ITEM_JSON)
{
    public const string BUCKET_KEY = "BUCKET_ANALYTICS_PROVIDER_LOCAL_STORAGE";
    public const string ITEM_COUNT = "item_count";
    /// <summary>
    /// Index 0 is stored as item_json0 and index 12 as item_json12. Lowering item_count does not
    /// remove records; each needs its own DeleteKey with its index.
    /// </summary>
    public const string ITEM_JSON = "item_json";
}

/// <summary>Whether the install has been reported.</summary>
public sealed class BucketAnalytics() : ListedBucket(BUCKET_KEY, SENT_PLAYER_INSTALL_EVENT)
{
    public const string BUCKET_KEY = "BUCKET_ANALYTICS";
    /// <summary>
    /// Setting the flag changes only the bucket. It reaches the disk with the next SaveToDisk and
    /// flush, so a crash before then leaves the install looking unreported.
    /// </summary>
    public const string SENT_PLAYER_INSTALL_EVENT = "sent_player_install_event";
}

/// <summary>The totals behind attribution's conversion values.</summary>
public sealed class BucketAttribution()
    : ListedBucket(
        BUCKET_KEY,
        MIGRATED_TO_APPSFLYER_KEY,
        TOTAL_IMPRESSIONS_KEY,
        TOTAL_REVENUE_KEY,
        CURRENT_CV_KEY,
        REVENUE_SINCE_LAST_CV_UPDATE_KEY,
        SESSION_TIME_SINCE_LAST_CV_UPDATE_KEY
    )
{
    public const string BUCKET_KEY = "BUCKET_ATTRIBUTION";
    public const string MIGRATED_TO_APPSFLYER_KEY = "migrated_to_appsflyer";
    public const string TOTAL_IMPRESSIONS_KEY = "attr_total_impressions";
    /// <summary>
    /// If read with GetFloat, a total that was stored or loaded as a whole number is still
    /// accepted, since AsFloat converts int and long too.
    /// </summary>
    public const string TOTAL_REVENUE_KEY = "attr_total_revenue";
    public const string CURRENT_CV_KEY = "current_cv";
    public const string REVENUE_SINCE_LAST_CV_UPDATE_KEY = "revenue_since_last_cv_update";
    public const string SESSION_TIME_SINCE_LAST_CV_UPDATE_KEY = "session_time_since_last_cv_update";
}
