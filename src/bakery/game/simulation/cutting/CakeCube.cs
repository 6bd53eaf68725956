using VLGameplay;

/// <summary>A piece of cake that the knife can knock off; it vanishes where it lands.</summary>
public sealed class CakeCube : Component
{
    public const string CAKE_TAG = "Cake";
    public const string KNIFE_TAG = "Knife";
    public const float ACTIVE_DEATH_TIMER = 5;

    static int s_count;

    /// <summary>Raised when the last piece has been destroyed.</summary>
    public static event Action? AllGone;

    public void TriggerDeathTimer() => StartRoutine(CoroutineUtils.Delay(ACTIVE_DEATH_TIMER, Owner.Destroy));

    protected override void OnCreate() => s_count++;

    protected override void OnFirstFrame()
    {
        var billionaire = BillionaireManager.Instance;
        if (billionaire.IsBillionaireLevel() && billionaire.GetLevel() is { } level)
            Owner.Get<Sliceable>().CutMaterial = MaterialLoader.Instance.GetMaterialFromClientID(level.doughClientID);
    }

    protected override void OnCollisionEnter(Collider other)
    {
        if (other.Owner.Tag is not (CAKE_TAG or KNIFE_TAG))
            Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        if (--s_count == 0)
            AllGone?.Invoke();
    }
}
