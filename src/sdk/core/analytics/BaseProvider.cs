namespace VLAnalytics.Analytics;

/// <summary>A sink for analytics records.</summary>
public abstract class BaseProvider
{
    public virtual void StartSession() { }

    public virtual void FlushSession() { }

    public virtual void AppSuspendHasBegun(bool suspend) { }

    public void LogEvent(BaseSchema record) => LogEventInternal(record);

    protected abstract void LogEventInternal(BaseSchema record);
}
