/*
 * Takes a level through its stages, from dough to the end. SetUpStage readies the nozzle, the
 * controllers and the pop-up for m_stageType. When a stage ends, OnStageEndEvent tidies the tray
 * and asks for an advert; once that closes, the stage moves on, and either the next one is set up
 * or the ending sequence starts. The rest of the class shares m_stageType: a new level puts it
 * back to DOUGH, and the time limits are looked up by it.
 */
using VLCore.UI;
using static LevelData;
using static VLAnalytics.Analytics.GameOverStatsSchema;

// Which stage follows which, and how each is set up.
public sealed partial class GameManager
{
    const float SPRINKLE_RADIUS = 6;

    StageType m_stageType;

    /// <summary>The stages in their order; a level has the middle three only if it names their ingredients.</summary>
    public enum StageType
    {
        /// <summary>
        /// NextStage compares these values with "less than", so their order here is the order of
        /// play.
        /// </summary>
        DOUGH,
        GLAZING,
        ICING,
        SPRINKLES,
        END,
    }

    public StageType CurrentStageType() => m_stageType;

    /// <summary>
    /// Changes the stage alone; nothing is set up until SetUpStage is called.
    /// </summary>
    public void SetCurrentStage(StageType stage) => m_stageType = stage;

    public bool StageHasGlazing() => !string.IsNullOrEmpty(Level.glazePrefabReferenceId);

    public bool StageHasIcing() => !string.IsNullOrEmpty(Level.icingPrefabReferenceId);

    public bool StageHasSprinkles() => !string.IsNullOrEmpty(Level.toppingPrefabReferenceId);

    /// <summary>
    /// With glaze as the only extra, this is false at DOUGH and true at GLAZING. At END it is
    /// false, though NextStage still answers END there.
    /// </summary>
    public bool IsFinalStage() => m_stageType != StageType.END && NextStage() == StageType.END;

    /// <summary>
    /// Runs for an undo as well as for a new stage, so the started event is sent again each time.
    /// END has no case, as the ending sequence takes over there.
    /// </summary>
    public void SetUpStage()
    {
        ProjectAnalyticsHandler.StageStartedEvent(m_stageType);
        switch (m_stageType)
        {
            case StageType.DOUGH:
                SetUpDough();
                break;
            case StageType.GLAZING:
                SetUpGlazing();
                break;
            case StageType.ICING:
                SetUpIcing();
                break;
            case StageType.SPRINKLES:
                SetUpSprinkles();
                break;
        }
    }

    public void PressedContinue()
    {
        // Dough has to be baked before its stage can end, so this press starts the baking; the
        // other stages end at once.
        if (m_stageType == StageType.DOUGH)
            DoughController.Instance.Bake();
        else
            GameplayEvents.SendEndStageEvent(m_stageType);
    }

    public void ClearToppingSelection()
    {
        // The selection is kept once for each of the two strings, and both have to be cleared or
        // an old choice would remain under the other.
        Velora.SetInt(BucketGameplay.SELECTED_TOPPING, -1, bool.TrueString);
        Velora.SetInt(BucketGameplay.SELECTED_TOPPING, -1, bool.FalseString);
    }

    /// <summary>
    /// The first arm that lies ahead and has its ingredient wins. From DOUGH without glaze but with
    /// icing, the first arm fails its condition and the second gives ICING; from SPRINKLES no arm
    /// lies ahead, so END follows.
    /// </summary>
    StageType NextStage() =>
        m_stageType switch
        {
            < StageType.GLAZING when StageHasGlazing() => StageType.GLAZING,
            < StageType.ICING when StageHasIcing() => StageType.ICING,
            < StageType.SPRINKLES when StageHasSprinkles() => StageType.SPRINKLES,
            _ => StageType.END,
        };

    void SetUpDough()
    {
        var dough = DoughController.Instance;
        ClearToppingSelection();
        PopUpIcing.ResetSize();
        dough.SetDoughMaterial(MaterialLoader.Instance.GetMaterialFromClientID(Level.doughClientID));
        SetThickness(Level.doughThickness);
        // The level's multiplier and the game mode's scale combine: 1.5 and 2 give 3.
        dough.SetBakeIncrease(Level.doughSizeMultiplier * GameModeManager.Instance.GetBakeScale());
        dough.SetCollidersOffset(Level.doughColliderOffset);
        m_nozzle.SetMode(MoveNozzle.NozzleMode.DOUGH);
    }

    void SetUpGlazing()
    {
        m_nozzle.SetMode(MoveNozzle.NozzleMode.DOUGH);
        PopUpBase.ShowPopup<PopUpGlazing>(PopUpGlazing.PREFAB_NAME);
        if (BillionaireManager.Instance.IsBillionaireLevel())
            MoveNozzleUpAndDown(PresetGlaze);

        // The billionaire's order is looked up as the kind the catalogue gives it, as any level's is: asked for as a
        // plain colour, a patterned glaze or icing answers none, and his order would go unset.
        static void PresetGlaze()
        {
            var (glazes, id) = (GlazingManager.Instance, Level.glazePrefabReferenceId);
            // An id that finds no glaze leaves the selection as it was.
            if (glazes.GetGlazingFromClientID(id, glazes.IsPattern(id)) is not { } glaze)
                return;
            // Announced as though the player had chosen it, then stored under the glaze's own
            // name.
            GameplayEvents.SendGlazingChanged(glaze, userChanged: true);
            glazes.SetSelectedClientID(glaze.m_name);
        }
    }

    void SetUpIcing()
    {
        var (dough, icings) = (DoughController.Instance, IcingManager.Instance);
        var id = LevelManager.Instance.RequestedIngredient(PrefabType.ICING);
        var icing = icings.GetIcingConfig(id, icings.IsPattern(id));
        // Icing is drawn by the same controller as the dough, so thickness, collider offset and
        // material are all set anew here.
        SetThickness(Level.icingThickness);
        dough.SetCollidersOffset(Tuning.Icing.colliderOffset);
        // An unknown icing keeps the material already in use, and the pop-up still opens for the
        // player to choose.
        if (icing is not null)
            dough.SetDoughMaterial(icing.m_material);
        m_nozzle.SetMode(MoveNozzle.NozzleMode.DOUGH);
        PopUpBase.ShowPopup<PopUpIcing>(PopUpIcing.PREFAB_NAME);
        if (icing is not null && BillionaireManager.Instance.IsBillionaireLevel())
            MoveNozzleUpAndDown(() => GameplayEvents.SendIcingChanged(icing, userChanged: true));
    }

    void SetUpSprinkles()
    {
        var (sprinkles, toppings) = (SprinkleController.Instance, SprinkleManager.Instance);
        var id = LevelManager.Instance.RequestedIngredient(PrefabType.TOPPING);
        m_nozzle.SetRadius(SPRINKLE_RADIUS);
        // If the id finds no topping, the earlier prefabs stay, yet the id is still marked as
        // selected below.
        if (toppings.GetSprinkleFromClientID(id, toppings.IsTopping(id)) is { } topping)
            sprinkles.SetSprinklePrefabs(topping.m_sprinkles, topping.m_shaker);
        toppings.SetSelectedClientID(id);
        m_nozzle.SetMode(MoveNozzle.NozzleMode.SPRINKLES);

        // The shaker pours at its boosted rate from the start.
        var rate = Tuning.Sprinkles.GetSprinkleSettingsFromClientID(id).sprinkleBoostRate;
        sprinkles.SetSprinkleRates(rate, rate);
        PopUpBase.ShowPopup<PopUpToppings>(PopUpToppings.PREFAB_NAME);
    }

    /// <summary>
    /// Sets both radii from one thickness, so that the nozzle keeps its proportion to what it
    /// draws.
    /// </summary>
    void SetThickness(float thickness)
    {
        DoughController.Instance.SetDoughRadius(thickness);
        m_nozzle.SetRadius(DoughController.DOUGH_RADIUS_MULTIPLIER * thickness);
    }

    void GameplayEvent_StartBaking()
    {
        TrayLoader.Instance.ShowTemplate(false);
        m_nozzle.HideReticule(true);
    }

    /// <summary>
    /// m_stageType still names the ended stage throughout this method when an advert is asked for,
    /// and moves on only when that advert reports back.
    /// </summary>
    void OnStageEndEvent(StageType stageType)
    {
        ProjectAnalyticsHandler.SendStageCompleteEvent(CompletedStatus.SUCCESS);
        CurrentTray?.HideTray();
        CurrentTray?.SetTemplateToGround();
        m_nozzle.HideReticule(false);
        ShowInterstitialAdAfterStage(SetUpStage);
    }

    void ShowInterstitialAdAfterStage(Action callback)
    {
        var placement = m_stageType switch
        {
            StageType.DOUGH => AdLocations.AFTER_BAKING,
            StageType.GLAZING => AdLocations.AFTER_GLAZING,
            StageType.ICING => AdLocations.AFTER_ICING,
            StageType.SPRINKLES => AdLocations.AFTER_TOPPINGS,
            _ => null,
        };
        // At END there is no placement, so the callback runs directly and the stage doesn't move.
        if (placement is null)
            callback();
        else
            InterstitialManager.Instance.TryShowAd(placement, Closed);

        // Each call moves on by one stage, so it must run once per advert. The callback is left
        // out at the end, where the ending sequence is already running.
        void Closed()
        {
            if (!CheckIncreaseStage())
                callback();
        }
    }

    /// <summary>Goes on to the next stage, and tells whether that is the end.</summary>
    bool CheckIncreaseStage()
    {
        m_stageType = NextStage();
        return CheckIsEnd();
    }

    /// <summary>
    /// Not a mere test: at END each call starts the ending sequence.
    /// </summary>
    bool CheckIsEnd()
    {
        if (m_stageType == StageType.END)
            StartRoutine(EndOfLevelSequence());
        return m_stageType == StageType.END;
    }
}
