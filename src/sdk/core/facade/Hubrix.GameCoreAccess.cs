/*
 * Joins two services: waiting objects go to the load manager handed in at start-up, while level
 * and stage calls go to a progress manager made here, so a missing load manager turns registering
 * into a no-op but leaves progress working.
 */
using VLGameCore.LoadGame;
using VLGameCore.Progress;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The loading screen's waiting list, and the SDK's own level counter.</summary>
    public sealed class GameCoreAccess(VLLoadManager? loadManager)
    {
        readonly VLLoadManager? m_loadManager = loadManager;
        /// <summary>
        /// Made with its owner, and Hubrix keeps one GameCoreAccess for the run, so callers that go
        /// through Hubrix share one counter.
        /// </summary>
        readonly ProgressManagerAccess m_progressManagerAccess = new();

        public ProgressManagerAccess ProgressManager => m_progressManagerAccess;

        /// <summary>Keeps the loading screen up until the same object is unregistered.</summary>
        public void RegisterObject(object objectReference) => m_loadManager?.AddObject(objectReference);

        public void UnregisterObject(object objectReference) => m_loadManager?.UnregisterObject(objectReference);

        /// <summary>The current level and stage.</summary>
        public sealed class ProgressManagerAccess
        {
            readonly ProgressManager m_progressManager = new();

            public int GetCurrentLevel() => m_progressManager.CurrentLevel;

            public int GetCurrentStage() => m_progressManager.CurrentStage;

            public void StartStage(int stageNumber) => m_progressManager.StartStage(stageNumber);

            /// <summary>
            /// The score comes before the stage number here and in FailStage; all are ints, so the
            /// compiler won't catch a swap.
            /// </summary>
            public bool CompleteStage(int levelSize, int score, int stageNumber) =>
                m_progressManager.CompleteStage(levelSize, score, stageNumber);

            public void FailStage(int score, int stageNumber) => m_progressManager.FailStage(score, stageNumber);

            public void OverrideLevel(int level) => m_progressManager.OverrideLevel(level);

            public void OverrideStage(int stage) => m_progressManager.OverrideStage(stage);
        }
    }
}
