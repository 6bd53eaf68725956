/*
 * Writes the score, the best score and the session's best into optional labels, in one of three
 * ways chosen by the screen it sits on. The first frame subscribes to the score manager's events
 * and fills the labels; later enabling, or a change of placement, fills them again. The game-over
 * way also switches the record tags and has the manager update its records.
 */
using VLCore;

namespace VLGameplay;

/// <summary>The score and the records, as the start, game or game-over screen shows them.</summary>
public sealed class ScoreWidget : Component
{
    public TYPE m_where;
    public Label? m_score;
    public Label? m_bestScore;
    public Label? m_sessionBestScore;
    public string m_suffix = "";

    /// <summary>Whether the records are updated before the game-over labels are written, or after.</summary>
    public bool m_useUpdatedRecords;

    public SceneObject? m_bestTag;
    public SceneObject? m_dailyBestTag;
    public SceneObject[] m_toDisableOnBest = [];
    public SceneObject[] m_toDisableOnSessionBest = [];

    /// <summary>
    /// Keeps the first enabling from filling the labels ahead of the first frame, which does so
    /// itself; from then on each enabling refreshes them.
    /// </summary>
    bool m_started;

    /// <summary>The screen that the panel sits on.</summary>
    public enum TYPE
    {
        START,
        GAME,
        GAMEOVER,
    }

    public void StartAsStartScreen() =>
        Show(0, ScoreManager.Instance.BestScore, ScoreManager.Instance.BestSessionScore);

    public void StartAsGameScreen() => StartAsStartScreen();

    public void StartAsGameOverScreen()
    {
        var manager = ScoreManager.Instance;
        // Read before UpdateScores runs, because a score that has already become the record could
        // no longer exceed it. The comparisons are strict, so equalling a record of 100 with 100
        // earns no tag.
        var (score, best, sessionBest) = (manager.Score, manager.BestScore, manager.BestSessionScore);
        ShowTags(isBest: score > best, isSessionBest: score > sessionBest);

        if (m_useUpdatedRecords)
            manager.UpdateScores();
        Show(score, best, sessionBest);
        if (!m_useUpdatedRecords)
            manager.UpdateScores();
    }

    public void SetScore(int value) => m_score?.Text = value + m_suffix;

    public void SetBestScore(int value) => m_bestScore?.Text = value + m_suffix;

    public void SetSessionScore(int value) => m_sessionBestScore?.Text = value + m_suffix;

    protected override void OnFirstFrame()
    {
        // Only the game screen follows the score live; the others show it as it stood when they
        // were filled.
        if (m_where == TYPE.GAME)
        {
            ScoreManager.ScoreChanged += ScoreManager_ScoreChanged;
            UntilDestroyed(() => ScoreManager.ScoreChanged -= ScoreManager_ScoreChanged);
        }
        ScoreManager.PlacementChanged += ScoreManager_SendPlacementChangedChangedEvent;
        UntilDestroyed(() => ScoreManager.PlacementChanged -= ScoreManager_SendPlacementChangedChangedEvent);
        InternalInit();
        m_started = true;
    }

    protected override void OnEnable()
    {
        if (m_started)
            InternalInit();
    }

    void ScoreManager_ScoreChanged(int newScore) => SetScore(newScore);

    void ScoreManager_SendPlacementChangedChangedEvent() => InternalInit();

    void InternalInit()
    {
        if (m_where == TYPE.START)
            StartAsStartScreen();
        else if (m_where == TYPE.GAME)
            StartAsGameScreen();
        else
            StartAsGameOverScreen();
    }

    void ShowTags(bool isBest, bool isSessionBest)
    {
        m_bestTag?.IsActive = isBest;
        if (isBest)
            Velora.PlaySFX(Hubrix.Audio.AudioSoundList.NewRecord);
        // The overall record outranks the session's. A score of 120 against a best of 100 and a
        // session best of 80 shows only the best tag, yet hides the parts of both lists.
        m_dailyBestTag?.IsActive = isSessionBest && !isBest;
        Array.ForEach(m_toDisableOnBest, part => part.IsActive = !isBest);
        Array.ForEach(m_toDisableOnSessionBest, part => part.IsActive = !isSessionBest);
    }

    void Show(int score, int best, int sessionBest)
    {
        SetScore(score);
        SetBestScore(best);
        SetSessionScore(sessionBest);
    }
}
