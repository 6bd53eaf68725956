/*
 * Declares the records of the item catalogue: items, and the categories, groups and rarities that
 * they refer to by ID. InventoryServer takes the items from the hits of an answer and the other
 * three from its helper objects. Nothing here resolves the references, so a reader has to match
 * the IDs and allow for null.
 */
namespace VLServer.Requests;

/// <summary>A thing that the player can own.</summary>
public sealed class InventoryItem : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("description")]
    public string? description;

    [Key("consumable")]
    public bool consumable;

    [Key("client_id")]
    public string? clientID;

    [Key("item_category_id")]
    public string? categoryID;

    /// <summary>
    /// The key differs from the field's name; the spelling in the attribute has to match the
    /// backend's.
    /// </summary>
    [Key("inventory_group_id")]
    public string? groupId;

    [Key("image_url")]
    public string? imageURL;

    [Key("code")]
    public string? code;

    [Key("purchase_rules")]
    public PurchaseRule?[]? purchaseRules;

    /// <summary>
    /// A plain int, so a missing value cannot be told from a real 0.
    /// </summary>
    [Key("max_quantity")]
    public int maxQuantity;

    [Key("item_rarity_id")]
    public string? itemRarityID;
}

/// <summary>A kind of item.</summary>
public sealed class InventoryCategory : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("code")]
    public string? code;
}

/// <summary>A set of items that belong together.</summary>
public sealed class InventoryGroup : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("description")]
    public string? description;

    [Key("code")]
    public string? code;

    [Key("image_url")]
    public string? imageURL;
}

/// <summary>How rare an item is, and what a duplicate pays back.</summary>
public sealed class ItemRarity : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("description")]
    public string? description;

    [Key("code")]
    public string? code;

    [Key("weight")]
    public float weight;

    [Key("payback")]
    public int payback;
}
