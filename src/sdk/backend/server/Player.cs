/*
 * Binds the player's fields, and those of the campaigns nested in it, to their keys in the
 * backend's JSON. The attributes are read by reflection when the first instance of each class is
 * constructed.
 */
namespace VLServer.Requests;

/// <summary>The backend's record of this installation's player.</summary>
public sealed class Player : ServerObjectDocument
{
    public const string VELORA_PLAYER = "velora_player";
    public const string REGULAR_PLAYER = "regular_player";
    public const string GUEST_PLAYER = "guest_player";
    public const string GHOST_PLAYER = "ghost_player";

    [Key("country")]
    public string? country;

    [Key("push_notification_token")]
    public string? pushNotificationToken;

    [Key("status")]
    public string? status;

    [Key("last_active")]
    public long lastActive;

    [Key("player_type")]
    public string? playerType;

    /// <summary>
    /// Mapping this field also unwraps the array and constructs one Acquisition, so that the
    /// element class has its key table before any element is parsed.
    /// </summary>
    [Key("acquisition")]
    public Acquisition?[]? acquisition;

    /// <summary>
    /// False may also mean that the answer held no value, since a parse that yields null leaves the
    /// field untouched.
    /// </summary>
    [Key("record_analytics")]
    public bool recordAnalytics;

    /// <summary>Hashed: the id itself is never sent.</summary>
    [Key("advertising_id")]
    public string? advertisingID;

    [Key("vendor_id")]
    public string? vendorID;

    [Key("pristine_player")]
    public bool pristinePlayer;

    [Key("facebook_business_token")]
    public string? facebookBusinessToken;

    [Key("adjust_id")]
    public string? adjustID;

    /// <summary>The campaign through which a player came to the game.</summary>
    public sealed class Acquisition : ServerObjectBase
    {
        /// <summary>
        /// This does not clash with the player's own "status", as each class has its own key table.
        /// </summary>
        [Key("status")]
        public string? status;

        [Key("source")]
        public string? source;

        [Key("source_hash")]
        public string? sourceHash;

        [Key("campaign")]
        public string? campaign;

        [Key("campaign_hash")]
        public string? campaignHash;
    }
}
