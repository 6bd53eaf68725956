using VLCore.Utils;

/// <summary>Photographs shelved cakes, and keeps the records that say which cake stands where since when.</summary>
public sealed partial class CakeScreenShotHelper : MonoSingleton<CakeScreenShotHelper>
{
    public const float FIELD_OF_VIEW = 80;

    const string FILE_FORMAT = ".png";
    const string CAKE_LAYER = "Cake";
    const int NO_SHELF = -1;
    const float PIXELS_PER_UNIT = 100;

    public int m_width = 256;
    public int m_height = 256;

    List<CakeScreenshotConfig> m_screenShotConfigs = [];
    readonly Dictionary<string, (byte[] File, Sprite Picture)> m_pictures = [];
    int m_starCount;
    Action? m_screenShotTaken;

    /// <summary>A capture spread over frames that has not listed its picture yet, and the picture once taken.</summary>
    (Vector3 Position, int Index, Texture? Picture)? m_underWay;

    /// <summary>Calls back whether or not the picture could be written.</summary>
    public void TakeScreenShot(int stars, Vector3 position, int index, Action? callBack)
    {
        (m_starCount, m_screenShotTaken) = (stars, callBack);
        StartRoutine(CaptureWhenDrawn(position, index));
    }

    /// <summary>Takes, writes and lists the picture of the cake at a point, and calls back, all in this frame.</summary>
    public void Capture(Vector3 position, int index)
    {
        Owner.Position = position;
        Keep(Photograph(), index);
        m_screenShotTaken?.Invoke();
    }

    /// <summary>Takes, writes and lists the picture at once, and saves it, with no call back: the game is ending.</summary>
    public void CaptureAndKeep(int stars, Vector3 position, int index)
    {
        m_underWay = null;
        (m_starCount, m_screenShotTaken) = (stars, null);
        Capture(position, index);
        Velora.Save();
    }

    /// <summary>Copies of the records; with pictures, only of those that are still on show and have one.</summary>
    public List<CakeScreenshotConfig> GetScreenShotData(bool includeSprite)
    {
        if (!includeSprite)
            return m_screenShotConfigs.ConvertAll(record => record.CopyWith(null));

        CheckToRemoveScreenshots();
        var listed = m_screenShotConfigs.ConvertAll(record => Path.GetFileName(record.fileName));
        foreach (var name in m_pictures.Keys.Except(listed).ToList())
            m_pictures.Remove(name);
        return m_screenShotConfigs
            .ConvertAll(record => record.CopyWith(LoadPicture(record.fileName)))
            .FindAll(copy => copy.sprite is not null);
    }

    public void CheckToRemoveScreenshots()
    {
        var oldest = TimeUtils.GetEpochTimeMills() - Tuning.Gameplay.bakeDisplayTime;
        m_screenShotConfigs.RemoveAll(record => record.timestamp <= oldest);
        SaveScreenshotList();
    }

    public void RemoveScreenShot(string fileName)
    {
        m_screenShotConfigs.RemoveAll(record => record.fileName == fileName);
        SaveScreenshotList();
    }

    /// <summary>Marks every cake as paid up to now.</summary>
    public void Collect()
    {
        // A mark never moves back, or turning the clock back and forth would sell the same hours again.
        var now = TimeUtils.GetEpochTimeMills();
        foreach (var record in m_screenShotConfigs)
            record.lastCollectedTimestamp = Math.Max(record.lastCollectedTimestamp, now);
        SaveScreenshotList();
    }

    public void SetShelfIndexAndSave(CakeScreenshotConfig data, int index)
    {
        foreach (var record in m_screenShotConfigs.Where(record => record.fileName == data.fileName))
            record.shelfIndex = index;
        SaveScreenshotList();
    }

    public void SaveScreenshotList() => Velora.SetList(BucketGameplay.SCREEN_SHOTS, m_screenShotConfigs);

    public string GetScreenShotLocation() => Files.DataFolder + "/";

    protected override void Init() =>
        m_screenShotConfigs = Velora.GetList<CakeScreenshotConfig>(BucketGameplay.SCREEN_SHOTS);

    // A cake being photographed has been paid for, and a quit must not leave its shelf empty.
    protected override void OnQuit()
    {
        if (m_underWay is { } capture)
        {
            m_underWay = null;
            Owner.Position = capture.Position;
            Keep(capture.Picture ?? Photograph(), capture.Index);
            Velora.Save();
        }
        base.OnQuit();
    }

    // The steps of a capture, when the frame has been drawn; but photographing, writing the file and what the caller
    // does next (at the end of a shop level, loading the next) each take a good part of a frame, so each has a frame
    // of its own.
    IEnumerable<Wait> CaptureWhenDrawn(Vector3 position, int index)
    {
        m_underWay = (position, index, null);
        yield return Wait.EndOfFrame;
        // A quit in between has finished it.
        if (m_underWay is null)
            yield break;
        Owner.Position = position;
        var picture = Photograph();
        m_underWay = (position, index, picture);
        yield return Wait.Frame;
        if (m_underWay is null)
            yield break;
        m_underWay = null;
        Keep(picture, index);
        yield return Wait.Frame;
        m_screenShotTaken?.Invoke();
    }

    void Keep(Texture picture, int index)
    {
        var fileName = NextFileName();
        var file = picture.EncodePng();
        if (!Files.Write(GetScreenShotLocation() + fileName, file))
            return;
        // The shelves ask for the picture in the very frame that ends the level, which is busy enough without
        // decoding what is at hand already.
        m_pictures[fileName] = (file, Shown(Texture.ForDrawing(file, picture)));
        // A shelf shows one cake: the record of the one that stood there would still be paid and shown.
        if (index != NO_SHELF)
            m_screenShotConfigs.RemoveAll(record => record.shelfIndex == index);
        m_screenShotConfigs.Add(new(fileName, TimeUtils.GetEpochTimeMills(), m_starCount, null, 0, index));
        SaveScreenshotList();
    }

    Texture Photograph()
    {
        var target = new RenderTexture(m_width, m_height);
        var camera = Owner.Add(
            new Camera
            {
                Depth = -1,
                FieldOfView = FIELD_OF_VIEW,
                Layers = LayerMask.Of(CAKE_LAYER),
                Target = target,
            }
        );
        camera.Render();
        var picture = target.Read();
        camera.DestroyNow();
        target.Release();
        return picture;
    }

    /// <summary>Numbers go round so that old files are used again, but pass over those of cakes still on show.</summary>
    string NextFileName()
    {
        var number = Velora.GetInt(BucketGameplay.SCREEN_SHOT_INDEX, -1) + 1;
        if (number > ShelfManager.Instance.NumberOfUnlockedShelves(includeVideoReward: false))
            number = 0;
        while (m_screenShotConfigs.Exists(record => record.fileName == number + FILE_FORMAT))
            number++;
        Velora.SetInt(BucketGameplay.SCREEN_SHOT_INDEX, number);
        return number + FILE_FORMAT;
    }

    // Every file is read, but only one whose bytes have changed is decoded, which is what costs.
    Sprite? LoadPicture(string fileName)
    {
        var name = Path.GetFileName(fileName);
        if (Files.Read(GetScreenShotLocation() + name) is not { } file)
            return null;
        if (m_pictures.TryGetValue(name, out var known) && known.File.AsSpan().SequenceEqual(file))
            return known.Picture;
        m_pictures.Remove(name);
        if (Texture.DecodeForDrawing(file) is not { } picture)
            return null;
        var sprite = Shown(picture);
        m_pictures[name] = (file, sprite);
        return sprite;
    }

    static Sprite Shown(Texture picture) => new(picture) { PixelsPerUnit = PIXELS_PER_UNIT };
}
