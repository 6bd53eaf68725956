/*
 * Keeps a fixed set of rows in step with the ranking, redrawing all of them on each change and
 * once at creation. Rows beyond the number of players are hidden.
 */
namespace VLGameplay;

/// <summary>The top of the ranking as it changes, with a row for the local player when they are further down.</summary>
public sealed class RealTimeRankingWidget : Component
{
    public required RankingCell[] m_elements;
    public RankingCell? m_extraElement;

    public void UpdateScore()
    {
        var players = Ranking.RankedPlayers;
        foreach (var (position, row) in m_elements.Index())
        {
            row.Owner.IsActive = position < players.Count;
            if (row.Owner.IsActive)
                row.Init(players[position], position);
        }

        if (m_extraElement is null)
            return;
        var locals = players.Index().Where(entry => entry.Item.IsLocalPlayer).ToList();
        // The extra row gives way once a local player is within the fixed rows. With five rows and
        // the local player at index 7, it appears and reads 8.
        m_extraElement.Owner.IsActive = !locals.Exists(entry => entry.Index < m_elements.Length);
        if (m_extraElement.Owner.IsActive && locals is [.., var last])
            m_extraElement.Init(last.Item, last.Index);
    }

    protected override void OnCreate()
    {
        Ranking.RankingChanged += UpdateScore;
        UntilDestroyed(() => Ranking.RankingChanged -= UpdateScore);
        UpdateScore();
    }
}
