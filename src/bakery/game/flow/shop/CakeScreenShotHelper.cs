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

    int m_starCount;
    List<CakeScreenshotConfig> m_screenShotConfigs = [];
    Action? m_screenShotTaken;

    public void TakeScreenShot(int stars, Vector3 position, int index, Action? callBack)
    {
        m_starCount = stars;
        m_screenShotTaken = callBack;
        StartRoutine(CaptureWhenDrawn(position, index));
    }

    /// <summary>Calls back whether or not the picture could be written.</summary>
    public void Capture(Vector3 position, int index)
    {
        Owner.Position = position;
        var fileName = NextFileName();
        if (Files.Write(GetScreenShotLocation() + fileName, Photograph().EncodePng()))
        {
            if (index != NO_SHELF)
                m_screenShotConfigs.RemoveAll(record => record.shelfIndex == index);
            m_screenShotConfigs.Add(new(fileName, TimeUtils.GetEpochTimeMills(), m_starCount, null, 0, index));
            SaveScreenshotList();
        }
        m_screenShotTaken?.Invoke();
    }

    /// <summary>Copies of the records; with pictures, only of those that are still on show and have one.</summary>
    public List<CakeScreenshotConfig> GetScreenShotData(bool includeSprite)
    {
        if (!includeSprite)
            return m_screenShotConfigs.ConvertAll(record => record.CopyWith(null));

        CheckToRemoveScreenshots();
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

    IEnumerable<Wait> CaptureWhenDrawn(Vector3 position, int index)
    {
        yield return Wait.EndOfFrame;
        Capture(position, index);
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

    Sprite? LoadPicture(string fileName) =>
        Files.Read(GetScreenShotLocation() + Path.GetFileName(fileName)) is { } file
        && Texture.Decode(file) is { } picture
            ? new Sprite(picture) { PixelsPerUnit = PIXELS_PER_UNIT }
            : null;
}
