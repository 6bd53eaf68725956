/*
 * Builds a row of tray cells, keeps one selected, and opens a further tray after a rewarded video.
 * Config puts the VIP trays before the listed ones and gives each cell Refresh as its press
 * callback. A press, the saved choice and a newly won tray all go through Refresh, which clears
 * the cells and then selects one; the cell itself applies its tray to the level.
 */
using VLCore.UI;

/// <summary>Lets the player pick the tray of a shop level, and open one more for a video.</summary>
public sealed class PopUpTraySelection : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpTraySelection";

    public required Template<TrayCell> m_cellModel;
    public required ScrollView m_scroll;
    public required SceneObject m_cellParent;
    public required SceneObject m_videoRewardButton;

    readonly List<TrayCell> m_cells = [];

    static UnlockableTrayManager Trays => UnlockableTrayManager.Instance;
    /// <summary>
    /// Works as a boundary in the row, since VIP trays lead it and count as open: with 2 VIP trays
    /// and 3 unlocked, cells 0 to 4 are open.
    /// </summary>
    static int OpenCount => Trays.NumberOfTraysUnlocked() + Trays.VipTrays().Count;

    public void Config()
    {
        foreach (var tray in Enumerable.Reverse(Trays.VipTrays()).Concat(Trays.ListedTrays()))
        {
            var cell = m_cellModel.Instantiate(m_cellParent);
            // m_cells.Count is this cell's index until it is added, so Add has to come after
            // Config.
            cell.Config(tray, unlocked: m_cells.Count < OpenCount, Refresh);
            m_cells.Add(cell);
        }
        Refresh(Velora.GetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, ""));
        SetVideoRewardButton();
    }

    public void Refresh(string? selected)
    {
        var open = OpenCount;
        foreach (var (index, cell) in m_cells.Index())
        {
            cell.SetSelected(false);
            if (index < open)
                cell.Unlock();
            cell.Refresh();
        }
        // Has to follow the loop, which would clear the selection again.
        SetDefault(NameToCellIndex(selected));
        SetVideoRewardButton();
    }

    public void SetVideoRewardButton()
    {
        m_videoRewardButton.IsActive = OpenCount < Trays.ListedTrays().Count;
        if (m_videoRewardButton.IsActive)
            Velora.IncreaseRewardAdOfferedCount();
    }

    /// <summary>The first cell stands in for an id that no cell has.</summary>
    public int NameToCellIndex(string? clientID) =>
        Math.Max(0, m_cells.FindIndex(cell => cell.GetClientID() == clientID));

    public void SetDefault(int index) => m_cells.ElementAtOrDefault(index)?.SetSelected(true);

    public void ScrollToLeftSide() => m_scroll.NormalisedPosition = 0;

    public void OnCloseButtonPressed()
    {
        GameplayEvents.SendTraySelectionClosed();
        Close();
    }

    public void TapToDismiss()
    {
        if (Tuning.Trays.dismissTrayOnTap)
            OnCloseButtonPressed();
    }

    public void OnFreeTrayPressed() => Velora.ShowRewardAd(AdLocations.FREE_TRAY, GiveTray);

    protected override void OnCreate() => Config();

    protected override void OnFirstFrame() => ScrollToLeftSide();

    protected override void OnBackPressed() => OnCloseButtonPressed();

    void GiveTray()
    {
        // The new tray is selected straight away; null leaves the row as it is.
        if (Trays.UnlockTray() is { } tray)
            Refresh(tray);
    }
}
