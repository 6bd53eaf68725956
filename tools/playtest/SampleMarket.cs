/*
 * Fills a LocalBackend with made-up products, items and offers, so that a shop has something to
 * show in a playtest. Stock parses the fixed catalogue and adds its documents to the backend,
 * followed by one offer for each string of changes, which Offer lays over a fresh copy of the
 * sample offer. The JSON texts depend on each other: products name their category by object_id,
 * but name what they give, and are named by the offer, by code.
 */
using System.Text.Json.Nodes;
using Frostivo.Content;
using Frostivo.Services.Backend;

namespace Frostivo.Playtest;

/// <summary>A small catalogue for the local backend, which has none as shipped.</summary>
public static class SampleMarket
{
    /// <summary>
    /// The products differ on purpose-relevant fields: old_kit has no active flag, store_purse
    /// needs a store receipt and lacks show_in_shop, and priceless has neither costs nor a
    /// category. Of the items, only the whisk has a category, a rarity and a group. A code changed
    /// in one place must be changed wherever a related_code or the offer's product_code repeats it.
    /// </summary>
    const string CATALOGUE = """
        [
          { "object_type": "product_category", "object_id": "c_kits", "code": "kits" },
          { "object_type": "product_category", "object_id": "c_purses", "code": "purses" },
          { "object_type": "product", "object_id": "p_party", "code": "party_kit", "client_id": "Party kit",
            "category_id": "c_kits", "active": true, "show_in_shop": true, "currencyCode": "coin",
            "costs": [{ "value": 50, "related_code": "coin" }],
            "side_effects": [
              { "related_object_type": "inventory_item", "related_code": "whisk", "quantity": 1 },
              { "related_object_type": "inventory_item", "related_code": "candle", "quantity": 6 }] },
          { "object_type": "product", "object_id": "p_old", "code": "old_kit", "category_id": "c_kits",
            "show_in_shop": true, "costs": [{ "value": 120, "related_code": "coin" }],
            "side_effects": [{ "related_object_type": "inventory_item", "related_code": "apron", "quantity": 1 }] },
          { "object_type": "product", "object_id": "p_gems", "code": "gems", "category_id": "c_purses",
            "active": true, "show_in_shop": true, "consumable": true,
            "costs": [{ "value": 10, "related_code": "coin" }],
            "side_effects": [{ "related_object_type": "currency", "related_code": "gem", "quantity": 3 }] },
          { "object_type": "product", "object_id": "p_store", "code": "store_purse", "category_id": "c_purses",
            "active": true, "requires_store_receipt": true, "costs": [{ "value": 1, "related_code": "coin" }] },
          { "object_type": "product", "object_id": "p_priceless", "code": "priceless", "active": true },
          { "object_type": "inventory_item_category", "object_id": "c_tools", "code": "tools" },
          { "object_type": "inventory_group", "object_id": "g_party", "code": "party" },
          { "object_type": "item_rarity", "object_id": "r_rare", "code": "rare" },
          { "object_type": "inventory_item", "object_id": "i_whisk", "code": "whisk", "client_id": "Golden whisk",
            "item_category_id": "c_tools", "item_rarity_id": "r_rare", "inventory_group_id": "g_party" },
          { "object_type": "inventory_item", "object_id": "i_candle", "code": "candle", "client_id": "Candle" },
          { "object_type": "inventory_item", "object_id": "i_apron", "code": "apron", "client_id": "Apron" }
        ]
        """;

    /// <summary>
    /// The product_code must match the party kit in the catalogue, and the image_url the file name
    /// that Stock adds. The price in the text is plain wording, so it has to be kept in step by
    /// hand with the kit's cost of 50.
    /// </summary>
    const string OFFER = """
        { "object_type": "product_special_offer", "object_id": "o_party", "product_code": "party_kit",
          "image_url": "party.png", "title": "Special offer!",
          "subtitle": "The party kit", "body": "A golden whisk and six candles, for the best birthday in town.",
          "current_pricing_descriptor": "Only 50", "previous_pricing_descriptor": "Usually 120 coins",
          "triggers": [{ "condition_type": "boot_count", "value": 1 }] }
        """;

    /// <summary>Serves the catalogue, with one offer for each JSON object of changes to the sample offer.</summary>
    public static void Stock(LocalBackend backend, params string[] offers)
    {
        // The picture is handed over as a function, so the PNG is encoded when that is called and
        // not here.
        backend.Content.AddFile("party.png", () => Icons.Cake.Texture.EncodePng());
        // Documents are added to those already there, so a second call on the same backend adds
        // the catalogue again. With no offers given, only the catalogue goes in.
        backend.Content.MarketDocuments.AddRange([.. JsonNode.Parse(CATALOGUE)!.AsArray()!, .. offers.Select(Offer)]);
    }

    /// <summary>
    /// Changes work on whole top-level properties: {"title": "Today only"} replaces the title and
    /// keeps the rest, while a new "triggers" replaces the entire array. An empty object gives the
    /// sample offer as it is, including its object_id, o_party. Text that isn't a JSON object
    /// throws.
    /// </summary>
    static JsonNode Offer(string changes)
    {
        var offer = JsonNode.Parse(OFFER)!;
        // A node can have only one parent, so the value is cloned before it joins the offer. A
        // JSON null arrives as a C# null and sets the property to null; it doesn't remove it.
        foreach (var (key, value) in JsonNode.Parse(changes)!.AsObject())
            offer[key] = value?.DeepClone();
        return offer;
    }
}
