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
        List<JsonObject> levels = [.. Levels("levels").Select(level => LevelDocument(level, file))];
        return ById([
            .. levels,
            Document($"frostivo_{CATEGORY}_level_order", "level_order", new() { ["ordered_level_ids"] = Ids(levels) }),
            .. s_ingredientKinds.SelectMany(kind => Ingredients(kind, file[kind + "s"]!.AsObject())),
        ]);
    }

    /// <summary>The entries of one list of the levels file, with every key filled in.</summary>
    public static IEnumerable<JsonObject> Levels(string list)
    {
        var file = Read("levels");
        return file[list]!.AsArray().Select(entry => Completed(entry!.AsObject(), file["defaults"]!.AsObject()));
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

    /// <summary>A level's own keys over the defaults, with the ids that follow from its "design" or its "outline".</summary>
    static JsonObject Completed(JsonObject entry, JsonObject defaults)
    {
        var level = defaults.DeepClone().AsObject();
        var pattern = CakePatterns.Named(
            (string?)entry["design"] ?? Outlines.Named((string)entry["outline"]!).TemplateId
        );
        level["category_id"] = CATEGORY;
        level["image_client_id"] = (string?)entry["name"];
        level["tray_client_id"] = pattern.Outline.TrayId;
        level["dough_template_client_id"] = pattern.Outline.TemplateId;
        level["icing_template_client_id"] = pattern.Id;
        foreach (var (key, value) in entry.Where(own => own.Key is not ("design" or "outline")))
            level[key] = value?.DeepClone();
        return level;
    }

    /// <summary>The level as the backend serves it, with each ingredient's name replaced by its reference.</summary>
    static JsonObject LevelDocument(JsonObject level, JsonObject file)
    {
        foreach (var kind in s_ingredientKinds.Where(level.ContainsKey))
        {
            level[$"{kind}_prefab_reference_id"] = ReferenceId(
                NumberOf((string)level[kind]!, file[kind + "s"]!.AsObject())
            );
            level.Remove(kind);
        }
        return Document($"frostivo_level_{level["name"]}", "frostivo_level", level);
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
