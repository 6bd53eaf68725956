using System.Reflection;

namespace Frostivo.Engine;

/// <summary>The components that override one hook, in calling order.</summary>
sealed class HookList(string hookName, Action<Component> hook)
{
    readonly Dictionary<Type, bool> m_overrides = [];
    readonly List<Entry> m_entries = [];
    readonly List<Entry> m_newcomers = [];

    public bool HasNewcomers => m_newcomers.Count > 0;

    /// <summary>Lists a component unless its class leaves the hook empty: thousands of sprinkles cost nothing.</summary>
    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!m_overrides.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            m_overrides[type] = overrides = method!.DeclaringType != typeof(Component);
        }
        if (overrides)
            m_newcomers.Add(new Entry(component, component.Run, component.UpdateOrder));
    }

    /// <summary>Calls the hook on all who were listed before this call began.</summary>
    public void Run()
    {
        m_entries.RemoveAll(static entry => !entry.IsCurrent);
        foreach (var newcomer in m_newcomers)
        {
            var index = m_entries.Count;
            while (index > 0 && m_entries[index - 1].Order > newcomer.Order)
                index--;
            m_entries.Insert(index, newcomer);
        }
        m_newcomers.Clear();

        foreach (var entry in m_entries)
        {
            if (entry.IsCurrent)
                Hooks.Call(entry.Component, hook);
        }
    }

    public void ForgetCalled() => m_entries.Clear();

    readonly record struct Entry(Component Component, int Run, int Order)
    {
        public bool IsCurrent => Component.IsRunning && Component.Run == Run;
    }
}
