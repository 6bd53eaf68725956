using GameRequests;
using VLCore.UI;
using VLCore.Utils;

/// <summary>Which trays the player may bake shop cakes in; ids that the catalogue lacks are passed over.</summary>
public sealed class UnlockableTrayManager : MonoSingleton<UnlockableTrayManager>
{
    /// <summary>The trays that have to be earned, in the order in which they open.</summary>
    public List<TrayLoader.TrayConfig> ListedTrays() => Known(Tuning.Trays.trays);

    /// <summary>The trays that are always open.</summary>
    public List<TrayLoader.TrayConfig> VipTrays() => Known(Tuning.Trays.vipTrays?.clientIDS);

    public new bool IsEnabled() => Tuning.Trays.enabled && ListedTrays().Count > 0;

    public bool WillLevelBeCustomTray() => WillLevelBeCustomTray(LevelManager.Instance.CurrentLevelData);

    public bool WillLevelBeCustomTray(LevelObject level) => IsEnabled() && level.levelType == GameManager.SHOP_DEFINE;

    public bool TryShowPopUp() =>
        WillLevelBeCustomTray() && PopUpBase.ShowPopup<PopUpTraySelection>(PopUpTraySelection.PREFAB_NAME) is not null;

    public int NumberOfTraysUnlocked() => Tuning.Trays.startingTrays + Velora.GetInt(BucketGameplay.TRAYS_UNLOCKED, 0);

    public TrayLoader.TrayConfig? NextLockedTray() => ListedTrays().ElementAtOrDefault(NumberOfTraysUnlocked());

    /// <summary>Opens the next tray and gives its id, or null when all are open.</summary>
    public string? UnlockTray()
    {
        if (NextLockedTray() is not { } tray)
            return null;
        Velora.IncrementAndSetInt(BucketGameplay.TRAYS_UNLOCKED);
        return tray.m_name;
    }

    protected override void Init() { }

    static List<TrayLoader.TrayConfig> Known(string[]? ids) =>
        [.. (ids ?? []).Select(TrayLoader.Instance.GetTrayConfigFromClientID).OfType<TrayLoader.TrayConfig>()];
}
