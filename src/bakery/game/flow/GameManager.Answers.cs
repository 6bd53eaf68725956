/*
 * Answers questions about the level under way from three sources: the level's own record, the
 * Tuning settings and the nozzle. The time look-ups go by m_stageType, so their answers change as
 * soon as the stage does. The nozzle methods pass straight on to m_nozzle, which keeps the state
 * itself.
 */
using VLCore.Utils;
using VLGameSettings.GameSettings;

// What the simulation and the screens ask about the level, the settings and the nozzle.
public sealed partial class GameManager
{
    /// <summary>
    /// Leaves out the judging triggers, so that the ray under the nozzle passes through them to
    /// what lies below.
    /// </summary>
    static readonly LayerMask s_groundLayers = ~LayerMask.Of("Ignore Raycast", JudgeTrigger.LAYER);

    /// <summary>For how many whole seconds material may flow in this stage.</summary>
    public long DrawingTimeLimit() =>
        m_stageType switch
        {
            StageType.DOUGH => Level.doughTimeLimitMs,
            StageType.GLAZING => Level.glazingTimeLimitMs,
            StageType.ICING => Level.icingTimeLimitMs,
            StageType.SPRINKLES => Level.toppingTimeLimitMs,
            _ => 0,
        } / TimeUtils.SECOND;

    /// <summary>In seconds.</summary>
    public float HowLongBeforeTheNextButtonAppears()
    {
        LevelSettings.StageTimes times = IsShopLevel()
            ? Tuning.Or(Tuning.Levels.shopSettings)
            : Tuning.Or(Tuning.Levels.stageSettings);
        var milliseconds = m_stageType switch
        {
            StageType.DOUGH => times.bakingMillisecondsToDone,
            StageType.GLAZING => times.glazingMillisecondsToDone,
            StageType.ICING => times.icingMillisecondsToDone,
            StageType.SPRINKLES => times.toppingMillisecondsToDone,
            _ => 0,
        };
        // The button never waits longer than material can flow: a wait of 5000 ms with a drawing
        // limit of 3000 ms gives 3 seconds. At END both values are 0, and so is the answer.
        return Math.Min(milliseconds / TimeUtils.SECOND, DrawingTimeLimit());
    }

    public float DrawingPercentageRemaining() => m_nozzle.DrawingPercentageRemaining();

    // Without gravity no dough would ever land.
    public float DoughGravity() => Tuning.Gameplay.doughGravity is not 0 and var gravity ? gravity : 1;

    public int NumBadsAllowedFor2Stars() => Tuning.Gameplay.numBadsAllowedForTwoStars;

    public int NumBadsAllowedFor3Stars() => Tuning.Gameplay.numBadsAllowedForThreeStars;

    public bool GetCanGet1StarForShop() => Tuning.Gameplay.canGet1StarOnShopLevel;

    /// <summary>
    /// Star counts other than 2 and 3 give 1, which changes nothing when multiplied.
    /// </summary>
    public float GetPercentMultiForGoodColliders(int minForStars) =>
        minForStars switch
        {
            2 => Tuning.Gameplay.percentGoodHitFor2Stars,
            3 => Tuning.Gameplay.percentGoodHitFor3Stars,
            _ => 1,
        };

    /// <summary>The spot right under the nozzle; zero when there is nothing there.</summary>
    public Vector3 ReticulePos() =>
        Physics.Raycast(new Ray(DoughController.Instance.NozzlePos(), -Vector3.UnitY), layers: s_groundLayers)?.Point
        ?? Vector3.Zero;

    public bool IsNozzleDown() => m_nozzle.IsDown();

    public void MoveNozzleUp(bool force) => m_nozzle.MoveUpIfDown(force);

    /// <summary>
    /// The callback goes to the nozzle with the move; the billionaire's glaze and icing are preset
    /// through it.
    /// </summary>
    public void MoveNozzleUpAndDown(Action upCallback) => m_nozzle.PopUpIfDown(upCallback, force: true);

    public void ForceNozzleVisualCheck() => m_nozzle.SetShaker();
}
