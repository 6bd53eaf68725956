namespace VLGameplay;

/// <summary>Experience points, and the level that they have earned.</summary>
public sealed class Experience : Component
{
    public required ExpData m_xpData;

    /// <summary>Whether the table holds running totals, rather than the points of each level alone.</summary>
    public bool m_accumulativeXP = true;

    bool m_initialized;
    int m_level;
    int m_currentXP;

    /// <summary>The points that leave the current level.</summary>
    int m_currentXPTarget;

    /// <summary>Those that left the level before; 0 on the first.</summary>
    int m_lastXPTarget;

    int m_maxLevel;

    public int Level => m_level;
    public int CurrentXP => m_currentXP;
    public int MaxLevel => m_maxLevel;

    public float CurrentXPNormalized
    {
        get
        {
            var start = m_accumulativeXP ? m_lastXPTarget : 0;
            var range = m_currentXPTarget - start;
            var progress = range > 0 ? (float)(m_currentXP - start) / range : 1;
            return IsAtLastLevel ? Math.Min(progress, 1) : progress;
        }
    }

    bool IsAtLastLevel => m_level >= m_maxLevel - 1;

    public void Init(int level, int currentXP)
    {
        m_maxLevel = m_xpData.levelData.Length;
        m_level = Math.Max(Math.Min(level, m_maxLevel - 1), 0);
        m_currentXP = currentXP;
        (m_currentXPTarget, m_lastXPTarget) = (Target(m_level), Target(m_level - 1));
        m_initialized = true;
    }

    /// <summary>Adds points, and tells whether they gained a level; one call gains at most one.</summary>
    public bool GiveXP(int xp)
    {
        if (m_maxLevel == 0)
            return false;
        m_currentXP += xp;
        // A running total stays past the last target for good, so crossing that can't count.
        if (m_currentXP < m_currentXPTarget || (m_accumulativeXP && IsAtLastLevel))
            return false;

        if (!m_accumulativeXP)
            m_currentXP -= m_currentXPTarget;
        if (!IsAtLastLevel)
        {
            m_level++;
            (m_lastXPTarget, m_currentXPTarget) = (m_currentXPTarget, Target(m_level));
        }
        return true;
    }

    /// <summary>The reward of the current level, whichever is passed.</summary>
    public int GetReward(int level) => m_xpData.levelData.ElementAtOrDefault(m_level).reward;

    protected override void OnCreate()
    {
        if (!m_initialized)
            Init(0, 0);
    }

    int Target(int level) => m_xpData.levelData.ElementAtOrDefault(level).nextLevelXP;
}
