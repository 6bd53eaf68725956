/*
 * Splits the dated level documents by object type. Those typed as levels become the resources,
 * narrowed to category_id if the request gives one; the rest go along as helpers whatever the
 * category, so a narrowed answer still carries them all.
 */
namespace Frostivo.Services.Backend;

/// <summary>Serves the levels of a category, with the orders and ingredients as helpers.</summary>
sealed class LevelsEndpoint(ServedContent content) : IEndpoint
{
    public HttpAnswer? Handle(BackendRequest request)
    {
        if (request is not { Method: "GET", Path: [_, "levels"] })
            return null;

        var category = (string?)request.Args["category_id"];
        var isLevel = content
            .Dated("levels", content.LevelDocuments.Select(entry => entry.Value!))
            .ToLookup(document => (string?)document["object_type"] == "frostivo_level");
        var levels = isLevel[true].Where(level => category is null || (string?)level["category_id"] == category);
        return Envelope.Success(Envelope.Resources(levels, isLevel[false]));
    }
}
