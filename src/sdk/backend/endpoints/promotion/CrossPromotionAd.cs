/*
 * Holds one advert with its video, backup image and link as plain data; the text fields may be
 * null.
 */
namespace VLServer.Requests;

/// <summary>One advert of a cross-promotion location.</summary>
public sealed class CrossPromotionAd : ServerObjectDocument
{
    [Key("location_id")]
    public string? locationId;

    [Key("name")]
    public string? name;

    [Key("ad_index")]
    public int adIndex;

    [Key("video_url")]
    public string? videoUrl;

    [Key("loop_count")]
    public int loopCount;

    [Key("status")]
    public string? status;

    /// <summary>
    /// The key says "actioned" although the field does not; the key must match the data.
    /// </summary>
    [Key("actioned_url")]
    public string? actionUrl;

    [Key("backup_image_url")]
    public string? backupImageUrl;

    [Key("timer_ms")]
    public long timer;
}
