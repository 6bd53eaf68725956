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

    public int Score { get; private set; }
    public int BestScore => GetBestScore();
    public int BestSessionScore => m_sessionScoreSave.GetValueOrDefault(m_scorePlacement);

    public static void SendScoreChangedEvent(int newValue) => ScoreChanged?.Invoke(newValue);

    public static void SendPlacementChangedChangedEvent() => PlacementChanged?.Invoke();

    public void ChangePlacement(string newPlacement)
    {
        if (newPlacement == m_scorePlacement)
            return;
        (m_scorePlacement, Score) = (newPlacement, 0);
        SendPlacementChangedChangedEvent();
    }

    public void AddScore(int addScore) => SendScoreChangedEvent(Score += addScore);

    public void SetScore(int newScore)
    {
        if (newScore != Score)
            SendScoreChangedEvent(Score = newScore);
    }

    /// <summary>Ends a play: its score counts towards the records, and starts again from 0.</summary>
    public void UpdateScores()
    {
        if (Score > BestScore)
            Preferences.SetInt(BEST_SCORE + m_scorePlacement, Score);
        if (Score > BestSessionScore)
            m_sessionScoreSave[m_scorePlacement] = Score;
        Score = 0;
    }

    public int GetBestScore(string? placement = null) =>
        Preferences.GetInt(BEST_SCORE + (placement ?? m_scorePlacement));

    protected override void Init() => Score = 0;
}
