using VLCore.Utils;

namespace VLGameplay;

/// <summary>The score of the current play, and for each placement the best of all time and of this run.</summary>
public sealed class ScoreManager : MonoSingleton<ScoreManager>
{
    public const string DEFAULT = "Detaulf";
    const string BEST_SCORE = "bestScore";

    public static Action<int>? ScoreChanged;
    public static Action? PlacementChanged;

    readonly Dictionary<string, int> m_sessionScoreSave = [];
    string m_scorePlacement = DEFAULT;
    int m_score;
    int m_bestSessionScore;

    public int Score => m_score;
    public int BestScore => GetBestScore();
    public int BestSessionScore => m_bestSessionScore;

    public static void SendScoreChangedEvent(int newValue) => ScoreChanged?.Invoke(newValue);

    public static void SendPlacementChangedChangedEvent() => PlacementChanged?.Invoke();

    public void ChangePlacement(string newPlacement)
    {
        if (newPlacement == m_scorePlacement)
            return;
        m_scorePlacement = newPlacement;
        StartPlay();
        SendPlacementChangedChangedEvent();
    }

    public void AddScore(int addScore) => SendScoreChangedEvent(m_score += addScore);

    public void SetScore(int newScore)
    {
        if (newScore != m_score)
            SendScoreChangedEvent(m_score = newScore);
    }

    /// <summary>Ends a play: its score counts towards the records, and starts again from 0.</summary>
    public void UpdateScores()
    {
        if (m_score > BestScore)
            Preferences.SetInt(BEST_SCORE + m_scorePlacement, m_score);
        if (m_score > m_bestSessionScore)
            m_bestSessionScore = m_sessionScoreSave[m_scorePlacement] = m_score;
        m_score = 0;
    }

    // The best of all time is read where it is kept, so it is never a copy that has fallen behind.
    public int GetBestScore(string? placement = null) =>
        Preferences.GetInt(BEST_SCORE + (placement ?? m_scorePlacement));

    protected override void Init() => StartPlay();

    /// <summary>A new play of the placement, against its records; it announces nothing.</summary>
    void StartPlay()
    {
        m_score = 0;
        m_bestSessionScore = m_sessionScoreSave.GetValueOrDefault(m_scorePlacement);
    }
}
