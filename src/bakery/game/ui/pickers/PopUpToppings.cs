/*
 * Fills in the shared picker for two kinds of decoration, sprinkles on tab one and toppings on tab
 * two, and loads the chosen one into the shaker. The overrides answer the base class from
 * SprinkleManager, the level's offer and the tuning; lookups by id go through Entry, which
 * searches the kind that m_isPattern names. OnSelected then announces the choice and hands Refill
 * to the nozzle move as a callback.
 */
using GameRequests;

/// <summary>The picker of sprinkles and toppings.</summary>
public sealed class PopUpToppings : PopUpPicker
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpToppings";

    protected override LevelData.PrefabType Kind => LevelData.PrefabType.TOPPING;

    public override Colour GetColour(string clientID) => Entry(clientID)?.m_colour ?? Colour.White;

    protected override string GetTabOneTitle() => Velora.GetLocalisedText("PopupPicker.Sprinkles");

    protected override string GetTabTwoTitle() => Velora.GetLocalisedText("PopupPicker.Toppings");

    protected override List<PrefabReference> GetReferences() => Offer.GetToppings();

    /// <summary>
    /// Toppings play the part of patterns here and sprinkles that of plain colours; the default id
    /// decides which.
    /// </summary>
    protected override bool IsPattern() => SprinkleManager.Instance.IsTopping(GetDefaultClientID());

    protected override bool GetIsValid(string clientID) => Entry(clientID) is not null;

    protected override Sprite? GetDisplayImage(string clientID) => Entry(clientID)?.m_displayImage;

    protected override bool KeepVideoReward() => Tuning.Sprinkles.playersKeepUnlockedColours;

    protected override bool[]? LockedArray() => Tuning.Sprinkles.colourStartsLockedSprinkle;

    protected override bool[]? LockedArrayPattern() => Tuning.Sprinkles.colourStartsLockedTopping;

    protected override void OnSelected(int index, int serverSideIndex, string clientID, bool userSelected)
    {
        base.OnSelected(index, serverSideIndex, clientID, userSelected);
        GameplayEvents.SendToppingChanged(userSelected, clientID);
        GameManager.Instance.MoveNozzleUpAndDown(Refill);
        // A selection made by code still sends the event and refills, but only the player's own is
        // counted in analytics.
        if (userSelected)
            ProjectAnalyticsHandler.OnToppingChanged();

        void Refill()
        {
            // An id with no entry keeps the prefabs already set.
            if (Entry(clientID) is { } topping)
                SprinkleController.Instance.SetSprinklePrefabs(topping.m_sprinkles, topping.m_shaker);
            GameManager.Instance.ForceNozzleVisualCheck();
            SprinkleManager.Instance.SetSelectedClientID(clientID);
            var rate = Tuning.Sprinkles.GetSprinkleSettingsFromClientID(clientID).sprinkleBoostRate;
            SprinkleController.Instance.SetSprinkleRates(rate, rate);
        }
    }

    SprinkleManager.SprinkleConfig? Entry(string clientID) =>
        SprinkleManager.Instance.GetSprinkleFromClientID(clientID, m_isPattern);
}
