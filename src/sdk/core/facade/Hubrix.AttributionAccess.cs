namespace VLCore;

public partial class Hubrix
{
    /// <summary>Reports to the attribution service; without an attribution manager they are dropped.</summary>
    public sealed class AttributionAccess
    {
        public void SendLevelAchievedEvent(int level, float? score = null) { }
    }
}
