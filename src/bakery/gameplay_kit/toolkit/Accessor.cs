using VLCore;
using VLCore.Utils;

namespace VLGameplay;

/// <summary>The base of a singleton that walks a list of <typeparamref name="U"/> with a saved index.</summary>
public abstract class Accessor<T, U> : MonoSingleton<T>
    where T : Accessor<T, U>
{
    const int WHOLE_LIST = -1;

    public List<U> m_list = [];

    /// <summary>Without looping, whether an index past the end gives the last element.</summary>
    public bool m_clamp;

    public bool m_loop = true;

    /// <summary>How many of the last elements repeat; -1 for all.</summary>
    public int m_loopLastX = WHOLE_LIST;

    string m_saveKey = "";
    string m_saveSubKey = "";
    bool m_useBuckets;

    string? SubKeyOrNull => m_saveSubKey == "" ? null : m_saveSubKey;

    public void SetList(List<U> list) => m_list = list;

    public void SetList(U[] array) => m_list = [.. array];

    public List<U> GetList() => m_list;

    public void Add(List<U> list) => m_list.AddRange(list);

    public void Add(U item) => m_list.Add(item);

    // It may be given its own list.
    public void Remove(List<U> list) => list.ToList().ForEach(Remove);

    public void Remove(U item) => m_list.Remove(item);

    public U? GetRandom() => m_list.GetRandom();

    public int GetIndex(int defaultValue = 0) =>
        m_useBuckets
            ? Velora.GetInt(m_saveKey, defaultValue, SubKeyOrNull)
            : Preferences.GetInt(m_saveKey + m_saveSubKey, defaultValue);

    public void SetIndex(int value)
    {
        if (m_useBuckets)
            Velora.SetInt(m_saveKey, value, SubKeyOrNull);
        else
            Preferences.SetInt(m_saveKey + m_saveSubKey, value);
    }

    public void IncrementIndex(int increment = 1) => SetIndex(GetIndex() + increment);

    public U? GetCurrent() => Get(GetIndex());

    /// <summary>The default where there is no such element.</summary>
    public U? Get(int index) =>
        m_loop
            ? RepeatingOrder.At(m_list, index, m_loopLastX == WHOLE_LIST ? m_list.Count : m_loopLastX)
            : m_list.ElementAtOrDefault(m_clamp ? Math.Min(index, m_list.Count - 1) : index);

    protected override void Init() =>
        (m_saveKey, m_saveSubKey, m_useBuckets) = (SetIndexSaveKey(), SetIndexSaveSubKey(), UseBuckets());

    protected virtual string SetIndexSaveKey() => "";

    protected virtual string SetIndexSaveSubKey() => "";

    /// <summary>Whether the index is kept in a save bucket, and not in the preferences.</summary>
    protected virtual bool UseBuckets() => false;
}
