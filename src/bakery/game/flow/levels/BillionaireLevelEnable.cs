/// <summary>Shows its object only on the billionaire's levels, where it counts as the offer of a video.</summary>
public sealed class BillionaireLevelEnable : Component
{
    protected override void OnCreate()
    {
        Owner.IsActive = BillionaireManager.Instance.IsBillionaireLevel();
        if (Owner.IsActive)
            Velora.IncreaseRewardAdOfferedCount();
    }
}
