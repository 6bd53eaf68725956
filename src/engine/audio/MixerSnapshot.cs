/*
 * Holds the volumes given to Mixer.Snapshot until Apply writes them to the mixer's groups and
 * becomes its Current.
 */
namespace Frostivo.Engine;

/// <summary>A volume for each group of a mixer.</summary>
public sealed class MixerSnapshot
{
    readonly Mixer m_mixer;
    readonly Dictionary<MixerGroup, float> m_volumes;

    internal MixerSnapshot(string name, Mixer mixer, Dictionary<MixerGroup, float> volumes) =>
        (Name, m_mixer, m_volumes) = (name, mixer, volumes);

    public string Name { get; }

    public void Apply()
    {
        m_mixer.Current = this;
        // Walks the mixer's groups, not the dictionary, so a group left at 0.2 by an earlier
        // snapshot returns to 1 when unnamed here.
        foreach (var group in m_mixer.Groups)
            group.Volume = m_volumes.GetValueOrDefault(group, 1);
    }

    public override string ToString() => Name;
}
