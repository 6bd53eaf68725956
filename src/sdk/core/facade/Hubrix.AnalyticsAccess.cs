/*
 * Hands each call to the analytics manager and keeps no events itself. The kind of record decides
 * the path: a ClosedSchema is added as an instant event, while an OpenSchema is added as an open
 * one, to be fetched or closed later by its type. The variants with a key work with an int as well
 * as the type.
 */
using VLAnalytics.Analytics;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The way to the analytics manager.</summary>
    public sealed class AnalyticsAccess(AnalyticsManager analyticsManager)
    {
        readonly AnalyticsManager m_analyticsManager = analyticsManager;

        /// <summary>
        /// The compiler picks between this overload and the next by the declared type of the
        /// argument, not by its type at run time.
        /// </summary>
        public void AddEvent(ClosedSchema record) => m_analyticsManager.AddInstantEvent(record);

        public void AddEvent(OpenSchema record) => m_analyticsManager.AddOpenEvent(record);

        public void AddDebugEvent(OpenSchema record) => m_analyticsManager.AddOpenDebugEvent(record);

        public int AddEventWithKey(OpenSchema record) => m_analyticsManager.AddOpenEventWithKey(record);

        public int AddDebugEventWithKey(OpenSchema record) => m_analyticsManager.AddOpenDebugEventWithKey(record);

        /// <summary>
        /// T needs a public parameterless constructor here, which the closing methods do not ask
        /// for.
        /// </summary>
        public T GetOrJoinEvent<T>()
            where T : OpenSchema, new() => m_analyticsManager.GetOpenOrJoinEvent<T>();

        public T GetOrJoinEventWithKey<T>(int key)
            where T : OpenSchema, new() => m_analyticsManager.GetOpenOrJoinEventWithKey<T>(key);

        public void CloseEvent<T>()
            where T : OpenSchema => m_analyticsManager.CloseOpenEvent<T>();

        public void CloseEventWithKey<T>(int key)
            where T : OpenSchema => m_analyticsManager.CloseOpenEventWithKey<T>(key);

        public void FlushSession() => m_analyticsManager.FlushSession();
    }
}
