using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Content;

/// <summary>The settings and levels, whose one source feeds the built-in copy, the first-run cache and the local backend.</summary>
public static class Configs
{
    const string CATEGORY = "terrainicing";

    static readonly string[] s_ingredientKinds = ["glaze", "icing", "topping"];

    /// <summary>A new copy of the settings document.</summary>
    public static JsonObject Settings() => Document("settings", "game", Read("settings"));

    /// <summary>The backend's documents for the levels file, by object id.</summary>
    public static JsonObject LevelDocuments()
    {
        var file = Read("levels");
        List<JsonObject> levels = [.. file["levels"]!.AsArray().Select(level => Level(level!.AsObject(), file))];
        return ById([
            .. levels,
            Document($"frostivo_{CATEGORY}_level_order", "level_order", new() { ["ordered_level_ids"] = Ids(levels) }),
            .. s_ingredientKinds.SelectMany(kind => Ingredients(kind, file[kind + "s"]!.AsObject())),
        ]);
    }

    /// <summary>Makes these settings and levels what a new installation knows before the backend has answered.</summary>
    public static void RegisterFirstRunCache(Func<JsonObject> settings, Func<JsonObject> levelDocuments) =>
        Resources.Register(
            "Configs/zandor_cache",
            () =>
            {
                var documents = levelDocuments();
                documents["settings"] = settings();
                return new JsonObject { ["cached_objects"] = documents }.ToJsonString();
            }
        );

    /// <summary>A level's own keys over the defaults, with each ingredient's name replaced by its reference.</summary>
    static JsonObject Level(JsonObject entry, JsonObject file)
    {
        var level = file["defaults"]!.DeepClone().AsObject();
        level["category_id"] = CATEGORY;
        foreach (var (key, value) in entry)
        {
            if (s_ingredientKinds.Contains(key))
                level[$"{key}_prefab_reference_id"] = ReferenceId(
                    NumberOf((string)value!, file[key + "s"]!.AsObject())
                );
            else
                level[key] = value?.DeepClone();
        }
        return Document($"frostivo_level_{entry["name"]}", "frostivo_level", level);
    }

    static IEnumerable<JsonObject> Ingredients(string kind, JsonObject numbers)
    {
        List<JsonObject> references =
        [
            .. numbers.Select(entry =>
                Document(
                    ReferenceId((int)entry.Value!),
                    "frostivo_prefab_reference",
                    new() { ["prefab_type"] = kind, ["prefab_id"] = entry.Key }
                )
            ),
        ];
        var order = new JsonObject
        {
            ["prefab_type"] = kind,
            ["category_id"] = CATEGORY,
            ["ordered_reference_ids"] = Ids(references),
        };
        return [.. references, Document($"{kind}_{CATEGORY}_frostivo_prefab_order", "frostivo_prefab_order", order)];
    }

    static int NumberOf(string ingredient, JsonObject numbers) =>
        (int?)numbers[ingredient]
        ?? throw new JsonException($"A level asks for '{ingredient}', which the levels file doesn't list.");

    static string ReferenceId(int number) => $"ZPRX_frostivo_prefab_reference_{number}";

    static JsonObject Document(string id, string type, JsonObject fields)
    {
        (fields["object_id"], fields["object_type"]) = (id, type);
        return fields;
    }

    static JsonArray Ids(IEnumerable<JsonObject> documents) =>
        [.. documents.Select(document => document["object_id"]!.DeepClone())];

    static JsonObject ById(IEnumerable<JsonObject> documents) =>
        new(documents.Select(document => KeyValuePair.Create((string)document["object_id"]!, (JsonNode?)document)));

    static JsonObject Read(string name) => JsonNode.Parse(ResourceFiles.Bytes($"Configs/{name}.json"))!.AsObject();
}
