/*
 * Turns a rate of sprinkles per second into instances scattered around the nozzle. While
 * m_sprinkling is set, OnUpdate adds to a timer and calls Spawn once for each whole unit in it.
 * Spawn picks a random kind from m_sprinklePrefabs, places it under this object and reports the
 * ingredient to the judging. The rates and prefabs have to be set before sprinkling is switched
 * on.
 */
using VLCore.Utils;

/// <summary>Shakes sprinkles out around the nozzle, and keeps them as its children.</summary>
public sealed class SprinkleController : MonoSingleton<SprinkleController>
{
    public required MoveNozzle m_nozzle;
    public Template<Sprinkle>[] m_sprinklePrefabs = [];
    public Vector3 m_offset;
    public float m_sprinkleRadiusMulti = 2.5f;
    public bool m_sprinkling;
    public bool m_boost;

    float m_sprinkleRate;
    float m_sprinkleBoostRate;
    Template? m_shaker;
    float m_timer;

    public void DoSprinkling(bool sprinkling) => m_sprinkling = sprinkling;

    public void SetSprinkleBoost(bool boost) => m_boost = boost;

    public void SetSprinkleRates(float rate, float boostRate) =>
        (m_sprinkleRate, m_sprinkleBoostRate) = (rate, boostRate);

    public void SetSprinklePrefabs(Template<Sprinkle>[] sprinkles, Template? shaker)
    {
        (m_sprinklePrefabs, m_shaker) = (sprinkles, shaker);
        // Comes after both fields are assigned, so GetShakerPrefab already answers with the new
        // shaker during the check.
        GameManager.Instance.ForceNozzleVisualCheck();
    }

    public Template? GetShakerPrefab() => m_shaker;

    public bool IsAnyACherry() => m_sprinklePrefabs.Any(kind => kind.Sample.IsACherry());

    public void Reset()
    {
        // The sprinkles are children of this object, so this clears them all; rates, prefabs and
        // the timer's remainder stay.
        Owner.DestroyAllChildren();
        m_sprinkling = false;
    }

    public void TurnOffChildScripts()
    {
        foreach (var child in Owner.Children)
            child.Find<Sprinkle>()?.IsEnabled = false;
    }

    protected override void Init() { }

    protected override void OnUpdate()
    {
        if (!m_sprinkling)
            return;
        // The timer counts sprinkles, not seconds: at rate 30 a frame of 0.05 s adds 1.5, which
        // spawns one and carries 0.5 over.
        m_timer += (m_boost ? m_sprinkleBoostRate : m_sprinkleRate) * Time.Delta;
        for (; m_timer >= 1; m_timer--)
            Spawn();
    }

    void Spawn()
    {
        var scatter = InsideUnitSphere() * m_nozzle.NozzleRadius() * m_sprinkleRadiusMulti;
        // Needs at least one prefab in the array, as an empty one has no element to index.
        var kind = m_sprinklePrefabs[Rng.Range(0, m_sprinklePrefabs.Length)];
        var rotation = kind.Sample.AllowRandomRotation()
            ? Rotations.Euler(360 * Rng.Value, 360 * Rng.Value, 360 * Rng.Value)
            : Quaternion.Identity;
        kind.Instantiate(m_nozzle.Position() + scatter + m_offset, rotation, Owner);
        JudgingSystemManager.Instance.TryRegisterNewIngredientIndex(
            SprinkleManager.Instance.GetSelectedClientID(),
            GameManager.StageType.SPRINKLES
        );
    }

    static Vector3 InsideUnitSphere()
    {
        Vector3 point;
        // Draws from the cube between -1 and 1 and retries outside the unit sphere, which keeps
        // the points evenly spread instead of crowding the corners.
        do point = new Vector3(Rng.Value, Rng.Value, Rng.Value) * 2 - Vector3.One;
        while (point.LengthSquared() > 1);
        return point;
    }
}
