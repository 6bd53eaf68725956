/*
 * Carries a level's settings to the code that plays it, whether they come from the backend, a
 * billionaire's order or the built-in fallback. LevelManager checks the client ids of backend
 * levels before choosing one, and the level's parts then read the current record.
 */
using VLServer.Requests;

namespace GameRequests;

/// <summary>One level: its tray and guides, its ingredients, and how each stage behaves.</summary>
/// <remarks>An empty ingredient reference means that the level lacks that stage.</remarks>
public sealed class LevelObject : ServerObjectDocument
{
    [Key("category_id")]
    public string category = "";

    [Key("name")]
    public string levelName = "";

    /// <summary>
    /// Compared with GameManager's SHOP_DEFINE and CUSTOMER_DEFINE; a shop level needs no valid
    /// reference image and sets up no customer.
    /// </summary>
    [Key("level_type")]
    public string levelType = "";

    [Key("image_client_id")]
    public string imageClientID = "";

    [Key("tray_client_id")]
    public string trayClientID = "";

    [Key("dough_template_client_id")]
    public string doughTemplateClientID = "";

    /// <summary>
    /// May be empty, in which case the validity check passes over it.
    /// </summary>
    [Key("icing_template_client_id")]
    public string icingTemplateClientID = "";

    [Key("glaze_template_client_id")]
    public string glazeTemplateClientID = "";

    /// <summary>
    /// A value of -1 selects the usual scale from the tuning; any other, 0 included, is used as it
    /// is.
    /// </summary>
    [Key("good_judge_collider_scale_override")]
    public float goodJudgeColliderScaleOverride;

    [Key("bad_judge_collider_scale_override")]
    public float badJudgeColliderScaleOverride;

    [Key("dough_thickness")]
    public float doughThickness;

    [Key("dough_size_multiplier")]
    public float doughSizeMultiplier;

    [Key("dough_client_id")]
    public string doughClientID = "";

    [Key("dough_time_limit_ms")]
    public long doughTimeLimitMs;

    [Key("dough_colour_rgba")]
    public string doughColourRGBA = "";

    [Key("dough_collider_offset")]
    public float doughColliderOffset;

    [Key("icing_thickness")]
    public float icingThickness;

    [Key("icing_time_limit_ms")]
    public long icingTimeLimitMs;

    /// <summary>
    /// Normally looked up among LevelData's references to find the catalogue id, but on a
    /// billionaire's level it already is that id.
    /// </summary>
    [Key("icing_prefab_reference_id")]
    public string icingPrefabReferenceId = "";

    [Key("topping_time_limit_ms")]
    public long toppingTimeLimitMs;

    [Key("topping_prefab_reference_id")]
    public string toppingPrefabReferenceId = "";

    [Key("glaze_spread_rate")]
    public float glazeSpreadRate;

    [Key("glaze_viscosity")]
    public float glazeViscosity;

    [Key("glaze_time_limit_ms")]
    public long glazingTimeLimitMs;

    [Key("use_knife")]
    public bool useKnife;

    [Key("use_custom_template")]
    public bool useCustomTemplate;

    [Key("glaze_prefab_reference_id")]
    public string glazePrefabReferenceId = "";

    /// <summary>
    /// A shallow copy is enough for the fields declared here, which are strings and plain values:
    /// setting one on the copy leaves the source alone.
    /// </summary>
    public LevelObject Copy() => (LevelObject)MemberwiseClone();
}
