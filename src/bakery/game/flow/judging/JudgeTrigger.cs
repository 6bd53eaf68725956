/// <summary>An invisible zone that the decoration should cover, or should avoid; it counts one hit.</summary>
public sealed class JudgeTrigger : Component
{
    public const string LAYER = "JudgeTriggers";

    const float CAPSULE_HEIGHT = 15;
    const float NO_OVERRIDE = -1;

    public bool m_isGood;

    /// <summary>
    /// Null while the zone can still be hit; afterwards the stage in which its hit was counted,
    /// which decides whether a restart brings it back.
    /// </summary>
    GameManager.StageType? m_spentIn;

    public void OnHit()
    {
        // The null test comes first because CollisionDetected records the hit as it answers. A
        // refused hit leaves the zone active and unspent.
        if (m_spentIn is not null || !JudgingSystemManager.Instance.CollisionDetected(m_isGood))
            return;
        m_spentIn = GameManager.Instance.CurrentStageType();
        Owner.IsActive = false;
    }

    protected override void OnCreate()
    {
        // Held until destruction rather than until disabling, so that a zone which has switched
        // its owner off can still hear a restart.
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
    }

    protected override void OnEnable() => TryEnable();

    protected override void OnFirstFrame()
    {
        // Both steps add to a running value, so they stay out of TryEnable, which a restart can
        // run again.
        JudgingSystemManager.Instance.RegisterCollider(m_isGood);
        TryScale();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner != TerrainDough.Instance.MeshObject())
            OnHit();
    }

    void GameplayEvents_RestartedGame()
    {
        // An undo leaves the work of earlier stages on the cake, and so their zones stay spent.
        if (m_spentIn < GameManager.Instance.CurrentStageType())
            return;
        // Unspent zones get here too, since null compared with < gives false.
        TryEnable();
    }

    void TryEnable()
    {
        m_spentIn = null;
        Owner.IsActive = !GameManager.Instance.IsShopLevel();
        if (!Owner.IsActive)
            return;
        if (GameModeManager.Instance.IsTerrainGameMode())
            Owner.Position = Owner.Position with { Y = 0 };
        else
            StretchIntoCapsule();
    }

    void StretchIntoCapsule()
    {
        // The sphere is destroyed below, so a later call finds none and adds no second capsule.
        if (Owner.Find<SphereCollider>() is not { } sphere)
            return;
        Owner.Add(
            new CapsuleCollider
            {
                Radius = sphere.Radius,
                Height = CAPSULE_HEIGHT,
                IsTrigger = sphere.IsTrigger,
            }
        );
        sphere.DestroyNow();
    }

    void TryScale()
    {
        var level = LevelManager.Instance.CurrentLevelData;
        var (own, usual) = m_isGood
            ? (level.goodJudgeColliderScaleOverride, Tuning.Levels.goodJudgeColliderScale)
            : (level.badJudgeColliderScaleOverride, Tuning.Levels.badJudgeColliderScale);
        // The scale is added, not multiplied: 1 with an override of 0.5 becomes 1.5, and an
        // override of 0 changes nothing.
        Owner.LocalScale += new Vector3(own == NO_OVERRIDE ? usual : own);
    }
}
