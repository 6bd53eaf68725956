namespace Frostivo.Content;

/// <summary>The last few things of a kind put to use, which keep what they have built; any other lets go of it.</summary>
/// <param name="forget">Lets go of what one that falls out of the last few holds.</param>
sealed class LastFew<T>(int count, Action<T> forget)
    where T : class
{
    readonly List<T> m_used = [];

    public void Use(T item)
    {
        // Pictures painted ahead on another thread count too.
        lock (m_used)
        {
            if (m_used.Count > 0 && m_used[^1] == item)
                return;
            m_used.Remove(item);
            m_used.Add(item);
            while (m_used.Count > count)
            {
                var oldest = m_used[0];
                m_used.RemoveAt(0);
                forget(oldest);
            }
        }
    }
}
