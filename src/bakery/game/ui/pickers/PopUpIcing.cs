/*
 * Supplies the shared picker with the level's icings and adds a choice of nozzle size. A selection
 * updates the buttons in the base class, then hands Refill to the nozzle's movement, which changes
 * the dough's material, the selected icing and the listeners of IcingChanged. The size is held in
 * a static field, so the next picker starts with the size used last until ResetSize puts it back
 * to the smallest.
 */
using GameRequests;
using VLCore.UI;

/// <summary>The picker of icings, and of the nozzle's size.</summary>
public sealed class PopUpIcing : PopUpPicker
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpIcing";
    public const string ANIM_BUTTON_SELECTED = "Button-Selected";
    public const string ANIM_BUTTON_UNSELECTED = "Button-Unselected";

    static int s_size;

    public SceneObject m_icingSizeSelector = null!;

    /// <summary>One for each size, smallest first.</summary>
    public UIAnimator[] m_buttons = [];

    /// <summary>
    /// No real size is -1, so the first SetIcingSize from OnEnable gets past the check for equality
    /// and sets up the deformer and buttons, even for size 0.
    /// </summary>
    int m_size = -1;

    protected override LevelData.PrefabType Kind => LevelData.PrefabType.ICING;

    public static void ResetSize() => s_size = 0;

    public void SetIcingSize(int size)
    {
        if (size == m_size)
            return;
        ProjectAnalyticsHandler.OnIcingSizeChanged();
        s_size = m_size = size;
        IcingDeformerManager.Instance.SetIcingSize(size);
        foreach (var (index, button) in m_buttons.Index())
            button.PlayAnimation(index == size ? ANIM_BUTTON_SELECTED : ANIM_BUTTON_UNSELECTED);
        // Only the movement is wanted here; the icing in the nozzle stays the same, so there is
        // nothing to refill.
        GameManager.Instance.MoveNozzleUpAndDown(static () => { });
    }

    protected override string GetTabOneTitle() => Velora.GetLocalisedText("PopupPicker.Colours");

    protected override List<PrefabReference> GetReferences() => Offer.GetIcings();

    protected override bool IsPattern() => IcingManager.Instance.IsPattern(GetDefaultClientID());

    protected override bool GetIsValid(string clientID) => Entry(clientID) is not null;

    protected override Sprite? GetDisplayImage(string clientID) => Entry(clientID)?.m_displayImage;

    /// <summary>
    /// When this is false, a colour won with a video is remembered only in the picker's static
    /// list, which the done button clears.
    /// </summary>
    protected override bool KeepVideoReward() => Tuning.Icing.playersKeepUnlockedColours;

    protected override bool[]? LockedArray() => Tuning.Icing.colourStartsLockedColours;

    protected override bool[]? LockedArrayPattern() => Tuning.Icing.colourStartsLockedPatterns;

    protected override void OnSelected(int index, int serverSideIndex, string clientID, bool userSelected)
    {
        base.OnSelected(index, serverSideIndex, clientID, userSelected);
        GameManager.Instance.MoveNozzleUpAndDown(Refill);
        if (userSelected)
            ProjectAnalyticsHandler.OnIcingChanged();

        void Refill()
        {
            // Without an entry there is no material to apply, so the dough, the selection and the
            // listeners all keep the icing they had.
            if (Entry(clientID) is not { } icing)
                return;
            DoughController.Instance.SetDoughMaterial(icing.m_material);
            IcingManager.Instance.SetSelectedIndex(clientID);
            GameplayEvents.SendIcingChanged(icing, userSelected);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_icingSizeSelector.IsActive = Tuning.Icing.useIcingSizes;
    }

    protected override void OnEnable()
    {
        if (Tuning.Icing.useIcingSizes)
            SetIcingSize(s_size);
    }

    IcingManager.IcingConfig? Entry(string clientID) => IcingManager.Instance.GetIcingConfig(clientID, m_isPattern);
}
