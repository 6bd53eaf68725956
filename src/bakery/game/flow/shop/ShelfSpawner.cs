using VLCore.Utils;

/// <summary>Builds the wall of shelves from what is saved, and picks the shelf for the next cake.</summary>
public sealed class ShelfSpawner : MonoSingleton<ShelfSpawner>
{
    public required Template<Shelf> m_shelf;
    public required SceneObject[] m_selfSpace;

    readonly List<Shelf> m_shelves = [];

    /// <summary>The open shelves in wall order, with or without a cake.</summary>
    readonly List<Shelf> m_freeShelves = [];

    public static int SortOnTimestamp(Shelf a, Shelf b) => a.GetTimeStamp().CompareTo(b.GetTimeStamp());

    /// <summary>Notes that the opening of the i-th open shelf needs no more showing, and tells whether that is news.</summary>
    public static bool MarkShelfUnlocked(int i)
    {
        var shown = Velora.GetList<int>(BucketGameplay.UNLOCKED_SHELF_BEFORE);
        if (shown.Contains(i))
            return false;
        Velora.SetList<int>(BucketGameplay.UNLOCKED_SHELF_BEFORE, [.. shown, i]);
        return true;
    }

    public void ConfigShelf(bool spawnShelf, bool fromLevelUp)
    {
        if (spawnShelf)
            SpawnShelves();
        OpenAndLockShelves();

        var cakes = CakeScreenShotHelper.Instance.GetScreenShotData(includeSprite: true);
        foreach (var (i, shelf) in m_freeShelves.Index())
        {
            var cake = cakes.Find(record => record.shelfIndex == shelf.GetIndex());
            shelf.Config(cake, locked: false, isVideoReward: false, showVideoVisual: false);
            UnlockShelf(fromLevelUp, i);
        }
    }

    /// <summary>The first empty shelf, or else the one whose cake is oldest.</summary>
    public Shelf GetNextFreeShelf()
    {
        ConfigShelf(spawnShelf: m_shelves.Count == 0, fromLevelUp: false);
        return m_freeShelves.Find(shelf => shelf.IsFree())
            ?? m_freeShelves.Min(Comparer<Shelf>.Create(SortOnTimestamp))!;
    }

    public void UnlockShelf(bool fromLevelUp, int i)
    {
        if (MarkShelfUnlocked(i) && fromLevelUp)
            m_freeShelves[i].SpawnUnlockedVFX();
    }

    public void ShowVideoIcon(bool show)
    {
        foreach (var shelf in m_shelves)
            shelf.ShowVideoReward(show);
    }

    protected override void Init() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.ShelfReconfig += GameplayEvents_ShelfReconfig;
        UntilDestroyed(() => GameplayEvents.ShelfReconfig -= GameplayEvents_ShelfReconfig);
    }

    protected override void OnFirstFrame() => StartRoutine(BuildWall());

    protected override void OnUpdate() => ShowVideoIcon(GameManager.Instance.IsShopLevel());

    void GameplayEvents_ShelfReconfig(bool fromLevelUp) => ConfigShelf(spawnShelf: false, fromLevelUp);

    // A frame late: building drops the expired cakes, which the offline earnings must count first.
    IEnumerable<Wait> BuildWall()
    {
        yield return Wait.Frame;
        ConfigShelf(spawnShelf: true, fromLevelUp: false);
    }

    void SpawnShelves()
    {
        foreach (var space in m_selfSpace.Skip(m_shelves.Count))
        {
            var shelf = m_shelf.Instantiate(space);
            shelf.SetIndex(m_shelves.Count);
            m_shelves.Add(shelf);
        }
    }

    void OpenAndLockShelves()
    {
        var counts = ShelfManager.Instance;
        var regularLeft = counts.NumberOfUnlockedShelves(includeVideoReward: false);
        var videoLeft = counts.NumberOfVideRewardShelves();
        var needsVideo = m_shelves.Select(shelf => counts.VideoShelf().ElementAtOrDefault(shelf.GetIndex())).ToArray();

        // A wall of nothing but video shelves would leave the first cake nowhere to go.
        if (needsVideo.Length > 0 && !needsVideo.Contains(false))
            needsVideo[0] = false;

        var isButtonShown = false;
        m_freeShelves.Clear();
        foreach (var (shelf, isVideo) in m_shelves.Zip(needsVideo))
        {
            if ((isVideo ? videoLeft-- : regularLeft--) > 0)
            {
                m_freeShelves.Add(shelf);
                continue;
            }
            shelf.Config(null, locked: true, isVideo, showVideoVisual: isVideo && !isButtonShown);
            isButtonShown |= isVideo;
        }
    }
}
