namespace Frostivo.Engine;

/// <summary>A master group and the groups under it, whose volumes are switched together by snapshots.</summary>
public sealed class Mixer
{
    public Mixer(string master, params IEnumerable<string> groups)
    {
        var top = new MixerGroup(master, null);
        Groups = [top, .. groups.Select(name => new MixerGroup(name, top))];
    }

    /// <summary>The master first.</summary>
    public IReadOnlyList<MixerGroup> Groups { get; }

    /// <summary>The snapshot that was applied last.</summary>
    public MixerSnapshot? Current { get; internal set; }

    /// <summary>A set of volumes; a group that it doesn't name is at full volume.</summary>
    public MixerSnapshot Snapshot(string name, params IEnumerable<(MixerGroup Group, float Volume)> volumes) =>
        new(name, this, volumes.ToDictionary());
}
