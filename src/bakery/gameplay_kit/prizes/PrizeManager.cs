using VLCore.UI;
using VLCore.Utils;
using static BucketGameplaySubmodule;

namespace VLGameplay;

/// <summary>The keys that levels earn, and the prize box that three of them open.</summary>
public sealed class PrizeManager : MonoSingleton<PrizeManager>
{
    public const int NUMBER_OF_PRIZES = 9;
    public const int KEYS_NEEDED_FOR_UNLOCK = 3;

    /// <summary>Whether the settings have the prize box switched on.</summary>
    public new bool IsEnabled() => Tuning.PrizeBox.enabled;

    public bool WillLevelGiveKey(int level) =>
        IsEnabled() && level != 0 && Tuning.PrizeBox.giveKeyEveryX is > 0 and var every && level % every == 0;

    public bool TryGiveKey(int level)
    {
        var givesKey = WillLevelGiveKey(level);
        if (givesKey)
            Velora.IncrementAndSetInt(PRIZE_BOX_KEYS);
        return givesKey;
    }

    public int GetKeyCount() => Velora.GetInt(PRIZE_BOX_KEYS, 0);

    /// <summary>The coins at a position of the prize order, whose end repeats; 0 when the order is empty.</summary>
    public int GetWrappedPrize(int index) =>
        GetPrizeAmountScaled(
            RepeatingOrder.At(Tuning.PrizeBox.prizeOrder, index, Tuning.PrizeBox.repeatLastXPrizeOrder)
        );

    /// <summary>Prizes grow with every visit.</summary>
    public int GetPrizeAmountScaled(int prizeAmount) =>
        (int)
            MathF.Round(
                Tuning.PrizeBox.prizeOrderScalar * (Velora.GetInt(VISITS_TO_PRIZE_BOX_SCREEN, 0) + 1) * prizeAmount
            );

    public int[] GetNextUnlocks() =>
        [.. Enumerable.Range(Velora.GetInt(PRIZE_BOX_CURRENT_INDEX, 0), NUMBER_OF_PRIZES).Select(GetWrappedPrize)];

    /// <summary>Calls back when the box has closed, or at once if it stays shut; not at all if one is open already.</summary>
    public bool TryDoUnlockFlow(Action? callback)
    {
        if (PopUpPrizeBox.IsShowing)
            return false;

        var isDue = IsEnabled() && GetKeyCount() >= KEYS_NEEDED_FOR_UNLOCK;
        if (isDue && PopUpBase.ShowPopup<PopUpPrizeBox>(PopUpPrizeBox.PREFAB_NAME, callback) is { } box)
        {
            box.Config(GetNextUnlocks());
            return true;
        }
        callback?.Invoke();
        return false;
    }

    protected override void Init() { }
}
