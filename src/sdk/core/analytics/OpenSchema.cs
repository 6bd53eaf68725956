using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>A record that is filled in over time and sent when closed; records of one join key share a join id.</summary>
public abstract class OpenSchema(string? eventName) : BaseSchema(eventName)
{
    static readonly Dictionary<string, string> s_jointKeys = [];

    public virtual bool RequiresJoinKey() => true;

    /// <summary>Null for a record that can't be joined yet, which then carries no join id.</summary>
    public abstract string? GetUniqueKeyForJoin();

    /// <summary>Starts a new join id for every record of this one's join key.</summary>
    public void SetAsNewInstance()
    {
        if (GetUniqueKeyForJoin() is { } key)
            s_jointKeys[key] = Guid.NewGuid().ToString();
    }

    protected override void ApplySpecialParams()
    {
        base.ApplySpecialParams();
        if (RequiresJoinKey() && GetUniqueKeyForJoin() is { } key)
            SetDictValue<EventJointID>(s_jointKeys.GetValueOrDefault(key));
    }
}
