using VLCore;
using VLCore.SaveData;

namespace VLGDPR.GDPR;

/// <summary>The saved answer to one consent id: a version of the text, or the device's permission.</summary>
readonly record struct SavedConsent(string Id)
{
    const int UNANSWERED = -1;

    public bool IsAnswered => Hubrix.Core.GetInt(BucketGDPR.AGREED, UNANSWERED, Id) != UNANSWERED;
    public bool IsAgreed => Hubrix.Core.GetBool(BucketGDPR.AGREED, false, Id);
    public long TimeStamp => Hubrix.Core.GetLong(BucketGDPR.TIME_AGREED, 0, Id);

    /// <summary>Reaches the disk at once: a crash must not lose a refusal.</summary>
    public void Save(bool agreed, long timeStamp)
    {
        Hubrix.Core.SetBool(BucketGDPR.AGREED, agreed, Id);
        Hubrix.Core.SetLong(BucketGDPR.TIME_AGREED, timeStamp, Id);
        Hubrix.Core.SaveBucketData();
    }
}
