/// <summary>One ingredient in a picker, which may have to be unlocked with a video.</summary>
public sealed class ColourButton : Component
{
    public required Image m_bg;
    public required SceneObject m_videoReward;
    public required SceneObject m_selected;

    bool m_isLocked;
    /// <summary>
    /// Place among the buttons on the tab. It differs from m_serverSideIndex when the picker skips
    /// entries: if the second of three ids is left out, the third has index 1 here and 2 there.
    /// </summary>
    int m_index;
    int m_serverSideIndex;
    string m_clientID = "";
    bool m_keepVideoReward;
    Selection? m_onSelected;
    string m_adLocation = "";
    Action<string>? m_onVideoWatched;

    /// <summary>Takes a button's place among the buttons and in the backend's list, and whether the player chose it.</summary>
    public delegate void Selection(int index, int serverSideIndex, string clientID, bool userSelected);

    public void Config(
        string clientID,
        int index,
        int serverSideIndex,
        Sprite? displayImage,
        bool locked,
        Action<string> onVideoWatched,
        Selection onSelected,
        bool keepVideoReward,
        string adLocation
    )
    {
        (m_clientID, m_index, m_serverSideIndex) = (clientID, index, serverSideIndex);
        (m_onVideoWatched, m_onSelected) = (onVideoWatched, onSelected);
        (m_keepVideoReward, m_adLocation) = (keepVideoReward, adLocation);
        // Without an image of its own, the button keeps the sprite it already has.
        m_bg.Sprite = displayImage ?? m_bg.Sprite;
        SetLocked(locked);
    }

    public bool IsLocked() => m_isLocked;

    public int GetIndex() => m_index;

    public int GetServerSideIndex() => m_serverSideIndex;

    public string GetClientID() => m_clientID;

    public void Select()
    {
        m_selected.IsActive = true;
        // Being selected also lifts the lock, so a locked button that the picker falls back on
        // opens without a video.
        SetLocked(false);
    }

    public void Deselect() => m_selected.IsActive = false;

    public void OnButtonPressed()
    {
        if (m_isLocked)
            Velora.ShowRewardAd(m_adLocation, OnSuccess, OnFail);
        else
            Choose();
    }

    // The button stays locked, and the SDK has already told the player why.
    static void OnFail() { }

    void OnSuccess()
    {
        // Saved before the check for destruction, so a player who leaves the tab or picker during
        // the video still keeps the ingredient.
        if (m_keepVideoReward)
            Velora.SetList<string>(
                BucketGameplay.UNLOCKED_TOPPINGS,
                [.. Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS), m_clientID]
            );
        // The picker destroys its buttons when the tab changes, which can happen before the video
        // ends. Only the visible part is skipped then; the reward is still counted and reported.
        if (!IsDestroyed)
        {
            SetLocked(false);
            Choose();
        }
        GameManager.Instance.RewardUnlocked();
        // Puts the id on the picker's watched list, the only record of the unlock when
        // m_keepVideoReward is false.
        m_onVideoWatched?.Invoke(m_clientID);
    }

    void Choose() => m_onSelected?.Invoke(m_index, m_serverSideIndex, m_clientID, userSelected: true);

    void SetLocked(bool isLocked) => m_videoReward.IsActive = m_isLocked = isLocked;
}
