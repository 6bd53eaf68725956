using VLCore.SaveData;

namespace VLCore.Interface;

/// <summary>The base of the component through which a game adds its own save buckets.</summary>
public abstract class SaveDataInterface : Component, SaveDataManager.IDelegate
{
    public abstract void CreateProjectBuckets(List<BucketBase> buckets);
}
