/*
 * Collects broken references as sentences in one list, which Problems creates and hands to the
 * level, template and sound checks in turn; an empty list means that nothing was found missing.
 * Downloaded level documents and the built-in billionaire levels are brought into the same form
 * and meet in CheckLevel. Templates are checked from two sides: the names found in code constants
 * must load, and every template among the resources is built and searched. The loaders and
 * managers are read as singletons, so they must be filled before the check begins.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using GameRequests;
using VLAudio;
using VLCore;
using VLCore.UI;
using VLLocalisation.Localisation;
using VLXPromo.UI;

namespace Frostivo.Tests.Content;

/// <summary>
/// Follows every name that one piece of content gives for another, and says which ones lead nowhere: a level that is
/// missing, a catalogue entry, template, animation state, sound or text key. The game itself passes such a level over,
/// or falls back on a stand-in, and nobody notices.
/// </summary>
static class ContentCheck
{
    const string LEVEL_ORDER = "level_order";

    /// <summary>
    /// Each kind serves as the start of a field name in the level documents, as the expected prefab
    /// type and as a case in CheckLevel. There the topping is the fallback case, so a new kind
    /// needs a case of its own, and an entry for the billionaire levels as well.
    /// </summary>
    static readonly string[] s_ingredientKinds = ["glaze", "icing", "topping"];

    /// <summary>What is missing, each with the name of whatever refers to it; the game must have reached its main scene.</summary>
    public static List<string> Problems(Game game)
    {
        List<string> problems = [];
        var documents = game.Backend.Content.LevelDocuments;
        CheckLevels(documents, problems);
        CheckTemplates(problems);
        CheckSounds(problems);
        return problems;
    }

    static void CheckLevels(JsonObject documents, List<string> problems)
    {
        // Groups the documents by object type. A type with no documents gives an empty group, so
        // the loops below simply do nothing for it.
        var byType = documents.Select(entry => entry.Value!.AsObject()).ToLookup(Type);
        // The ids in an order are keys of the same set of documents. The order must hold its id
        // array: one without it stops the check with an exception instead of adding a problem.
        foreach (var order in byType[LEVEL_ORDER])
        foreach (var id in order["ordered_level_ids"]!.AsArray().Select(id => (string)id!))
            if (!documents.ContainsKey(id))
                problems.Add($"The level order names the level '{id}', which is missing.");
        foreach (var order in byType["frostivo_prefab_order"])
        foreach (var id in order["ordered_reference_ids"]!.AsArray().Select(id => (string)id!))
            if (!documents.ContainsKey(id))
                problems.Add($"The {order["prefab_type"]} order names the reference '{id}', which is missing.");

        foreach (var level in byType["frostivo_level"])
        {
            Dictionary<string, string?> ingredients = [];
            // Follows two links: the level names a reference document, and that document names the
            // actual ingredient. A level without a reference, or with an empty one, goes without
            // that ingredient. A reference to a document of another kind, such as an icing where a
            // glaze is wanted, is reported as missing.
            foreach (var kind in s_ingredientKinds)
                if ((string?)level[$"{kind}_prefab_reference_id"] is { Length: > 0 } reference)
                    ingredients[kind] =
                        documents[reference] is JsonObject found && (string?)found["prefab_type"] == kind
                            ? (string?)found["prefab_id"]
                            : Missing(
                                problems,
                                $"The level '{Id(level)}' asks for the {kind} '{reference}', which is missing."
                            );
            // Fields absent from the document become empty strings. CheckLevel takes an empty
            // template id to mean no template, but still looks up an empty tray or dough id.
            CheckLevel(
                Id(level),
                new LevelObject
                {
                    levelType = (string?)level["level_type"] ?? "",
                    trayClientID = (string?)level["tray_client_id"] ?? "",
                    imageClientID = (string?)level["image_client_id"] ?? "",
                    doughClientID = (string?)level["dough_client_id"] ?? "",
                    doughTemplateClientID = (string?)level["dough_template_client_id"] ?? "",
                    icingTemplateClientID = (string?)level["icing_template_client_id"] ?? "",
                },
                ingredients,
                problems
            );
        }

        // These levels name their ingredients directly, with no reference document in between.
        foreach (var billionaire in BillionaireManager.Instance.m_billionaireLevels)
            CheckLevel(
                billionaire.m_name,
                billionaire.ToLevel(),
                new()
                {
                    ["glaze"] = billionaire.m_glazingID,
                    ["icing"] = billionaire.m_icingID,
                    ["topping"] = billionaire.m_toppingID,
                },
                problems
            );
    }

    static void CheckLevel(
        string name,
        LevelObject level,
        Dictionary<string, string?> ingredients,
        List<string> problems
    )
    {
        // Notes the problem and carries on, so that one run lists everything a level lacks.
        void Need(bool isThere, string what)
        {
            if (!isThere)
                problems.Add($"The level '{name}' asks for the {what}, which is missing.");
        }

        var templates = TerrainTemplateLoader.Instance;
        Need(TrayLoader.Instance.IsValid(level.trayClientID), $"tray '{level.trayClientID}'");
        Need(MaterialLoader.Instance.IsValid(level.doughClientID), $"dough '{level.doughClientID}'");
        // A template must be known to the loader and also have its file among the resources, as
        // either can be there without the other.
        foreach (
            var template in new[] { level.doughTemplateClientID, level.icingTemplateClientID }.Where(id =>
                id.Length > 0
            )
        )
            Need(
                templates.IsValid(template)
                    && Resources.Paths.Contains(TerrainTemplateLoader.GO_FILE_LOCATION + template),
                $"template '{template}'"
            );
        // Shop levels are not asked for a picture.
        if (level.levelType != GameManager.SHOP_DEFINE)
            Need(ReferenceImageManager.Instance.IsValid(level.imageClientID), $"picture '{level.imageClientID}'");

        // An empty id means that no ingredient is wanted. A null one comes from a broken reference
        // that has already been reported, so skipping it avoids a second message.
        foreach (var (kind, id) in ingredients.Where(ingredient => !string.IsNullOrEmpty(ingredient.Value)))
            Need(
                kind switch
                {
                    "glaze" => GlazingManager.Instance.m_glazings.Exists(glaze => glaze.m_name == id),
                    "icing" => IcingManager.Instance.m_icing.Exists(icing => icing.m_name == id),
                    _ => SprinkleManager.Instance.sprinkles.Exists(topping => topping.m_name == id),
                },
                $"{kind} '{id}'"
            );
    }

    /// <summary>
    /// Every template that code asks for by name must be there. Within each, every text key must have a text, and
    /// every animation state that one of its components names must be in one of its animators.
    /// </summary>
    static void CheckTemplates(List<string> problems)
    {
        // These names come from code, so a template that is gone altogether is noticed here; the
        // loop over the resource paths below can only see what exists.
        foreach (var path in TemplateNames())
            if (Resources.Load<Template>(path) is null)
                problems.Add($"The template '{path}' is missing.");

        var texts = Hubrix.Localisation;
        // Sorted, so that the problems come in a steady order from run to run.
        foreach (var path in Resources.Paths.Order())
        {
            // Resources of other kinds do not load as a template and are passed over.
            if (Resources.Load<Template>(path) is not { } template)
                continue;
            var root = template.Build();
            // Inactive objects are searched too, since a text may stay hidden until play reveals
            // it. A missing key is recognised by the fallback text that the lookup returns, and an
            // empty key asks for nothing.
            foreach (
                var key in root.FindAllInTree<UITextLookup>(includeInactive: true).Select(text => text.m_stringKey)
            )
                if (key.Length > 0 && texts.GetLocalisedString(key) == LocalisationManager.FALLBACK_TEXT)
                    problems.Add($"The template '{path}' shows the text key '{key}', which is missing.");

            List<Animator> animators = root.FindAllInTree<Animator>(includeInactive: true);
            // Any animator in the template may supply the state, not just one beside the
            // component. If the template has no animator at all, each state its components name is
            // reported.
            foreach (var component in root.FindAllInTree<Component>(includeInactive: true))
            foreach (var state in StateNames(component.GetType()))
                if (!animators.Exists(animator => animator.HasState(state)))
                    problems.Add(
                        $"The template '{path}' has a {component.GetType().Name}, whose animation state '{state}' is missing."
                    );
        }
    }

    static void CheckSounds(List<string> problems)
    {
        // Goes through the public fields by reflection, so a newly added sound is covered without
        // a change here. The pattern fails for a null field, for a value of another type and for a
        // reference without a clip.
        foreach (var field in typeof(AudioSoundList).GetFields())
            if (field.GetValue(Hubrix.Audio.AudioSoundList) is not AudioClipReference { audioClip: not null })
                problems.Add($"The sound '{field.Name}' is missing.");
    }

    // The paths that code names in constants: those of pop-ups and screens, and those of the house adverts.
    static IEnumerable<string> TemplateNames() =>
        GameTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(field => field is { IsLiteral: true, Name: "PREFAB_NAME" })
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat([
                XPromoResources.CTA,
                XPromoResources.SKIP_BUTTON,
                XPromoResources.CLOSE_BUTTON,
                XPromoResources.AUDIO_BUTTON,
                XPromoResources.INFO_BUTTON,
                XPromoResources.CREATIVE_VIEW,
                XPromoResources.STORE_VIEW,
            ])
            .Distinct();

    // The states that a class plays by name: its constants that are called animations, but not layers, and not empty,
    // which names none. A pop-up plays the common intro and outro only where it has them.
    static IEnumerable<string> StateNames(Type type)
    {
        // Climbs the base classes one by one, because DeclaredOnly returns just the constants of
        // the class at hand. The climb ends before Component and PopUpBase, whose own constants
        // are left out. By the name test, a constant called INTRO_ANIM would count and one called
        // ANIM_LAYER would not.
        for (var at = type; at is not null && at != typeof(Component) && at != typeof(PopUpBase); at = at.BaseType)
            foreach (var field in at.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (
                    field.IsLiteral
                    && field.FieldType == typeof(string)
                    && field.Name.Contains("ANIM")
                    && !field.Name.Contains("LAYER")
                    && field.GetRawConstantValue() is string { Length: > 0 } state
                )
                    yield return state;
    }

    /// <summary>
    /// Looks in the load context of this assembly, so the types are the same ones that the running
    /// game uses. The context lists only assemblies that are already loaded, so one that nothing
    /// has touched yet contributes no names. Test assemblies are left out by name.
    /// </summary>
    static IEnumerable<Type> GameTypes() =>
        System
            .Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(ContentCheck).Assembly)!
            .Assemblies.Where(assembly =>
                assembly.GetName().Name is { } name && name.StartsWith("Frostivo.") && !name.Contains("Test")
            )
            .SelectMany(assembly => assembly.GetTypes());

    /// <summary>
    /// A document without a type falls under the empty string, which no check asks for.
    /// </summary>
    static string Type(JsonObject document) => (string?)document["object_type"] ?? "";

    static string Id(JsonObject document) => (string?)document["object_id"] ?? "";

    /// <summary>
    /// Adds the problem and returns null, so that it can stand as one branch of an expression and
    /// leave the ingredient unset.
    /// </summary>
    static string? Missing(List<string> problems, string problem)
    {
        problems.Add(problem);
        return null;
    }
}
