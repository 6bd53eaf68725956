/*
 * Keeps a stack of playbacks, oldest first, whose last entry is the current state. Play pushes
 * onto it, Advance moves every entry on, and Sample folds their values from oldest to newest.
 * Entries beneath one of full weight no longer show, so they are dropped.
 */
namespace Frostivo.Engine;

/// <summary>A set of states of which one plays, over those that it is still taking over from.</summary>
sealed class AnimatorLayer(Clip[] clips)
{
    readonly List<Playback> m_playbacks = [];

    public IReadOnlyList<Clip> Clips => clips;

    public Playback Current
    {
        get
        {
            if (m_playbacks.Count == 0)
                m_playbacks.Add(new Playback(clips[0], 0, 0));
            return m_playbacks[^1];
        }
    }

    public Clip? Find(string name) => Array.Find(clips, clip => clip.Name == name);

    /// <summary>
    /// The next use of Current starts the first clip again from 0.
    /// </summary>
    public void Rewind() => m_playbacks.Clear();

    public void Play(Clip clip, float normalisedTime, float blendSeconds)
    {
        // Read for its side effect: an empty list gets the first clip, so the new one has
        // something to blend from.
        _ = Current;
        m_playbacks.Add(new Playback(clip, normalisedTime, blendSeconds));
        DropCovered();
    }

    public void Advance(float seconds, List<Action> events)
    {
        var current = Current;
        // Only the current playback collects events; those fading out move on silently.
        foreach (var playback in m_playbacks)
            playback.Advance(seconds, playback == current ? events : null);
        DropCovered();
    }

    /// <summary>The property's value with this layer laid over those below; null where the layer doesn't drive it.</summary>
    public Vector4? Sample(AnimatedProperty property, Vector4? rest, Vector4? below)
    {
        _ = Current;
        var isDriven = false;
        Vector4? blend = null;
        foreach (var playback in m_playbacks)
        {
            var track = playback.Clip.Tracks.GetValueOrDefault(property.Key);
            isDriven |= track is not null;
            // A clip without this track counts as the value below, or else rest, so fades to or
            // from it stay gradual.
            var value = track?.Sample(playback.ClipTime, rest ?? default) ?? below ?? rest;
            // The first value is taken whole, and later ones mix in by weight: linearly, 2 then 6
            // at weight 0.25 gives 3.
            blend = (blend, value) is ({ } from, { } to)
                ? (property.Mix ?? Vector4.Lerp)(from, to, playback.Weight)
                : value ?? blend;
        }
        return isDriven ? blend : null;
    }

    /// <summary>
    /// Needs a playback of full weight in the list: an index of -1 would make RemoveRange throw.
    /// </summary>
    void DropCovered() =>
        m_playbacks.RemoveRange(0, m_playbacks.FindLastIndex(static playback => playback.Weight >= 1));
}
