/// <summary>The places in the game at which an advert is asked for.</summary>
public static class AdLocations
{
    /// <summary>
    /// GameManager picks one of the four stage placements by the stage that has just ended, before
    /// it moves on: DOUGH gives this one, SPRINKLES gives AFTER_TOPPINGS. The END stage has no
    /// placement.
    /// </summary>
    public const string AFTER_BAKING = "after_baking";
    public const string AFTER_GLAZING = "after_glazing";
    public const string AFTER_ICING = "after_icing";
    public const string AFTER_TOPPINGS = "after_toppings";
    public const string AFTER_COLLECT_SHOP = "after_collect_shop";
    public const string AFTER_COLLECT_CUSTOMER = "after_collect_customer";
    public const string UNDO = "undo";
    public const string REWARD_UNDO = "reward_undo";
    /// <summary>
    /// The value doesn't follow the constant's name, so a search for one won't find the other.
    /// </summary>
    public const string SHELF_SPACE = "shop_front";
    public const string DOUBLE_EARNINGS = "double_earnings";
    public const string TRIPLE_EARNINGS = "triple_earnings";
    public const string DOUBLE_WHILE_AWAY = "double_while_away";
    public const string TRIPLE_WHILE_AWAY = "triple_while_away";
    public const string NEW_COLOUR = "new_colour";
    public const string NEW_PATTERN = "new_pattern";
    public const string NEW_SPRINKLES = "new_sprinkles";
    public const string NEW_TOPPINGS = "new_toppings";
    /// <summary>
    /// Here too the text differs from the name; whatever matches on the string needs "billionaire",
    /// without the reward prefix.
    /// </summary>
    public const string REWARD_BILLIONAIRE = "billionaire";
    public const string FREE_TRAY = "tray";
    public const string CLAIM_ANOTHER_UPGRADE = "claim_another_upgrade";
}
