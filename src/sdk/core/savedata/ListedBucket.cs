namespace VLCore.SaveData;

/// <summary>A bucket that is fully described by its name and the list of its keys.</summary>
public abstract class ListedBucket(string bucketKey, params string[] keys) : BucketBase
{
    public override string GetBucketKey() => bucketKey;

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict)
    {
        foreach (var key in keys)
            keyBucketDict.Add(key, this);
    }
}
