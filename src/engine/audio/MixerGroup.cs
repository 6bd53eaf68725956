namespace Frostivo.Engine;

/// <summary>A volume that every source routed to it shares.</summary>
public sealed class MixerGroup
{
    readonly MixerGroup? m_parent;

    internal MixerGroup(string name, MixerGroup? parent) => (Name, m_parent) = (name, parent);

    public string Name { get; }
    public float Volume { get; internal set; } = 1;

    internal float Gain => Volume * (m_parent?.Gain ?? 1);
}
