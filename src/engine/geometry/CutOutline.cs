namespace Frostivo.Engine;

/// <summary>Gathers the edges that a cut leaves in its plane, and strings them into loops.</summary>
sealed class CutOutline
{
    readonly Dictionary<Vector3, int> m_numbers = [];
    readonly List<List<int>> m_exits = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Adds an edge, unless its opposite is there: two faces that meet in the plane leave no wound.</summary>
    public void AddEdge(Vector3 from, Vector3 to)
    {
        var (start, end) = (NumberOf(from), NumberOf(to));
        if (start != end && !m_exits[end].Remove(start))
            m_exits[start].Add(end);
    }

    /// <summary>Uses up every edge in loops of indices into <see cref="Points"/>, none of which passes a point twice.</summary>
    public List<List<int>> TakeLoops()
    {
        JoinLooseEnds();
        List<List<int>> loops = [];
        List<int> path = [];
        var isOnPath = new bool[Points.Count];
        for (var start = 0; start < Points.Count; start++)
        {
            for (var point = start; m_exits[point] is [.., var next] exits; point = next)
            {
                exits.RemoveAt(exits.Count - 1);
                path.Add(point);
                isOnPath[point] = true;
                if (!isOnPath[next])
                    continue;

                var loop = path[path.LastIndexOf(next)..];
                path.RemoveRange(path.Count - loop.Count, loop.Count);
                loop.ForEach(member => isOnPath[member] = false);
                loops.Add(loop);
            }
        }
        return loops;
    }

    int NumberOf(Vector3 point)
    {
        if (m_numbers.TryGetValue(point, out var number))
            return number;
        Points.Add(point);
        m_exits.Add([]);
        return m_numbers[point] = Points.Count - 1;
    }

    /// <summary>Where the cut ran off the border of an open mesh, goes straight on to the nearest place where it came back.</summary>
    void JoinLooseEnds()
    {
        var surplus = new int[Points.Count];
        for (var point = 0; point < Points.Count; point++)
        {
            surplus[point] += m_exits[point].Count;
            foreach (var next in m_exits[point])
                surplus[next]--;
        }

        for (var end = 0; end < Points.Count; end++)
        {
            for (; surplus[end] < 0; surplus[end]++)
            {
                var start = NearestStart(Points[end], surplus);
                surplus[start]--;
                m_exits[end].Add(start);
            }
        }
    }

    int NearestStart(Vector3 end, int[] surplus) =>
        Enumerable
            .Range(0, Points.Count)
            .Where(point => surplus[point] > 0)
            .MinBy(point => Vector3.DistanceSquared(Points[point], end));
}
