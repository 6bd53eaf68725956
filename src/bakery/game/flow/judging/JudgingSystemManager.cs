using VLCore.Utils;
using static GameManager;
using static LevelData;

/// <summary>Rates the cake by the zones that its decoration touched and the ingredients that were used.</summary>
public sealed class JudgingSystemManager : MonoSingleton<JudgingSystemManager>
{
    public const int MIN_NUM_STARS_TOTAL = 1;
    public const int ONE_STAR = 1;
    public const int TWO_STARS = 2;
    public const int THREE_STARS = 3;

    // The counts of hits, kept as the stage of each, so that an undo can take back that stage's alone.
    readonly List<StageType> m_countGoodCollisions = [];
    readonly List<StageType> m_countBadCollisions = [];
    readonly List<string> m_usedIcings = [];
    readonly List<string> m_usedToppings = [];
    readonly List<string> m_usedGlazings = [];
    int m_numGoodColliders;
    int m_numBadColliders;
    bool m_detectingCollisions = true;

    public int GoodHits => m_countGoodCollisions.Count;
    public int BadHits => m_countBadCollisions.Count;
    public int GoodZones => m_numGoodColliders;
    public int BadZones => m_numBadColliders;

    public int NumStars()
    {
        if (BillionaireManager.Instance.IsBillionaireLevel())
            return THREE_STARS;
        var stars =
            HasGotThreeStars() ? THREE_STARS
            : HasGotTwoStars() ? TWO_STARS
            : ONE_STAR;
        return GameManager.Instance.IsShopLevel()
            ? ShopStars(stars)
            : Math.Max(stars - IngredientMistakes(), MIN_NUM_STARS_TOTAL);
    }

    public bool HasGotThreeStars() => Reaches(THREE_STARS, GameManager.Instance.NumBadsAllowedFor3Stars());

    public bool HasGotTwoStars() => Reaches(TWO_STARS, GameManager.Instance.NumBadsAllowedFor2Stars());

    /// <summary>From 0 to 1: half for the good zones that were hit, and half for the bad ones that weren't.</summary>
    public float Score()
    {
        if (GoodZones == 0)
            return 0;
        var spoilt = BadZones > 0 ? (float)BadHits / BadZones : 0;
        return Math.Max(0, ((float)GoodHits / GoodZones + 1 - spoilt) / 2);
    }

    /// <summary>Tells whether the hit was counted.</summary>
    public bool CollisionDetected(bool goodCollision)
    {
        if (!m_detectingCollisions)
            return false;
        (goodCollision ? m_countGoodCollisions : m_countBadCollisions).Add(GameManager.Instance.CurrentStageType());
        GameplayEvents.SendJudgeTriggerHitEvent(goodCollision);
        return true;
    }

    public void RegisterCollider(bool goodCollider)
    {
        if (goodCollider)
            m_numGoodColliders++;
        else
            m_numBadColliders++;
    }

    public void ResetColliderCounts() => (m_numGoodColliders, m_numBadColliders) = (0, 0);

    public void TryRegisterNewIngredientIndex(string objectID, StageType stageType)
    {
        if (UsedIn(stageType) is { } used && !used.Contains(objectID))
            used.Add(objectID);
    }

    public void Reset() => ForgetFrom(StageType.DOUGH);

    /// <summary>Forgets the hits and ingredients of that stage and any later one.</summary>
    public void ForgetFrom(StageType first)
    {
        m_detectingCollisions = true;
        m_countGoodCollisions.RemoveAll(stage => stage >= first);
        m_countBadCollisions.RemoveAll(stage => stage >= first);
        for (var stage = first; stage < StageType.END; stage++)
            UsedIn(stage)?.Clear();
    }

    protected override void Init() { }

    protected override void OnFirstFrame()
    {
        ResetColliderCounts();
        Reset();
    }

    static int ShopStars(int stars) =>
        GameModeManager.Instance.IsTerrainGameMode() ? ONE_STAR
        : GameManager.Instance.GetCanGet1StarForShop() ? stars
        : Math.Max(stars, TWO_STARS);

    bool Reaches(int stars, int badHitsAllowed) =>
        GameManager.Instance.GetPercentMultiForGoodColliders(stars) * GoodZones <= GoodHits
        && BadHits <= badHitsAllowed;

    /// <summary>The icing and topping that were asked for must be on the cake, and no other glaze may be.</summary>
    int IngredientMistakes()
    {
        return Mistake(PrefabType.ICING, icing => !m_usedIcings.Contains(icing))
            + Mistake(PrefabType.TOPPING, topping => !m_usedToppings.Contains(topping))
            + Mistake(PrefabType.GLAZE, glaze => m_usedGlazings.Exists(used => used != glaze));

        static int Mistake(PrefabType type, Predicate<string> isWrong) =>
            LevelManager.Instance.RequestedIngredient(type) is { Length: > 0 } requested && isWrong(requested) ? 1 : 0;
    }

    List<string>? UsedIn(StageType stage) =>
        stage switch
        {
            StageType.GLAZING => m_usedGlazings,
            StageType.ICING => m_usedIcings,
            StageType.SPRINKLES => m_usedToppings,
            _ => null,
        };
}
