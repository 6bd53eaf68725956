using VLCore.Interface;
using VLCore.SaveData;

/// <summary>Hands the game's buckets to the save system.</summary>
public sealed class ProjectSaveDataInterface : SaveDataInterface
{
    public override void CreateProjectBuckets(List<BucketBase> buckets) =>
        buckets.AddRange(new BucketGameplaySubmodule(), new BucketGameplay());
}
