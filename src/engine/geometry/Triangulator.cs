namespace Frostivo.Engine;

/// <summary>Fills loops with triangles by clipping ears; anticlockwise loops are outlines, and clockwise ones their holes.</summary>
/// <remarks>
/// Unlike a library's, it refuses nothing and drops no point: loops that fold back or cross themselves still get a
/// triangle on every edge, which is what keeps a piece watertight for its next cut.
/// </remarks>
sealed class Triangulator
{
    // A corner this near to the line through its neighbours is straight, and the rest is rounding.
    const double STRAIGHT = 1e-4;

    readonly Vector2[] m_points;
    readonly List<int> m_triangles = [];
    readonly PriorityQueue<int, double> m_landings = new();

    // The corners of the loop being clipped, from left to right, so that an ear is tested only against those near it.
    Corner[] m_corners = [];
    float[] m_cornerXs = [];

    Triangulator(Vector2[] points) => m_points = points;

    /// <summary>Three indices into the points for each triangle.</summary>
    public static List<int> Fill(Vector2[] points, List<List<int>> loops) => new Triangulator(points).Fill(loops);

    List<int> Fill(List<List<int>> loops)
    {
        List<List<int>> outlines = [];
        List<List<int>> holes = [];
        foreach (var loop in Untangled(loops))
        {
            if (WithoutStraightCorners(loop) is { Count: >= 3 } corners)
                (Area(corners) >= 0 ? outlines : holes).Add(corners);
        }

        // Bridges lead to the right, so in this order no hole that is still unjoined can be in their way.
        holes.Sort((a, b) => m_points[b[Rightmost(b)]].X.CompareTo(m_points[a[Rightmost(a)]].X));
        outlines.Sort((a, b) => Area(a).CompareTo(Area(b)));
        foreach (var hole in holes)
        {
            // A corner might be shared with the outline, but the middle of an edge is not.
            var inside = (m_points[hole[0]] + m_points[hole[1]]) / 2;
            if (outlines.Find(outline => Contains(outline, inside)) is { } around)
                Bridge(around, hole, Rightmost(hole));
            else
                ClipEars(hole, turn: -1);
        }
        foreach (var outline in outlines)
            ClipEars(outline, turn: 1);
        return m_triangles;
    }

    /// <summary>Rejoins edges that cross so that they don't, which may split a loop or merge two.</summary>
    List<List<int>> Untangled(List<List<int>> loops)
    {
        Corner[] corners = [.. loops.SelectMany(Corner.Ring)];
        // Every exchange shortens the loops, so this ends.
        while (ExchangeCrossingEdges(corners)) { }

        List<List<int>> untangled = [];
        foreach (var first in corners)
        {
            if (first.IsClipped)
                continue;
            untangled.Add([]);
            for (var corner = first; !corner.IsClipped; corner = corner.After)
            {
                untangled[^1].Add(corner.Point);
                corner.Unlink();
            }
        }
        return untangled;
    }

    bool ExchangeCrossingEdges(Corner[] corners)
    {
        var lefts = Array.ConvertAll(corners, c => Math.Min(m_points[c.Point].X, m_points[c.After.Point].X));
        Array.Sort(lefts, corners);

        var hasExchanged = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var right = Math.Max(m_points[corners[i].Point].X, m_points[corners[i].After.Point].X);
            for (var j = i + 1; j < corners.Length && lefts[j] < right; j++)
            {
                var (a, b, c, d) = (corners[i].Point, corners[i].After.Point, corners[j].Point, corners[j].After.Point);
                if (Turn(a, b, c) * Turn(a, b, d) >= 0 || Turn(c, d, a) * Turn(c, d, b) >= 0)
                    continue;
                AddTriangle(a, b, c);
                AddTriangle(a, c, d);
                corners[i].ExchangeAfters(corners[j]);
                hasExchanged = true;
            }
        }
        return hasExchanged;
    }

    /// <summary>Takes every other one in each round, so that a later cut crosses only a few of the slivers.</summary>
    List<int> WithoutStraightCorners(List<int> loop)
    {
        List<int> corners = [loop[0]];
        for (var i = 1; i < loop.Count; i++)
        {
            if (i + 1 < loop.Count && IsStraight(loop[i - 1], loop[i], loop[i + 1]))
                AddTriangle(loop[i - 1], loop[i], loop[++i]);
            corners.Add(loop[i]);
        }
        return corners.Count < loop.Count ? WithoutStraightCorners(corners) : corners;
    }

    /// <summary>Makes the hole a part of the outline, by way of a slit from its mouth to the nearest corner in sight.</summary>
    void Bridge(List<int> outline, List<int> hole, int mouth)
    {
        var from = m_points[hole[mouth]];
        m_landings.Clear();
        for (var i = 0; i < outline.Count; i++)
        {
            if (m_points[outline[i]].X >= from.X)
                m_landings.Enqueue(i, Vector2.DistanceSquared(m_points[outline[i]], from));
        }

        var landing = Rightmost(outline);
        while (m_landings.TryDequeue(out var candidate, out _))
        {
            if (Sees(outline, candidate, hole[mouth]))
            {
                landing = candidate;
                break;
            }
        }
        outline.InsertRange(landing, [outline[landing], .. hole[mouth..], .. hole[..(mouth + 1)]]);
    }

    bool Sees(List<int> outline, int corner, int target)
    {
        var here = outline[corner];
        var (before, after) = (
            outline[(corner + outline.Count - 1) % outline.Count],
            outline[(corner + 1) % outline.Count]
        );
        var (pastEntry, pastExit) = (Turn(before, here, target) >= 0, Turn(here, after, target) >= 0);
        if (!(Turn(before, here, after) > 0 ? pastEntry && pastExit : pastEntry || pastExit))
            return false;

        for (int i = 0, a = outline[^1]; i < outline.Count; a = outline[i++])
        {
            var b = outline[i];
            if (Turn(here, target, a) * Turn(here, target, b) <= 0 && Turn(a, b, here) * Turn(a, b, target) < 0)
                return false;
        }
        return true;
    }

    /// <summary>Takes the narrowest ear first: long thin triangles would be shredded by every later cut.</summary>
    void ClipEars(List<int> loop, int turn)
    {
        m_corners = Corner.Ring(loop);
        m_cornerXs = Array.ConvertAll(m_corners, corner => m_points[corner.Point].X);
        Array.Sort(m_cornerXs, m_corners);

        var ring = m_corners[0];
        var queue = new PriorityQueue<Corner, double>();
        for (var left = loop.Count; left >= 3; left--)
        {
            var ear = NextEar(queue, turn) ?? NextEar(Refill(queue, ring), turn) ?? Smallest(ring);
            AddTriangle(ear.Before.Point, ear.Point, ear.After.Point);
            ear.Unlink();
            Offer(queue, ear.Before);
            Offer(queue, ring = ear.After);
        }
    }

    PriorityQueue<Corner, double> Refill(PriorityQueue<Corner, double> queue, Corner ring)
    {
        Offer(queue, ring);
        for (var corner = ring.After; corner != ring; corner = corner.After)
            Offer(queue, corner);
        return queue;
    }

    void Offer(PriorityQueue<Corner, double> queue, Corner corner)
    {
        var (a, c) = (corner.Before.Point, corner.After.Point);
        corner.Width = IsStraight(a, corner.Point, c) ? 0 : Vector2.DistanceSquared(m_points[a], m_points[c]);
        queue.Enqueue(corner, corner.Width);
    }

    Corner? NextEar(PriorityQueue<Corner, double> queue, int turn)
    {
        while (queue.TryDequeue(out var corner, out var width))
        {
            if (!corner.IsClipped && width == corner.Width && (width == 0 || IsEar(corner, turn)))
                return corner;
        }
        return null;
    }

    bool IsEar(Corner corner, int turn)
    {
        var (a, b, c) = (corner.Before.Point, corner.Point, corner.After.Point);
        if (Turn(a, b, c) * turn <= 0)
            return false;

        var min = Vector2.Min(m_points[a], Vector2.Min(m_points[b], m_points[c]));
        var max = Vector2.Max(m_points[a], Vector2.Max(m_points[b], m_points[c]));
        for (var i = FirstCornerFrom(min.X); i < m_corners.Length && m_cornerXs[i] <= max.X; i++)
        {
            var (other, p) = (m_corners[i], m_corners[i].Point);
            if (other.IsClipped || m_points[p].Y < min.Y || m_points[p].Y > max.Y || p == a || p == c)
                continue;
            // Where the loop touches itself at the tip, what counts is whether its other edges lead into the ear.
            if (p == b ? IsBetween(other.Before.Point) || IsBetween(other.After.Point) : IsInside(p))
                return false;
        }
        return true;

        bool IsBetween(int p) => Turn(a, b, p) * turn > 0 && Turn(b, c, p) * turn > 0;
        bool IsInside(int p) => Turn(c, a, p) * turn >= 0 && Turn(a, b, p) * turn >= 0 && Turn(b, c, p) * turn >= 0;
    }

    int FirstCornerFrom(float x) => Array.BinarySearch(m_cornerXs, MathF.BitDecrement(x)) is var i && i < 0 ? ~i : i;

    /// <summary>The corner whose loss shows least, for a loop that crosses itself and has no true ear left.</summary>
    Corner Smallest(Corner ring)
    {
        var smallest = ring;
        for (var corner = ring.After; corner != ring; corner = corner.After)
        {
            if (Size(corner) < Size(smallest))
                smallest = corner;
        }
        return smallest;

        double Size(Corner corner) => Math.Abs(Turn(corner.Before.Point, corner.Point, corner.After.Point));
    }

    void AddTriangle(int a, int b, int c)
    {
        if (a != b && b != c && c != a)
            m_triangles.AddRange([a, b, c]);
    }

    /// <summary>Twice the area of a triangle, positive when it runs anticlockwise.</summary>
    double Turn(int a, int b, int c)
    {
        var (p, q, r) = (m_points[a], m_points[b], m_points[c]);
        return ((double)q.X - p.X) * ((double)r.Y - p.Y) - ((double)q.Y - p.Y) * ((double)r.X - p.X);
    }

    bool IsStraight(int a, int b, int c) =>
        Math.Abs(Turn(a, b, c))
        <= STRAIGHT * Math.Max(Vector2.Distance(m_points[a], m_points[b]), Vector2.Distance(m_points[b], m_points[c]));

    double Area(List<int> loop)
    {
        var twice = 0.0;
        for (var i = 2; i < loop.Count; i++)
            twice += Turn(loop[0], loop[i - 1], loop[i]);
        return twice / 2;
    }

    int Rightmost(List<int> loop)
    {
        var rightmost = 0;
        for (var i = 1; i < loop.Count; i++)
        {
            if (m_points[loop[i]].X > m_points[loop[rightmost]].X)
                rightmost = i;
        }
        return rightmost;
    }

    bool Contains(List<int> loop, Vector2 point)
    {
        var isInside = false;
        var a = m_points[loop[^1]];
        foreach (var index in loop)
        {
            var b = m_points[index];
            if (a.Y > point.Y != b.Y > point.Y && point.X <= a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isInside = !isInside;
            a = b;
        }
        return isInside;
    }

    sealed class Corner
    {
        Corner(int point) => (Point, Before, After) = (point, this, this);

        public int Point { get; }
        public Corner Before { get; private set; }
        public Corner After { get; private set; }

        /// <summary>Its priority when it was last queued, which tells the current entry from stale ones.</summary>
        public double Width { get; set; }

        public bool IsClipped { get; private set; }

        public static Corner[] Ring(List<int> loop)
        {
            Corner[] corners = [.. loop.ConvertAll(static point => new Corner(point))];
            var before = corners[^1];
            foreach (var corner in corners)
                (corner.Before, before.After, before) = (before, corner, corner);
            return corners;
        }

        public void ExchangeAfters(Corner other)
        {
            (After, other.After) = (other.After, After);
            (After.Before, other.After.Before) = (this, other);
        }

        public void Unlink() => (Before.After, After.Before, IsClipped) = (After, Before, true);
    }
}
