namespace VLCore.Native;

/// <summary>The port to an outside service that measures play by itself once it is started.</summary>
public interface IPlayAnalytics
{
    void Start();
}
