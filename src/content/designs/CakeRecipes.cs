/*
 * Turns level data from Configs into cake recipes, and into the level objects that
 * BillionaireManager uses. Register goes through All and ties a picture path to a function that
 * paints that recipe, so the painting itself waits until the resource is asked for. Recipe is the
 * shared reader of a level's JSON, and Billionaire builds on it, so a cake's name and pattern
 * agree between the picture and the level.
 */
using System.Text.Json.Nodes;

namespace Frostivo.Content;

/// <summary>The cake of every level that has a customer.</summary>
public static class CakeRecipes
{
    /// <summary>The cake that is asked for when no level can be had.</summary>
    static CakeRecipe Fallback =>
        new(
            "cake",
            CakePatterns.Named(Outlines.Butterfly.TemplateId),
            "dough_default",
            "glaze_strawberry",
            "icing_vanilla",
            null
        );

    /// <summary>
    /// Evaluated afresh on each enumeration. Shops are dropped before Recipe reads them, while a
    /// level with no level_type passes the filter, since null is not equal to "shop". The fallback
    /// comes last.
    /// </summary>
    public static IEnumerable<CakeRecipe> All =>
        Configs
            .Levels("levels")
            .Concat(Configs.Levels("billionaire"))
            .Where(level => (string?)level["level_type"] != "shop")
            .Select(Recipe)
            .Append(Fallback);

    public static List<BillionaireManager.LevelData> BillionaireLevels() =>
        [.. Configs.Levels("billionaire").Select(Billionaire)];

    internal static void Register()
    {
        // The path is built from the recipe's name, the same value that Billionaire stores as
        // m_imageClientID. Changing one without the other would separate a level from its picture.
        foreach (var recipe in All)
            Resources.Register(
                ReferenceImageManager.REFERENCE_IMAGE_PATH + recipe.Name + ReferenceImageManager.KNIFE_PREFIX,
                () => ReferencePicturePainter.Paint(recipe)
            );
    }

    /// <summary>
    /// The glaze, icing and topping may be absent and then stay null, which the painter takes as a
    /// stage to leave out.
    /// </summary>
    static CakeRecipe Recipe(JsonObject level) =>
        new(
            (string)level["name"]!,
            CakePatterns.Named((string)level["icing_template_client_id"]!),
            (string)level["dough_client_id"]!,
            (string?)level["glaze"],
            (string?)level["icing"],
            (string?)level["topping"]
        );

    static BillionaireManager.LevelData Billionaire(JsonObject level)
    {
        // Absent ingredients change from null to an empty string here. The time limits,
        // thicknesses and size multiplier have no such default: converting a missing number
        // throws, so a billionaire level must supply them all.
        var recipe = Recipe(level);
        return new()
        {
            m_name = recipe.Name,
            m_useKnife = true,
            m_imageClientID = recipe.Name,
            m_trayID = recipe.Pattern.Outline.TrayId,
            m_doughTemplateID = recipe.Pattern.Outline.TemplateId,
            m_icingTemplateID = recipe.Pattern.Id,
            m_doughMaterial = recipe.Dough,
            m_glazingID = recipe.Glaze ?? "",
            m_icingID = recipe.Icing ?? "",
            m_toppingID = recipe.Topping ?? "",
            m_doughTimeLimit = (long)level["dough_time_limit_ms"]!,
            m_glazeTimeLimit = (long)level["glaze_time_limit_ms"]!,
            m_icingTimeLimit = (long)level["icing_time_limit_ms"]!,
            m_toppingTimeLimit = (long)level["topping_time_limit_ms"]!,
            doughColourRGBA = (string)level["dough_colour_rgba"]!,
            m_doughThickness = (float)level["dough_thickness"]!,
            m_doughSizeMultiplier = (float)level["dough_size_multiplier"]!,
            m_icingThickness = (float)level["icing_thickness"]!,
        };
    }
}
