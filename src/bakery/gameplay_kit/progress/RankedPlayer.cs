/*
 * Holds a competitor's name and points, and joins and leaves the static list in Ranking as the
 * component is created and destroyed.
 */
namespace VLGameplay;

/// <summary>One competitor, who is in the <see cref="Ranking"/> for as long as this lives.</summary>
public sealed class RankedPlayer : Component
{
    int m_points;
    string m_name = "";
    bool m_isLocalPlayer;

    public string Name => m_name;
    public int Points => m_points;
    public bool IsLocalPlayer => m_isLocalPlayer;

    public void Init(string name, bool isLocalPlayer) => (m_name, m_isLocalPlayer, m_points) = (name, isLocalPlayer, 0);

    public void ChangeName(string name) => m_name = name;

    public string GetName() => m_name;

    public void AddPoints(int points) => SetPoints(m_points + points);

    public void SetPoints(int points)
    {
        m_points = points;
        // This only raises a flag, so many changes in one frame cost a single sort, in Ranking's
        // late update.
        Ranking.ScoreChanged();
    }

    public void Reset() => m_points = 0;

    protected override void OnCreate() => Ranking.RegisterElement(this);

    protected override void OnDestroy() => Ranking.DeregisterElement(this);
}
