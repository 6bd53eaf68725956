using GameRequests;
using VLCore.Utils;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

/// <summary>The levels in play order and the ingredients on offer, as the backend last gave them.</summary>
public sealed class LevelData : LevelServer.IDelegate
{
    const string TERRAIN_LEVEL_ORDER_ID = "frostivo_terrainicing_level_order";
    const string CURVY_ICING_LEVEL_ORDER_ID = "frostivo_terraindough_level_order";

    LevelServer? m_levelServer;
    List<LevelObject> m_levels = [];
    List<PrefabReference> m_glazeRefs = [];
    List<PrefabReference> m_icingRefs = [];
    List<PrefabReference> m_toppingRefs = [];

    public LevelData()
    {
        ServerEvents.NewPlayer += HandleNewPlayer;
        SendLevelRequest();
    }

    /// <summary>The kinds of ingredient.</summary>
    public enum PrefabType
    {
        ICING,
        TOPPING,
        GLAZE,
    }

    public void SendLevelRequest() => FetchLevels("");

    public void FetchLevels(string categoryID) => (m_levelServer ??= new LevelServer(this)).GetLevels(categoryID);

    public int GetLevelCount() => m_levels.Count;

    /// <summary>The level to play at that number; there must be at least one.</summary>
    public LevelObject GetLevel(int level) => m_levels[IndexOf(level)];

    /// <summary>Where a level number lies in the list: numbers past its end go round the last few levels.</summary>
    public int IndexOf(int level)
    {
        var repeated = Math.Max(Tuning.Gameplay.repeatLastXLevels, 1);
        var pastTheEnd = level - m_levels.Count;
        return Math.Max(pastTheEnd < 0 ? level : m_levels.Count - repeated + pastTheEnd % repeated, 0);
    }

    public List<PrefabReference> GetGlazings() => m_glazeRefs;

    public List<PrefabReference> GetIcings() => m_icingRefs;

    public List<PrefabReference> GetToppings() => m_toppingRefs;

    /// <summary>The catalogue id behind a level's ingredient reference; empty when there is none.</summary>
    public string GetPrefabReferenceClientIDFromObjectID(string? objectID, PrefabType type)
    {
        var references = type switch
        {
            PrefabType.ICING => m_icingRefs,
            PrefabType.TOPPING => m_toppingRefs,
            PrefabType.GLAZE => m_glazeRefs,
            _ => [],
        };
        return references.Find(reference => reference.objectID == objectID)?.prefabId ?? "";
    }

    public void GetLevelsSuccess(ResponseObjectHandler objHandler, string catID)
    {
        var isCurvy = catID == GameModeManager.CURVY_ICING_LEVEL_ID;
        if (
            objHandler.GetHelperObject<LevelOrder>(isCurvy ? CURVY_ICING_LEVEL_ORDER_ID : TERRAIN_LEVEL_ORDER_ID)
            is not { } levelOrder
        )
            return;
        m_levels = [.. (levelOrder.orderedLevelIDs ?? []).Select(objHandler.GetHit<LevelObject>).OfType<LevelObject>()];

        // A missing order keeps that kind's last list, but spoils neither the others nor the news of the levels.
        var category = isCurvy ? GameModeManager.CURVY_ICING_LEVEL_ID : GameModeManager.TERRAIN_LEVEL_ID;
        Replace(ref m_glazeRefs, "glaze");
        Replace(ref m_icingRefs, "icing");
        Replace(ref m_toppingRefs, "topping");
        GameplayEvents.SendNewLevelsEvent();

        void Replace(ref List<PrefabReference> references, string kind)
        {
            if (objHandler.GetHelperObject<PrefabOrder>($"{kind}_{category}_frostivo_prefab_order") is { } order)
                references = GetPrefabRef(objHandler, order.orderedReferenceIds);
        }
    }

    public void GetLevelsFail(Table error) => Log.Warning("Failed Get Levels");

    static List<PrefabReference> GetPrefabRef(ResponseObjectHandler objHandler, string[]? ids) =>
        [.. (ids ?? []).Select(id => objHandler.GetHelperObject<PrefabReference>(id)).OfType<PrefabReference>()];

    void HandleNewPlayer(Player player) => SendLevelRequest();
}
