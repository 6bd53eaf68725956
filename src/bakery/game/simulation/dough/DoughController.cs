/*
 * Keeps each piped stroke from the nozzle to the finished cake. StartDrawing creates a dynamic
 * section, RegisterStaticDoughSection files rested dough under the current stage, and
 * MarkStaticAsThisLevel moves it to the list of earlier stages. Bake starts an animation that
 * drives m_extrusionScale and m_shaderFader; OnUpdate turns these into section sizes and browning.
 * EndOfBakingAnim then settles the dough and clips it to the tray, and EndOfJumpingAnimation
 * closes the stage. Steps that need all the dough at rest call ForceAllDynamicSectionsToStatic
 * first.
 */
using VLCore.Utils;

/// <summary>Owns what the nozzle pipes as a stream, and bakes it.</summary>
public sealed partial class DoughController : MonoSingleton<DoughController>
{
    public const float DOUGH_RADIUS_MULTIPLIER = 4;
    public const string ANIM_NULL = "Null";
    public const string ANIM_BAKE = "Bake";
    public const string ANIM_JUMP = "JumpOutOfTray";
    public const string CROSS_FADE = "_CrossFade";
    const float RATE_OF_DOUGH_SHRINKAGE_ON_BAKE = 10;
    /// <summary>
    /// Bounds the loop in ForceAllDynamicSectionsToStatic, which would never end if a section
    /// failed to leave the list.
    /// </summary>
    const int MAX_FORCED_CONVERSIONS = 100;

    public required SceneObject m_staticDoughSectionsParent;
    public required Template<DynamicDoughSection> m_dynamicDoughSectionPrefab;
    public required SceneObject m_dynamicDoughSectionsParent;
    public Animator? m_animator;
    public Vector3 m_nozzlePos = new(0, 50, 0);

    /// <summary>Animated: from raw at 0 to browned at 1.</summary>
    public float m_shaderFader;

    /// <summary>Animated: from 1 before the bake to 2 at its end.</summary>
    public float m_extrusionScale = 1;

    readonly List<StaticDoughSection> m_staticDoughSectionsThisStage = [];
    readonly List<StaticDoughSection> m_staticDoughSections = [];
    /// <summary>
    /// In the order they were started, which is also the order in which they are forced to rest.
    /// </summary>
    readonly List<DynamicDoughSection> m_dynamicDoughSections = [];
    DynamicDoughSection? m_currentDynamicDoughSection;
    Vector3 m_collidersOffset;
    /// <summary>
    /// Starts at 0, so the first update sees a change and sizes the sections.
    /// </summary>
    float m_previousExtrusionScale;
    float m_doughRadius = 1;
    /// <summary>
    /// How many sections at the head of this stage's list are already baked; ResizeSections leaves
    /// those at the size they have.
    /// </summary>
    int m_numberOfBakedSegments;
    Material? m_doughMaterial;
    /// <summary>
    /// How large the dough gets by the end of a bake that isn't interactive, as a multiple of its
    /// size before.
    /// </summary>
    float m_bakeIncrease;
    float m_bakeAmount;

    public void StartDrawing()
    {
        m_currentDynamicDoughSection = m_dynamicDoughSectionPrefab.Instantiate(m_dynamicDoughSectionsParent);
        RegisterIngredient();
        m_currentDynamicDoughSection.SetExtrusionScale(m_doughRadius * m_extrusionScale);
        m_currentDynamicDoughSection.SetCollidersOffset(m_collidersOffset);
        m_dynamicDoughSections.Add(m_currentDynamicDoughSection);
    }

    public void StopDrawing() => m_currentDynamicDoughSection?.StopComingFromNozzle();

    public void SetNozzlePos(Vector3 pos) => m_nozzlePos = pos;

    public Vector3 NozzlePos() => m_nozzlePos;

    public void RegisterStaticDoughSection(StaticDoughSection staticDoughSection)
    {
        // Filed before the event, so that its listeners already find the section in the list.
        m_staticDoughSectionsThisStage.Add(staticDoughSection);
        GameplayEvents.SendDoughRested();
    }

    public void DestroyDynamicDoughSection(DynamicDoughSection dynamicDoughSection)
    {
        m_dynamicDoughSections.Remove(dynamicDoughSection);
        // Switched off at once, so that a hand-over can't still come in this frame.
        dynamicDoughSection.Owner.IsActive = false;
        dynamicDoughSection.Owner.Destroy();
    }

    public SceneObject StaticDoughSectionsParent() => m_staticDoughSectionsParent;

    public Material? DoughMaterial() => m_doughMaterial;

    /// <summary>The rested sections of the level's earlier stages.</summary>
    public List<StaticDoughSection> GetDynamicDoughSections() => m_staticDoughSections;

    public void SetDoughMaterial(Material mat)
    {
        // Dough piped so far counts as baked from here on, so later changes of scale affect only
        // what follows.
        m_numberOfBakedSegments = m_staticDoughSectionsThisStage.Count;
        m_doughMaterial = mat;
    }

    public void SetDoughRadius(float radius) => m_doughRadius = radius;

    public void SetBakeIncrease(float bakeIncrease) => m_bakeIncrease = bakeIncrease;

    public void SetCollidersOffset(float offset) => m_collidersOffset = new Vector3(0, offset, 0);

    /// <summary>Scrubs the bake to a share of its length.</summary>
    public void SetBakeAmount(float bakeAmount)
    {
        m_bakeAmount = bakeAmount;
        // Bake has set the animator's speed to 0 for interactive baking, so the animation stays at
        // the share given here until the next call.
        m_animator?.Play(ANIM_BAKE, Animator.ANY_LAYER, bakeAmount);
    }

    public void SetShaderFadeParameter(float p) => m_doughMaterial?.Set(CROSS_FADE, p);

    /// <summary>How far the surface has risen, or the stream swollen; where a surface carries the dough, the stream melts away.</summary>
    public float BakeScale(bool isTerrain)
    {
        // The stream shrinks ten times as fast as the scale grows: it is whole at a scale of 1,
        // half at 1.05 and gone from 1.1 on, where the result is held at 0.
        if (!isTerrain && CurrentTray?.IsTerrainDoughTray() == true)
            return Math.Max(
                0,
                1 + RATE_OF_DOUGH_SHRINKAGE_ON_BAKE - RATE_OF_DOUGH_SHRINKAGE_ON_BAKE * m_extrusionScale
            );
        // Interactive progress of 0.5 gives 1.5. Otherwise the animated scale is weighted by
        // m_bakeIncrease: a scale of 1.5 with an increase of 1.4 gives 0.5 * 0.4 + 1 = 1.2.
        return BakeGuage.IsInteractive ? m_bakeAmount + 1 : (m_extrusionScale - 1) * (m_bakeIncrease - 1) + 1;
    }

    public float BakeRadius() => m_doughRadius * BakeScale(isTerrain: false);

    public void Bake()
    {
        GameplayEvents.SendStartBakingEvent();
        m_animator?.Play(ANIM_BAKE);
        if (BakeGuage.IsInteractive)
            m_animator?.Speed = 0;
    }

    public void EndOfBakingAnim()
    {
        // Has to come first, because the count and the clipping below cover only sections at rest.
        ForceAllDynamicSectionsToStatic();
        m_extrusionScale = 1;
        // Putting the scale back to 1 triggers another resize; counting the whole stage as baked
        // keeps these sections at their risen size through it.
        m_numberOfBakedSegments = m_staticDoughSectionsThisStage.Count;
        ClipAgainstTray();
        if (GameModeManager.Instance.IsTerrainGameMode() || GameModeManager.Instance.IsTerrainDoughCurvyIcing())
            ClipTerrainDoughAgainstTray(TerrainDough.Instance.MeshObject());
    }

    public void MoveTrayOutOfTheWay() => TrayLoader.Instance.AnimateTrayOff();

    public void ZoomCameraBackIn() => GameplayEvents.SendTrayHasMovedAwayEvent();

    public void EndOfJumpingAnimation()
    {
        var game = GameManager.Instance;
        game.ForceCloseCuttingFTUE();
        GameplayEvents.SendEndStageEvent(game.IsFinalStage() ? GameManager.StageType.END : GameManager.StageType.DOUGH);
        m_animator?.IsEnabled = false;
        // Called directly, because GameplayEvents_EndStageEvent does this only for the icing
        // stage.
        MarkStaticAsThisLevel();
        TrayLoader.Instance.ShowTemplate(true);
    }

    /// <summary>Takes away the newest rested section, which is the end of the last stroke.</summary>
    public void Undo()
    {
        // Turns a stroke still flowing into a rested section, so that it can be the newest and be
        // taken away.
        ForceAllDynamicSectionsToStatic();
        if (m_staticDoughSectionsThisStage is not [.., var newest])
            return;
        m_staticDoughSectionsThisStage.Remove(newest);
        newest.Owner.Destroy();
    }

    /// <param name="resetAll">Whether the whole level starts again, and not only its current stage.</param>
    public void Reset(bool resetAll)
    {
        if (resetAll)
        {
            DestroyAndClear(m_staticDoughSections);
            // Sets the field and the material together, so the dough is raw again without waiting
            // for the next update.
            SetShaderFadeParameter(m_shaderFader = 0);
            m_animator?.IsEnabled = true;
            m_animator?.Speed = 1;
            m_animator?.Play(ANIM_NULL);
            m_extrusionScale = 1;
            m_bakeAmount = 0;
        }
        // Walks a copy, since each call removes its section from the list.
        m_dynamicDoughSections.ToList().ForEach(DestroyDynamicDoughSection);
        DestroyAndClear(m_staticDoughSectionsThisStage);
        m_numberOfBakedSegments = 0;
    }

    public void ForceAllDynamicSectionsToStatic()
    {
        StopDrawing();
        // Looks at the head of the list afresh each time round, and so relies on each forced
        // section being removed from it on conversion.
        for (var i = 0; i < MAX_FORCED_CONVERSIONS && m_dynamicDoughSections is [var oldest, ..]; i++)
        {
            // A stroke that was never told to stop would otherwise stay first in line for ever.
            oldest.StopComingFromNozzle();
            oldest.ForceCompleteConversionToStatic();
        }
        m_staticDoughSectionsThisStage.ForEach(static section => section.ResetOffsetOfAllColliders());
    }

    public void MarkStaticAsThisLevel()
    {
        m_staticDoughSections.AddRange(m_staticDoughSectionsThisStage);
        m_staticDoughSectionsThisStage.Clear();
    }

    public void DeleteAllDoughSections()
    {
        ForceAllDynamicSectionsToStatic();
        // Baked sections at the head of the list are left in the scene.
        DestroyAndClear(m_staticDoughSectionsThisStage, spared: m_numberOfBakedSegments);
        DestroyAndClear(m_staticDoughSections, spared: m_numberOfBakedSegments);
    }

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
        GameplayEvents.SoapCuttingFinished += GameplayEvents_SoapCuttingFinished;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= GameplayEvents_SoapCuttingFinished);
    }

    protected override void OnUpdate()
    {
        // A change of m_extrusionScale is the only thing that triggers a resize here. That holds
        // for interactive baking too, where the new size comes from m_bakeAmount.
        if (m_extrusionScale != m_previousExtrusionScale)
        {
            m_previousExtrusionScale = m_extrusionScale;
            ResizeSections(BakeRadius());
        }
        SetShaderFadeParameter(m_shaderFader);
    }

    static void RegisterIngredient()
    {
        var stage = GameManager.Instance.CurrentStageType();
        var clientID = stage switch
        {
            GameManager.StageType.ICING => IcingManager.Instance.m_currentEquippedClientID,
            GameManager.StageType.GLAZING => GlazingManager.Instance.GetSelectedClientID(),
            _ => null,
        };
        // Only icing and glazing have an ingredient to report; in other stages the id stays null.
        if (clientID is not null)
            JudgingSystemManager.Instance.TryRegisterNewIngredientIndex(clientID, stage);
    }

    static void DestroyAndClear(List<StaticDoughSection> sections, int spared = 0)
    {
        // The first sections, as many as are spared, keep their objects, but the list forgets them
        // along with the rest.
        foreach (var section in sections.Skip(spared))
            section.Owner.Destroy();
        sections.Clear();
    }

    void ResizeSections(float scale)
    {
        // BakeScale returns exactly 0 once the stream has melted away, so there is nothing left to
        // size.
        if (scale == 0)
        {
            DeleteAllDoughSections();
            return;
        }
        foreach (var section in m_dynamicDoughSections)
            section.SetExtrusionScale(scale);
        foreach (var section in m_staticDoughSectionsThisStage.Skip(m_numberOfBakedSegments))
            section.SetExtrusionScale(scale);
        foreach (var section in m_staticDoughSections)
            section.SetExtrusionScale(scale);
    }

    void GameplayEvents_EndStageEvent(GameManager.StageType stageType)
    {
        if (stageType != GameManager.StageType.ICING)
            return;
        ForceAllDynamicSectionsToStatic();
        MarkStaticAsThisLevel();
    }

    void GameplayEvents_SoapCuttingFinished()
    {
        m_animator?.Play(ANIM_JUMP);
        // Interactive baking left the speed at 0, at which the jump would never move.
        m_animator?.Speed = 1;
    }
}
