using VLCore.Debugging;

/// <summary>Random picks and small edits on lists; an empty pick gives the type's default.</summary>
public static class ListExtensions
{
    public static T? GetRandom<T>(this IList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    // Shared by every exclusion pick, so that a pick makes no garbage; grown to the largest list seen.
    static int[] s_randExcludingIndexCache = new int[50];

    public static T? GetRandomExcluding<T>(this IList<T> list, int excludedIndex)
    {
        if (list.Count < 2)
            return default;
        if (excludedIndex >= list.Count)
            return list[0];
        int index;
        do index = Rng.Range(0, list.Count);
        while (index == excludedIndex);
        return list[index];
    }

    /// <summary>Draws without replacement until an item is not excluded, so that it takes at most one draw an item.</summary>
    public static T? GetRandomExcluding<T>(this IList<T> list, ICollection<T> excluded)
    {
        if (list.Count == 0)
            return default;
        if (s_randExcludingIndexCache.Length < list.Count)
            s_randExcludingIndexCache = new int[list.Count];
        var cache = s_randExcludingIndexCache;
        for (var i = 0; i < list.Count; i++)
            cache[i] = i;

        for (var left = list.Count; left > 0; left--)
        {
            var drawn = Rng.Range(0, left);
            var item = list[cache[drawn]];
            // The excluded item's own test of equality decides.
            if (!excluded.Any(other => Equals(other, item)))
                return item;
            (cache[drawn], cache[left - 1]) = (cache[left - 1], cache[drawn]);
        }
        return default;
    }

    /// <summary>Picks among the items for which the predicate is true, excluding the rest.</summary>
    public static T? GetRandomExcluding<T>(this IList<T> list, Func<T, bool> predicate) =>
        list.VLWhere(predicate).GetRandom();

    public static T GetRandomWithWeights<T>(this IList<T> list, IList<float> weights)
    {
        // Added up in the same order and precision as the walk below, so that a draw of the very total reaches the
        // last item: a total made in double may lie above every running sum in float.
        var total = 0f;
        foreach (var weight in weights)
            total += weight;
        var draw = Rng.Range(0, total);
        var sum = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sum += weights[i];
            if (sum >= draw)
                return list[i];
        }
        return list[0];
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static T? LastItem<T>(this IList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Gives the last item, and removes the first that equals it: for a list that holds it twice, not the last.</summary>
    public static T? Pop<T>(this IList<T>? list)
    {
        if (list is null)
            return default;
        var last = list.LastItem();
        list.Remove(last!);
        return last;
    }

    /// <summary>Appends, and gives the new count.</summary>
    public static int Push<T>(this IList<T>? list, T item)
    {
        list?.Add(item);
        return list?.Count ?? 0;
    }

    /// <summary>Prepends, and gives the new count.</summary>
    public static int Unshift<T>(this IList<T>? list, T item)
    {
        list?.Insert(0, item);
        return list?.Count ?? 0;
    }

    /// <summary>The items from start up to, but not including, end; none when that range leaves the list.</summary>
    public static List<T> Split<T>(this IList<T>? list, int start, int end) =>
        list is not null && start >= 0 && start < end && end <= list.Count ? [.. list.Take(start..end)] : [];

    public static void Fill<T>(this IList<T>? list, T item) => list?.Fill(item, 0, list.Count);

    /// <summary>Sets start to end, both included; a range that ends beyond the count sets nothing.</summary>
    public static void Fill<T>(this IList<T>? list, T item, int start, int end)
    {
        if (list is null || end > list.Count)
            return;
        for (var i = Math.Max(start, 0); i <= Math.Min(end, list.Count - 1); i++)
            list[i] = item;
    }

    public static IList<T>? Concatenate<T>(this IList<T>? list, IList<T>? toAdd)
    {
        foreach (var item in toAdd?.ToArray() ?? [])
            list?.Add(item);
        return list;
    }

    public static void ConcatAndClear<T>(this IList<T>? list, IList<T>? toAdd)
    {
        if (list.Concatenate(toAdd) is not null)
            toAdd?.Clear();
    }

    public static void RemoveDuplicates<T>(this IList<T>? list)
    {
        var firsts = list?.Distinct().ToList();
        list?.Clear();
        list.Concatenate(firsts);
    }

    public static List<T> VLWhere<T>(this IList<T> list, Func<T, bool> predicate) => [.. list.Where(predicate)];

    public static T? VLFindFirstOrDefault<T>(this IList<T> list, Func<T, bool> predicate) =>
        list.FirstOrDefault(predicate);

    public static bool AddIfUnique<T>(this IList<T>? list, T item)
    {
        if (list is null || list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    /// <summary>By identity, and so no extension: it would quietly take the place of the usual test on arrays.</summary>
    public static bool Contains<T>(IList<T>? list, T item)
        where T : class => list?.Any(other => ReferenceEquals(other, item)) ?? false;

    public static bool Contains(IList<string>? list, string text) => list?.Contains(text) ?? false;

    public static bool IsValidIndex<T>(this IList<T>? list, int index) => index >= 0 && index < list?.Count;

    /// <summary>0 for an index past the end, and any other as it is.</summary>
    public static int WrapIndex<T>(this IList<T>? list, int index) => index < list?.Count ? index : 0;

    public static int ClampIndex<T>(this IList<T>? list, int index) =>
        list is null ? 0 : Math.Min(Math.Max(index, 0), list.Count - 1);

    public static bool CheckList<T>(this IList<T> list) => list.Count > 0;

    public static bool AreAllItemsValid(this IEnumerable<SceneObject?>? list) =>
        list?.All(item => item.IsAlive()) ?? false;

    public static void DestroyAllAndClear(this IList<SceneObject>? list)
    {
        if (list is null)
            return;
        for (var i = list.Count - 1; i >= 0; i--)
            list[i]?.Destroy();
        list.Clear();
    }

    public static void DebugLog<T>(this IList<T> list, SharedSystems.Systems system, Debugger.Colour colour)
    {
        foreach (var item in list)
            Debugger.Log($"{item}", system, colour);
    }
}
