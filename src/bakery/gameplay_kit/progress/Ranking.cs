using VLCore.Utils;

namespace VLGameplay;

/// <summary>The ranked players, sorted at the end of each frame in which their points changed.</summary>
public sealed class Ranking : MonoSingleton<Ranking>
{
    public static BasicDelegate? RankingChanged;

    static readonly List<RankedPlayer> s_ranking = [];

    bool m_scoreChanged;

    /// <summary>An announcement without arguments.</summary>
    public delegate void BasicDelegate();

    public static IReadOnlyList<RankedPlayer> RankedPlayers => s_ranking;

    public static void RegisterElement(RankedPlayer element)
    {
        if (s_ranking.Contains(element))
            return;
        s_ranking.Add(element);
        ScoreChanged();
    }

    public static void DeregisterElement(RankedPlayer element) => s_ranking.Remove(element);

    public static void Clear() => s_ranking.Clear();

    public static void ScoreChanged() => Instance.m_scoreChanged = true;

    public static void SendRankingChangedEvent() => RankingChanged?.Invoke();

    /// <summary>More points first; at equal points the local player, and then the names from Z to A.</summary>
    /// <remarks>
    /// Two local players go by their names too: putting whichever comes first ahead would rank each above the other,
    /// and a sort with such an order leaves them anywhere or gives up.
    /// </remarks>
    public int Compare(RankedPlayer a, RankedPlayer b) =>
        a.Points != b.Points ? b.Points.CompareTo(a.Points)
        : a.IsLocalPlayer != b.IsLocalPlayer ? b.IsLocalPlayer.CompareTo(a.IsLocalPlayer)
        : string.Compare(b.Name, a.Name, StringComparison.CurrentCulture);

    protected override void Init() { }

    protected override void OnLateUpdate()
    {
        if (!m_scoreChanged)
            return;
        s_ranking.Sort(Compare);
        SendRankingChangedEvent();
        m_scoreChanged = false;
    }
}
