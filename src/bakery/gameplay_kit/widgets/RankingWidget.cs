namespace VLGameplay;

/// <summary>The whole ranking, as it stands on this widget's first frame.</summary>
public sealed class RankingWidget : Component
{
    public required Template<RankingCell> m_cellModel;
    public required SceneObject m_layout;

    protected override void OnFirstFrame()
    {
        foreach (var (position, player) in Ranking.RankedPlayers.Index())
            m_cellModel.Instantiate(m_layout).Init(player, position);
    }
}
