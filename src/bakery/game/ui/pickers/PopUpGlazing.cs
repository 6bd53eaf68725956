/*
 * Supplies the shared picker with the level's glazes, looked up by client id and by the tab that
 * shows. A selection first updates the buttons in the base class, then hands Refill to the
 * nozzle's movement, which announces the glaze and stores the choice in GlazingManager. Neither
 * lock array is overridden, so each glaze starts unlocked.
 */
using GameRequests;

/// <summary>The picker of glazes.</summary>
public sealed class PopUpGlazing : PopUpPicker
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpGlazing";

    protected override LevelData.PrefabType Kind => LevelData.PrefabType.GLAZE;

    public override Colour GetColour(string clientID) => Entry(clientID)?.m_colour ?? Colour.White;

    protected override string GetTabOneTitle() => Velora.GetLocalisedText("PopUpPicker.Glaze");

    protected override List<PrefabReference> GetReferences() => Offer.GetGlazings();

    protected override bool IsPattern() => GlazingManager.Instance.IsPattern(GetDefaultClientID());

    protected override bool GetIsValid(string clientID) => Entry(clientID) is not null;

    protected override Sprite? GetDisplayImage(string clientID) => Entry(clientID)?.m_displayImage;

    protected override bool KeepVideoReward() => true;

    protected override void OnSelected(int index, int serverSideIndex, string clientID, bool userSelected)
    {
        base.OnSelected(index, serverSideIndex, clientID, userSelected);
        GameManager.Instance.MoveNozzleUpAndDown(Refill);
        if (userSelected)
            ProjectAnalyticsHandler.OnGlazeChanged();

        void Refill()
        {
            // An id without an entry sends no event, but the index and id below are stored all the
            // same, including the -1 and empty id of an empty tab.
            if (Entry(clientID) is { } glaze)
                GameplayEvents.SendGlazingChanged(glaze, userSelected);
            GlazingManager.Instance.SetSelectedIndex(serverSideIndex);
            GlazingManager.Instance.SetSelectedClientID(clientID);
        }
    }

    GlazingManager.GlazeConfig? Entry(string clientID) =>
        GlazingManager.Instance.GetGlazingFromClientID(clientID, m_isPattern);
}
