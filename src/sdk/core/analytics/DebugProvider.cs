using VLCore.Utils;

namespace VLAnalytics.Analytics;

/// <summary>The sink that shows every record to developer tools.</summary>
public sealed class DebugProvider : BaseProvider
{
    public static event Action<Table>? DebugAnalyticSent;

    protected override void LogEventInternal(BaseSchema record) => DebugAnalyticSent?.Invoke(record.GetDataHastable());
}
