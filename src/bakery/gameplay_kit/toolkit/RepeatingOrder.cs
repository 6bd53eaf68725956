namespace VLGameplay;

/// <summary>Reads a list as if its last few entries repeated for ever.</summary>
public static class RepeatingOrder
{
    /// <summary>The default for an empty list; at least the last entry repeats.</summary>
    public static T? At<T>(IReadOnlyList<T>? entries, int index, int repeatLast)
    {
        if (entries is null or [])
            return default;

        var period = Math.Max(repeatLast, 1);
        if (index >= entries.Count)
            index = entries.Count - period + (index - entries.Count) % period;
        return entries[Math.Max(index, 0)];
    }
}
