namespace Frostivo.Engine;

/// <summary>One run of a clip.</summary>
sealed class Playback(Clip clip, float normalisedStart, float blendSeconds)
{
    // Thirty frames of a thirtieth must make a second, however the sum was rounded.
    const double TOLERANCE = 1e-5;

    double m_time = (double)normalisedStart * clip.Length;
    float m_age;

    public Clip Clip => clip;
    public bool HasAdvanced => m_age > 0;
    public float NormalisedTime => clip.Length > 0 ? (float)(m_time / clip.Length) : 1;

    /// <summary>How far it has taken over from the playbacks before it.</summary>
    public float Weight => m_age >= blendSeconds ? 1 : Ease.InOut(m_age / blendSeconds);

    public float ClipTime => (float)(IsCyclic ? m_time % clip.Length : m_time);

    bool IsCyclic => clip.Loops && clip.Length > 0;

    /// <summary>Moves on, and lists the events that it passes, in order.</summary>
    public void Advance(float seconds, List<Action>? passed)
    {
        // Only a run from the very start includes its starting point; one that resumes has been there before.
        var from = !HasAdvanced && normalisedStart == 0 ? -1 : m_time;
        m_age += seconds;
        m_time += seconds;
        if (
            clip.Length > 0
            && Math.Round(m_time / clip.Length) * clip.Length is var end and > 0
            && Math.Abs(m_time - end) < TOLERANCE
        )
            m_time = end;
        if (clip.Cues.Count > 0)
            passed?.AddRange(CuesBetween(from, m_time).OrderBy(cue => cue.Time).Select(cue => cue.Action));
    }

    IEnumerable<(double Time, Action Action)> CuesBetween(double from, double to)
    {
        var (first, last) = IsCyclic ? ((long)(Math.Max(from, 0) / clip.Length), (long)(to / clip.Length)) : (0, 0);
        for (var cycle = first; cycle <= last; cycle++)
        {
            foreach (var cue in clip.Cues)
            {
                var time = cycle * (double)clip.Length + (cue.Time ?? clip.Length);
                if (time > from && time <= to)
                    yield return (time, cue.Action);
            }
        }
    }
}
