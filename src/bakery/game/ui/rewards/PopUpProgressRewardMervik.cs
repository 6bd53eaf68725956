/*
 * Offers a bundle when the progress meter is full and hands it over, for a rewarded video or for
 * nothing as the tuning says. OnCreate works out the contents and keeps them in m_icing,
 * m_topping, m_tray and the active state of m_newShelfText. ProgressFlowComplete swaps the
 * progress view for the unlock view; then OnRewardVideoClicked leads to OnRewardFinished, which
 * grants by those fields, while OnNoThanksPressed closes with nothing given. Both ways reset the
 * meter first.
 */
using VLGameplay;
using static ProgressRewardManager;

/// <summary>The game's progress reward: a full meter gives a bundle of a shelf, an icing, a topping and a tray.</summary>
public sealed class PopUpProgressRewardMervik : PopUpProgressReward
{
    public const string METER_ID = "unlock1";

    /// <summary>Seconds that a reward was once given to arrive; nothing waits on it now.</summary>
    public const float WAIT_REWARD_TIME = 2;

    public required SceneObject m_newShelfText;
    public required Image[] m_nextImages;
    public required SceneObject[] m_nextImageParents;
    public required Image m_newShelfIcon;
    public required SceneObject m_newRecipesUnlocked;
    public required SceneObject m_progressPopUp;
    public required SceneObject m_unlockPopUp;
    public required Image m_icingIcon;
    public required Image m_toppingIcon;
    public required Image m_trayIcon;
    public required SceneObject m_newIcing;
    public required SceneObject m_newTopping;
    public required SceneObject m_newTray;
    public required SceneObject m_noThanks;
    public required SceneObject m_videoIcon;

    string? m_icing;
    string? m_topping;
    string? m_tray;

    /// <summary>Tells the fancy kind of an ingredient from the plain one.</summary>
    public delegate bool PatternCheck(string clientID);

    public override void ProgressFlowComplete(bool hasUnlocked)
    {
        if (!hasUnlocked)
        {
            base.ProgressFlowComplete(false);
            return;
        }

        m_progressPopUp.IsActive = false;
        m_unlockPopUp.IsActive = true;
        m_videoIcon.IsActive = Tuning.ProgressReward.useRewardAd;
        if (m_videoIcon.IsActive)
            ShowAfterNoThanksDelay(m_noThanks);
    }

    public override void OnRewardVideoClicked()
    {
        // The meter goes to zero before the video is asked for, so it stays spent even if
        // OnRewardFinished is never called.
        ProgressRewardManager.Instance.SetNewProgressForClientID(METER_ID, 0);
        if (Tuning.ProgressReward is { useRewardAd: true } settings)
            Velora.ShowRewardAd(settings.adLocation ?? "", OnRewardFinished);
        else
            OnRewardFinished();
    }

    public override void OnNoThanksPressed()
    {
        ProgressRewardManager.Instance.SetNewProgressForClientID(METER_ID, 0);
        SendAnalyticEvent("", rewardAd: false);
        CloseAndTryCallback(Result.RewardRejected);
    }

    protected override void OnCreate()
    {
        m_progressPopUp.IsActive = true;
        m_unlockPopUp.IsActive = false;
        // m_newShelfText doubles as the record of this answer: OnRewardFinished reads its active
        // state to decide on the shelf.
        m_newShelfText.IsActive = m_newShelfIcon.Owner.IsActive = PlayerLevelManager.Instance.WillUnlockNewShelfSpace();
        ShowNextRecipes();
        ChooseIcing();
        ChooseTopping();
        ChooseTray();
    }

    // A bundle that costs nothing has no way to be declined, so Back takes it.
    protected override void OnBackPressed()
    {
        if (
            HasFilled
            && !Tuning.ProgressReward.useRewardAd
            && ProgressRewardManager.Instance.HasProgressedEnoughToUnlock(METER_ID)
        )
            OnRewardVideoClicked();
        else
            base.OnBackPressed();
    }

    /// <summary>The first locked ingredient of a kind picked by chance, or else of the other kind.</summary>
    static string? FindLocked(
        IEnumerable<GameRequests.PrefabReference> references,
        PatternCheck isPattern,
        bool[]? lockedPatterns,
        bool[]? lockedColours
    )
    {
        // Icings and toppings share this one list of ids, which OnRewardFinished adds to.
        var owned = Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS);
        var wantsPattern = Rng.Value > 0.5f;
        // The toss only sets which kind is tried first; null comes back when neither kind has a
        // locked id to give.
        return OfKind(wantsPattern) ?? OfKind(!wantsPattern);

        // Pairs ids with flags by their place within their own kind, not within the whole list.
        // Say the references are a, P, b with P the only pattern, and lockedColours is [false,
        // true]: the plain ids a and b meet false and true, so b is returned unless owned. An id
        // past the end of the array is not offered, and a null array offers none.
        string? OfKind(bool pattern) =>
            references
                .Select(reference => reference.prefabId ?? "")
                .Where(id => isPattern(id) == pattern)
                .Zip((pattern ? lockedPatterns : lockedColours) ?? [], (id, startsLocked) => startsLocked ? id : null)
                .FirstOrDefault(id => id is not null && !owned.Contains(id));
    }

    void ShowNextRecipes()
    {
        const int RECIPE_SLOTS = 3;

        var levels = LevelManager.Instance.GetNextLevels(m_nextImages.Length);
        // Goes down for each image left without a level. With three images and one level it ends
        // at 1 and m_newRecipesUnlocked stays; with no levels it reaches 0 and that is hidden too.
        var slotsLeft = RECIPE_SLOTS;
        foreach (var (slot, image) in m_nextImages.Index())
        {
            if (slot < levels.Count)
            {
                image.Sprite = ReferenceImageManager.Instance.GetReferenceImage(levels[slot].imageClientID);
                continue;
            }
            m_nextImageParents[slot].IsActive = false;
            if (--slotsLeft == 0)
                m_newRecipesUnlocked.IsActive = false;
        }
    }

    void ChooseIcing()
    {
        var icings = IcingManager.Instance;
        m_icing = FindLocked(
            LevelManager.Instance.CurrentLevel.GetIcings(),
            icings.IsPattern,
            Tuning.Icing.colourStartsLockedPatterns,
            Tuning.Icing.colourStartsLockedColours
        );
        m_newIcing.IsActive = m_icing is not null;
        // The kind is asked for again, since FindLocked may have fallen back to the other one.
        if (m_icing is not null)
            m_icingIcon.Sprite = icings.GetIcingConfig(m_icing, icings.IsPattern(m_icing))?.m_displayImage;
    }

    void ChooseTopping()
    {
        var toppings = SprinkleManager.Instance;
        m_topping = FindLocked(
            LevelManager.Instance.CurrentLevel.GetToppings(),
            toppings.IsTopping,
            Tuning.Sprinkles.colourStartsLockedTopping,
            Tuning.Sprinkles.colourStartsLockedSprinkle
        );
        m_newTopping.IsActive = m_topping is not null;
        if (m_topping is not null)
            m_toppingIcon.Sprite = toppings
                .GetSprinkleFromClientID(m_topping, toppings.IsTopping(m_topping))
                ?.m_displayImage;
    }

    void ChooseTray()
    {
        var tray = UnlockableTrayManager.Instance.NextLockedTray();
        m_tray = tray?.m_name;
        m_newTray.IsActive = tray is not null;
        m_trayIcon.Sprite = tray?.m_displayImage;
    }

    void OnRewardFinished()
    {
        // Stops a late or repeated answer from granting the bundle once closing has begun.
        if (IsClosing)
            return;
        if (m_newShelfText.IsActive)
            ShelfManager.Instance.UnlockShelf();
        foreach (var ingredient in new[] { m_topping, m_icing }.OfType<string>())
        {
            // Read afresh on each pass, so that the second write keeps the ingredient added by the
            // first.
            var owned = Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS);
            Velora.SetList<string>(BucketGameplay.UNLOCKED_TOPPINGS, [.. owned, ingredient]);
        }
        // UnlockTray takes no name and picks the tray itself; m_tray only tells whether there was
        // one to give.
        if (m_tray is not null)
            UnlockableTrayManager.Instance.UnlockTray();

        SendAnalyticEvent("", Tuning.ProgressReward.useRewardAd);
        CloseAndTryCallback(Result.AdRewardShown);
    }
}
