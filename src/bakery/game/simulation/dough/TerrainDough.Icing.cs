/*
 * Keeps the icing layers in two lists: those of the current stage, and those locked when a glazing
 * or icing stage ends. CreateTerrainIcing picks the layer for the current material and passes it
 * to IcingDeformerManager, while height queries and the guide cover both lists. The guide is an
 * extra material on the cake and its layers, added when the icing popup shows and taken off when
 * the icing stage ends.
 */
using VLCore.UI;

// The layers of glaze and icing on the cake, and the guide that is laid over them.
public sealed partial class TerrainDough
{
    public required Template<TerrainIcing> m_terrainIcingPrefab;

    readonly List<TerrainIcing> m_icing = [];
    readonly List<TerrainIcing> m_lockedIcings = [];
    TerrainIcing? m_terrainIcing;
    bool m_hasMask;

    IEnumerable<TerrainIcing> AllIcings => m_lockedIcings.Concat(m_icing);

    /// <summary>Hands the icing deformers this stage's surface for their material, making it if there is none.</summary>
    public void CreateTerrainIcing()
    {
        if (!GameModeManager.Instance.IsTerrainGameMode() && !GameManager.Instance.StageHasGlazing())
            return;

        var deformers = IcingDeformerManager.Instance;
        // Locked layers are not searched, so a later stage gets a new layer even for a material
        // used before.
        m_terrainIcing = m_icing.Find(icing => icing.GetMaterial() == deformers.CurrentIcingMaterial());
        if (m_terrainIcing is null)
        {
            m_terrainIcing = m_terrainIcingPrefab.Instantiate(Owner);
            m_terrainIcing.Initialise(m_heightMapSize);
            m_terrainIcing.Owner.IsActive = false;
            m_icing.Add(m_terrainIcing);
        }
        deformers.SetTerrainIcing(m_terrainIcing);
    }

    /// <summary>The highest layer at a point; without any, the lowest number there is.</summary>
    public float IcingHeightAtPos(Vector3 position) =>
        AllIcings.Select(icing => icing.HeightAtXZ(position)).DefaultIfEmpty(float.MinValue).Max();

    static Material GuideMaterial()
    {
        var (level, templates) = (LevelManager.Instance.CurrentLevelData, TerrainTemplateLoader.Instance);
        // A level without a valid icing template is guided by its dough template.
        var id = templates.IsValid(level?.icingTemplateClientID)
            ? level.icingTemplateClientID
            : level?.doughTemplateClientID;
        return templates.GetMaterial(templates.GetTemplate(id).m_name);
    }

    /// <summary>
    /// Restarting a stage clears just its own layers; a full reset removes the locked ones too.
    /// </summary>
    void ResetIcing(bool all)
    {
        DestroyAll(m_icing);
        if (all)
            DestroyAll(m_lockedIcings);

        static void DestroyAll(List<TerrainIcing> icings)
        {
            icings.ForEach(static icing => icing.Owner.Destroy());
            icings.Clear();
        }
    }

    void SetGuids(Material guide)
    {
        foreach (var icing in AllIcings)
            icing.SetIcingGuideMaterial(guide);
    }

    void RemoveGuids()
    {
        foreach (var icing in AllIcings)
            icing.RemoveIcingGuideMaterial();
    }

    void CoreEvents_PopupShown(PopUpBase popUp)
    {
        if (popUp.Owner.Find<PopUpIcing>() is null || GameManager.Instance.IsShopLevel())
            return;
        // Keeps a second popup from adding the guide again, as the end of the stage removes one
        // entry. The flag is cleared when baking starts.
        if (m_hasMask || m_meshFilter is null)
            return;

        var guide = GuideMaterial();
        m_meshFilter.Materials.Add(guide);
        m_hasMask = true;
        SetGuids(guide);
    }

    void GameplayEvents_EndStageEvent(GameManager.StageType stageType)
    {
        if (stageType == GameManager.StageType.ICING)
        {
            // The pattern needs at least two materials, so the cake's own material is never the
            // one removed, and the texture check leaves any other last material alone.
            if (m_meshFilter?.Materials is [_, .., var last] all && last.MainTexture == GuideMaterial().MainTexture)
                all.RemoveAt(all.Count - 1);
            RemoveGuids();
        }
        if (stageType is GameManager.StageType.ICING or GameManager.StageType.GLAZING)
        {
            // From here on a restart, which clears m_icing, spares these layers.
            m_lockedIcings.AddRange(m_icing);
            m_icing.Clear();
        }
    }
}
