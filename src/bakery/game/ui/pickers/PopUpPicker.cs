/*
 * Builds the ingredient buttons for icing, glaze and similar stages, while subclasses supply the
 * catalogue, locks and effects. The first frame opens the tab that holds the level's own
 * ingredient; ShowTab then calls GenerateColours, which replaces the buttons and selects one
 * through OnSelected, the same method that a player's press reaches. The done button appears a
 * while after the first ingredient comes to rest, and pressing it moves the game on. On a
 * billionaire's level the controls are hidden and no buttons are made on opening.
 */
using GameRequests;
using VLCore.UI;
using VLGameplay;

/// <summary>Offers a stage's ingredients on two tabs, and the button that ends the stage.</summary>
public abstract class PopUpPicker : PopUpBase
{
    public const int MAX_BUTTON_COUNT = 8;
    public const string ANIM_TABON = "TabOn";
    public const string ANIM_TABOFF = "TabOff";

    const int NONE = -1;

    /// <summary>
    /// Ids unlocked by video, shared by all pickers. Only the done button empties it, so the
    /// unlocks outlast a change of tab and a restart, which closes the picker without clearing
    /// them.
    /// </summary>
    static readonly List<string> s_clientIDsWatchedThisPopUp = [];

    public Template<ColourButton> m_buttonPrefab = null!;
    public SceneObject m_colourGroup = null!;
    public UIAnimator m_solidTab = null!;
    public UIAnimator m_patternTab = null!;
    public SceneObject m_doneButton = null!;

    /// <summary>What the billionaire's levels hide, since he chooses for himself.</summary>
    public SceneObject[] m_UI = [];

    public Label m_tabOneTitle = null!;
    public Label m_tabTwoTitle = null!;

    protected bool m_isPattern;

    readonly List<ColourButton> m_colourButtons = [];
    bool m_showingDone;

    protected abstract LevelData.PrefabType Kind { get; }

    protected static LevelData Offer => LevelManager.Instance.CurrentLevel;

    string TabKey => m_isPattern ? bool.TrueString : bool.FalseString;

    /// <summary>
    /// True for an id that was never locked at all, too, so AddButton asks it only about buttons
    /// that start locked.
    /// </summary>
    public static bool IsLocked(string clientID) =>
        !Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS).Contains(clientID)
        && !s_clientIDsWatchedThisPopUp.Contains(clientID);

    public void PatternSelected() => ShowTab(patterns: true);

    public void SolidColourSelected() => ShowTab(patterns: false);

    public void GenerateColours(bool patterns)
    {
        // Set before anything else, because the filter, images, locks, advert location and saved
        // choice all depend on the tab.
        m_isPattern = patterns;
        m_colourButtons.ForEach(static button => button.Owner.DestroyNow());
        // AddButton takes the list's count as the new button's index, so the list must be empty
        // for the indexes to start at 0.
        m_colourButtons.Clear();
        // Positions are counted before the filter and the limit after it. With ids a, b and c
        // where b belongs to the other tab, c becomes button 1 with position 2, and b does not use
        // up one of the eight places.
        foreach (
            var (position, clientID) in GetClientIDs()
                .Index()
                .Where(entry => GetIsValid(entry.Item))
                .Take(MAX_BUTTON_COUNT)
        )
            AddButton(clientID, position);

        if (FirstChoice() is { } choice)
        {
            OnSelected(choice.GetIndex(), choice.GetServerSideIndex(), choice.GetClientID(), userSelected: false);
            return;
        }

        // The catalogues answer an unknown id with their backup entry.
        OnSelected(NONE, NONE, "", userSelected: false);
        // With nothing to pick, the stage must still be able to end, so the done button does not
        // wait for an ingredient to land.
        ShowDoneButton();
    }

    public string GetAdLocationForButton() =>
        GameManager.Instance.CurrentStageType() switch
        {
            GameManager.StageType.ICING => m_isPattern ? AdLocations.NEW_PATTERN : AdLocations.NEW_COLOUR,
            GameManager.StageType.SPRINKLES => m_isPattern ? AdLocations.NEW_TOPPINGS : AdLocations.NEW_SPRINKLES,
            _ => "",
        };

    public void DoneButtonPressed()
    {
        s_clientIDsWatchedThisPopUp.Clear();
        GameManager.Instance.ClearToppingSelection();
        GameManager.Instance.PressedContinue();
        Close();
    }

    public void ShowDoneButton()
    {
        // The events that lead here can come many times in a stage, for instance with each
        // sprinkle; only the first starts the delay.
        if (m_showingDone)
            return;
        m_showingDone = true;
        StartRoutine(
            CoroutineUtils.Delay(
                GameManager.Instance.HowLongBeforeTheNextButtonAppears(),
                () => m_doneButton.IsActive = true
            )
        );
    }

    public void HideUI() => Array.ForEach(m_UI, static part => part.IsActive = false);

    public virtual Colour GetColour(string clientID) => Colour.White;

    protected abstract string GetTabOneTitle();

    protected virtual string GetTabTwoTitle() => Velora.GetLocalisedText("PopupPicker.Pattern");

    protected abstract List<PrefabReference> GetReferences();

    /// <summary>Whether the level's own ingredient is on the second tab.</summary>
    protected abstract bool IsPattern();

    /// <summary>Whether the ingredient belongs on the tab that shows.</summary>
    protected abstract bool GetIsValid(string clientID);

    protected abstract Sprite? GetDisplayImage(string clientID);

    protected abstract bool KeepVideoReward();

    /// <summary>Which of the first tab's buttons start locked.</summary>
    protected virtual bool[]? LockedArray() => null;

    protected virtual bool[]? LockedArrayPattern() => null;

    protected string GetDefaultClientID() => LevelManager.Instance.RequestedIngredient(Kind);

    protected virtual void OnSelected(int index, int serverSideIndex, string clientID, bool userSelected)
    {
        // Saves the button's index, not the id, separately for each tab. An empty tab saves -1.
        Velora.SetInt(BucketGameplay.SELECTED_TOPPING, index, TabKey);
        m_colourButtons.ForEach(static button => button.Deselect());
        // An index of -1 or past the end finds no button, which leaves all of them deselected.
        m_colourButtons.ElementAtOrDefault(index)?.Select();
    }

    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnCreate()
    {
        GameplayEvents.DoughRested += ShowDoneButton;
        UntilDestroyed(() => GameplayEvents.DoughRested -= ShowDoneButton);
        GameplayEvents.SprinkleLanded += ShowDoneButton;
        UntilDestroyed(() => GameplayEvents.SprinkleLanded -= ShowDoneButton);
        GameplayEvents.IcingRested += ShowDoneButton;
        UntilDestroyed(() => GameplayEvents.IcingRested -= ShowDoneButton);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        // Setting both together makes ShowDoneButton do nothing later when the button is there
        // from the start. Until the shop hint has been seen, the button waits for an ingredient as
        // on other levels.
        m_doneButton.IsActive = m_showingDone =
            GameManager.Instance.IsShopLevel()
            && Tuning.Levels.shopSettings is { alwaysShowDoneButton: true }
            && ShopFTUE.HasSeen();
        if (BillionaireManager.Instance.IsBillionaireLevel())
            HideUI();
        m_tabOneTitle.Text = GetTabOneTitle();
        m_tabTwoTitle.Text = GetTabTwoTitle();
    }

    protected override void OnFirstFrame()
    {
        // Without Config no tab is shown and nothing is selected, so the picker does not override
        // the billionaire's choice.
        if (!BillionaireManager.Instance.IsBillionaireLevel())
            Config();
    }

    static void OnVideoWatched(string clientID) => s_clientIDsWatchedThisPopUp.Add(clientID);

    void Config() => ShowTab(IsPattern());

    IEnumerable<string> GetClientIDs() => GetReferences().Select(static reference => reference.prefabId ?? "");

    void ShowTab(bool patterns)
    {
        m_patternTab.PlayAnimation(patterns ? ANIM_TABON : ANIM_TABOFF);
        m_solidTab.PlayAnimation(patterns ? ANIM_TABOFF : ANIM_TABON);
        GenerateColours(patterns);
    }

    void AddButton(string clientID, int position)
    {
        var index = m_colourButtons.Count;
        // The array is read by the button's index on its tab. With false, false, true, only the
        // third button starts locked; a missing array or an index past its end means open.
        var startsLocked = (m_isPattern ? LockedArrayPattern() : LockedArray())?.ElementAtOrDefault(index) ?? false;
        var button = m_buttonPrefab.Instantiate(m_colourGroup);
        button.Config(
            clientID,
            index,
            position,
            GetDisplayImage(clientID),
            startsLocked && IsLocked(clientID),
            OnVideoWatched,
            OnSelected,
            KeepVideoReward(),
            GetAdLocationForButton()
        );
        m_colourButtons.Add(button);
    }

    /// <summary>The button chosen last on this tab; failing that the level's own, one that is open, or any.</summary>
    ColourButton? FirstChoice()
    {
        // Locked buttons are passed over for the level's own ingredient and for the first open
        // one, and come back only as the last resort, when none is open.
        var open = m_colourButtons.FindAll(static button => !button.IsLocked());
        return m_colourButtons.ElementAtOrDefault(Velora.GetInt(BucketGameplay.SELECTED_TOPPING, NONE, TabKey))
            ?? open.Find(button => button.GetClientID() == GetDefaultClientID())
            ?? open.FirstOrDefault()
            ?? m_colourButtons.FirstOrDefault();
    }

    void GameplayEvents_RestartedGame() => Close();
}
