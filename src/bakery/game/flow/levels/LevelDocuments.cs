using VLServer.Requests;

namespace GameRequests;

/// <summary>The order in which the levels of a category are played.</summary>
public sealed class LevelOrder : ServerObjectDocument
{
    [Key("ordered_level_ids")]
    public string[]? orderedLevelIDs;
}

/// <summary>The ingredients of one kind that are on offer, in display order.</summary>
public sealed class PrefabOrder : ServerObjectDocument
{
    [Key("prefab_type")]
    public string prefabType = "";

    [Key("category_id")]
    public string categoryId = "";

    [Key("ordered_reference_ids")]
    public string[]? orderedReferenceIds;
}

/// <summary>Ties the id by which levels name an ingredient to its id in the game's catalogue.</summary>
public sealed class PrefabReference : ServerObjectDocument
{
    [Key("prefab_type")]
    public string prefabType = "";

    [Key("prefab_id")]
    public string prefabId = "";
}
