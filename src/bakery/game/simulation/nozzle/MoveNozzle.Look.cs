/*
 * Shows the tool that suits the mode and stage, colours its material and plays its movements.
 * SetMode calls SetShaker and then TakeJug, which together pick between shaker, bag and jug. The
 * icing and glazing events choose the jet that StartJet and StopJet later play, so the last of
 * these events decides which one runs. m_nozzleIsDown guards the up and down movements, and
 * MakeReady also sets it from outside.
 */
using VLCore.UI;
using VLCore.Utils;
using static GameManager;

// Which tool shows, in what colour, and how it moves.
public sealed partial class MoveNozzle
{
    public const string ANIM_MOVEUP = "MoveUp";
    public const string ANIM_MOVEDOWN = "MoveDown";
    public const string ANIM_NULL = "Null";
    public const string ANIM_DOWNIDLE = "DownIdle";
    public const string ANIM_POPUP = "PopUp";
    public const string ANIM_POURINTRO = "PourIntro";
    public const string ANIM_POURLOOP = "PourLoop";
    public const string ANIM_POUROUTRO = "PourOutro";
    public const string ANIM_JET_START = "Pour start";
    public const string ANIM_JET_END = "Pour end";

    public required SceneObject m_geometryNode;

    /// <summary>Holds both the bag and the jug.</summary>
    public required SceneObject m_icingBagObject;

    public required SceneObject m_icingBag;
    public required Material m_icingBagMaterial;
    public required SceneObject m_doughNozzle;
    public required SceneObject m_icingNozzle;
    public required SceneObject m_shakerParent;
    public required SceneObject m_jug;
    public required UIAnimator m_anim;
    public required Animator m_shakerAnim;
    public required Animator m_icingJetAnimator;
    public required MeshRenderer m_icingJetRenderer;
    public required Material m_icingJetDefaultMaterial;
    public required Animator m_jugJetAnimator;
    public required Material m_jugJetDefaultMaterial;
    public required Material m_jugLiquidDefaultMaterial;
    public required SceneObject m_jugGlazingPour;
    public required MeshRenderer m_jugLiquidPourRenderer;
    public required UIAnimator m_jugAnimator;
    public float m_nozzleRadius = 4;
    public Colour m_icingBagColour = Colour.White;

    /// <summary>
    /// Null until an icing or glaze has been chosen; until then the jets are silently skipped.
    /// </summary>
    Animator? m_jetAnimator;
    /// <summary>
    /// Stays set after the pour ends and is cleared by the next press, so the intro plays at most
    /// once per press.
    /// </summary>
    bool m_jugIsAnimating;
    bool m_nozzleIsDown = true;

    public bool IsDown() => m_nozzleIsDown;

    public float NozzleRadius() => m_nozzleRadius;

    public void SetRadius(float radius)
    {
        m_nozzleRadius = radius;
        UpdateNozzleScale();
    }

    /// <summary>
    /// The scale is a diameter: radius 4 gives 8 on all axes.
    /// </summary>
    public void UpdateNozzleScale() => m_geometryNode.LocalScale = new Vector3(2 * m_nozzleRadius);

    public void HideReticule(bool hide) => m_reticule.Owner.IsActive = !hide;

    public void DestroyShaker() => m_shakerParent.DestroyAllChildren();

    public void ShakeAnim(bool enabled) => m_shakerAnim.IsEnabled = enabled;

    public void SetShaker()
    {
        var isShaker = m_nozzleMode == NozzleMode.SPRINKLES;
        m_icingBagObject.IsActive = !isShaker;
        m_shakerParent.IsActive = isShaker;
        // The old shaker goes before the new one is created, or the two would pile up under the
        // same parent. With no prefab the parent is left empty.
        DestroyShaker();
        SprinkleController.Instance.GetShakerPrefab()?.Instantiate(m_shakerParent);
        // Glazing shows neither nozzle, since the jug pours then.
        m_doughNozzle.IsActive = !isShaker && Stage == StageType.DOUGH;
        m_icingNozzle.IsActive = !isShaker && Stage == StageType.ICING;
        if (!isShaker)
            return;
        // Reached for the shaker alone, so in bag mode the boost duration keeps its earlier value.
        var topping = Tuning.Sprinkles.GetSprinkleSettingsFromClientID(SprinkleManager.Instance.GetSelectedClientID());
        m_sprinkleBoostDuration = topping.sprinkleBoostDuration / 1000;
    }

    /// <summary>
    /// When the nozzle is already up and force is false, nothing happens and upCallback isn't
    /// called either. Otherwise the callback runs before the way down is requested, and the nozzle
    /// counts as down again when that animation reports its end.
    /// </summary>
    public void PopUpIfDown(Action? upCallback, bool force)
    {
        if (!force && !m_nozzleIsDown)
            return;
        m_nozzleIsDown = false;
        m_anim.PlayAnimation(ANIM_POPUP);
        upCallback?.Invoke();
        m_anim.PlayAnimation(ANIM_MOVEDOWN, () => m_nozzleIsDown = true);
    }

    /// <summary>
    /// Nothing here brings it back: it counts as up until MakeReady or the end of a pop-up says
    /// otherwise.
    /// </summary>
    public void MoveUpIfDown(bool force)
    {
        if (!force && !m_nozzleIsDown)
            return;
        m_anim.PlayAnimation(ANIM_MOVEUP);
        m_nozzleIsDown = false;
    }

    void TakeJug(bool isJug) => (m_jug.IsActive, m_icingBag.IsActive) = (isJug, !isJug);

    /// <summary>
    /// Outside the coating stages the flag stays unset, so WarmUp may ask again every frame without
    /// effect.
    /// </summary>
    void TryStartJugPourAnim()
    {
        if (!IsCoating)
            return;
        m_jugAnimator.PlayAnimation(ANIM_POURINTRO);
        m_jugIsAnimating = true;
    }

    /// <summary>
    /// Release calls this once per press, even if the warm-up never led to a stroke.
    /// </summary>
    void TryStopJugPourAnim()
    {
        if (!IsCoating)
            return;
        m_jugAnimator.PlayAnimation(ANIM_POUROUTRO);
        m_jugLiquidPourRenderer.IsEnabled = false;
    }

    void StartJet()
    {
        m_jugGlazingPour.IsActive = true;
        m_jugLiquidPourRenderer.IsEnabled = true;
        m_jetAnimator?.Play(ANIM_JET_START);
    }

    /// <summary>
    /// Hides the liquid but leaves m_jugGlazingPour active; SetMode is what switches that off.
    /// </summary>
    void StopJet()
    {
        m_jugLiquidPourRenderer.IsEnabled = false;
        m_jetAnimator?.Play(ANIM_JET_END);
    }

    /// <summary>
    /// The default material is put on the renderer before it is coloured, so the jet shows the new
    /// colour. That comes from the config when each colour has its own mesh, and otherwise from the
    /// deformer manager's current colour.
    /// </summary>
    void GameplayEvents_IcingChanged(IcingManager.IcingConfig config, bool userChanged)
    {
        TakeJug(false);
        m_jetAnimator = m_icingJetAnimator;
        m_icingJetRenderer.Material = m_icingJetDefaultMaterial;
        var icing = IcingDeformerManager.Instance;
        m_icingJetDefaultMaterial.Colour = icing.UsingDifferentMeshForEachColour()
            ? config.m_colour
            : icing.CurrentIcingColor();
    }

    /// <summary>
    /// The jet and the liquid take the same colour, the liquid in two shader properties that must
    /// stay in step.
    /// </summary>
    void GameplayEvents_GlazingChanged(GlazingManager.GlazeConfig config, bool userChanged)
    {
        TakeJug(true);
        m_jetAnimator = m_jugJetAnimator;
        m_jugJetDefaultMaterial.Colour = config.m_colour;
        m_jugLiquidDefaultMaterial.Set("_TopColor", config.m_colour).Set("_Tint", config.m_colour);
    }
}
