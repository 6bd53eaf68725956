/*
 * Turns bars written as text into two looping stereo clips. Arrange works out a clip's length and
 * gives Tape.Clip a recorder, which makes a Waltz when the clip is first heard and sends it the
 * bars in order. PlayBar splits each bar into a chord, for the bass and Accompany, and a melody
 * for Sing. Their sounds land on the tape at times that Seconds reckons from m_bar, so bars must
 * be played in sequence.
 */
using System.Globalization;

namespace Frostivo.Content;

/// <summary>The bakery's tune: a little waltz in F major.</summary>
sealed class Waltz
{
    const int BEATS_PER_BAR = 3;

    // A bar is its chord and then its melody. A note lasts a beat unless a colon says otherwise, and "-" is a rest.
    static readonly string[] s_question =
    [
        "F    A5:1.5 G5:.5 F5",
        "Am   E5 C5:2",
        "Bb   D5:.5 F5:.5 Bb5 A5:.5 G5:.5",
        "F    A5:2 C5",
        "Gm   Bb5:1.5 A5:.5 G5",
        "Dm   F5 D5:2",
        "G7   D5:.5 F5:.5 A5 G5:.5 F5:.5",
        "C7   G5:2 C5",
    ];

    /// <summary>
    /// Seven bars, to which each arrangement adds an eighth. The first three come from s_question,
    /// which must stay declared above, as static fields are filled in textual order.
    /// </summary>
    static readonly string[] s_answer =
    [
        .. s_question[..3],
        "D7   A5:2 F#5",
        "Gm   G5 Bb5 D6",
        "C7   C6:1.5 Bb5:.5 E5",
        "F    F5:3",
    ];

    static readonly string[] s_bridge =
    [
        "Bb   D6:2 Bb5",
        "Bbm  Db6:2 Bb5",
        "F    C6:1.5 A5:.5 F5",
        "Dm   A5:3",
        "Gm   Bb5 A5 G5",
        "G7   B5 A5 G5",
        "C    C6:2 G5",
        "C7   Bb5 G5 E5",
    ];

    const string INTO_BRIDGE = "F7   - F5:.5 G5:.5 A5";
    const string INTO_START = "C7   -:2 C5";

    // The bass note, and then the three that are strummed.
    static readonly Dictionary<string, string> s_chords = new()
    {
        ["F"] = "F2 A3 C4 F4",
        ["F7"] = "F2 A3 C4 Eb4",
        ["Gm"] = "G2 Bb3 D4 G4",
        ["G7"] = "G2 B3 D4 F4",
        ["Am"] = "A2 A3 C4 E4",
        ["Bb"] = "Bb2 Bb3 D4 F4",
        ["Bbm"] = "Bb2 Bb3 Db4 F4",
        ["C"] = "C3 G3 C4 E4",
        ["C7"] = "C3 G3 Bb3 E4",
        ["Dm"] = "D3 A3 D4 F4",
        ["D7"] = "D3 A3 C4 F#4",
    };

    /// <summary>
    /// Sounds already made for this waltz. Tape.Add only reads a sound, so one array can be laid
    /// down many times, and m_beat is fixed, so the length in beats will do as a key.
    /// </summary>
    readonly Dictionary<(Instrument, string Note, float Beats), float[]> m_notes = [];
    readonly float[] m_shake = Synth.Shake(0.12f);
    readonly Random m_unevenness = new(3);
    readonly Tape m_tape;
    readonly float m_beat;
    int m_bar;

    Waltz(Tape tape, float beat) => (m_tape, m_beat) = (tape, beat);

    [Flags]
    enum Band
    {
        Marimba = 1,
        MusicBox = 2,
        Strum = 4,
        Ripple = 8,
        Reed = 16,
        Shaker = 32,
    }

    public static SoundClip WholeBand() =>
        Arrange(
            "MusicMain",
            beatsPerMinute: 108,
            (s_question, Band.Marimba | Band.Strum),
            ([.. s_answer, INTO_BRIDGE], Band.Marimba | Band.Strum | Band.Shaker),
            (s_bridge, Band.MusicBox | Band.Ripple | Band.Reed),
            ([.. s_answer, INTO_START], Band.Marimba | Band.MusicBox | Band.Strum | Band.Reed | Band.Shaker)
        );

    public static SoundClip Lullaby() =>
        Arrange(
            "MusicMenu",
            beatsPerMinute: 90,
            (s_question, Band.MusicBox | Band.Ripple),
            ([.. s_answer, INTO_START], Band.MusicBox | Band.Ripple | Band.Reed)
        );

    static SoundClip Arrange(string name, float beatsPerMinute, params (string[] Bars, Band Band)[] sections)
    {
        var beat = 60 / beatsPerMinute;
        // WholeBand has 32 bars, so 32 * 3 * 60 / 108 makes about 53.3 seconds. A length that
        // didn't match the bars would break the beat where the loop joins.
        var seconds = sections.Sum(section => section.Bars.Length) * BEATS_PER_BAR * beat;
        return Tape.Clip(name, seconds, peak: 0.3f, Record, loops: true);

        void Record(Tape tape)
        {
            var waltz = new Waltz(tape, beat);
            foreach (var (bars, band) in sections)
                Array.ForEach(bars, bar => waltz.PlayBar(bar, band));
            // This comes last because it works only on what is already on the tape.
            tape.Reverberate(0.3f);
        }
    }

    void PlayBar(string bar, Band band)
    {
        var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var chord = s_chords[words[0]].Split(' ');
        Play(Instrument.Bass, chord[0], 0, 2.5f, 0.5f, 0);
        Accompany(chord[1..], band);
        Sing(words[1..], band);
        // Moves Seconds on by three beats, so it must wait until the whole bar is laid.
        m_bar++;
    }

    void Accompany(string[] chord, Band band)
    {
        foreach (var (i, note) in chord.Index())
        {
            if (band.HasFlag(Band.Strum))
            {
                // Beats count from 0. This strum starts with the lowest note on beat 1; the next
                // starts with the highest, at 2.05 - 0.025 * 2 = 2.
                Play(Instrument.Ukulele, note, 1 + 0.025f * i, 0.7f, 0.2f, -0.4f);
                Play(Instrument.Ukulele, note, 2.05f - 0.025f * i, 0.6f, 0.15f, -0.4f);
            }
            if (band.HasFlag(Band.Reed))
                Play(Instrument.Reed, note, 0, BEATS_PER_BAR, 0.06f, 0.6f * (i - 1));
        }
        for (var quaver = 1; quaver < 2 * BEATS_PER_BAR; quaver++)
        {
            // The index runs 0, 1, 2, 1, 0 over quavers 1 to 5, up the chord and down again, so a
            // chord needs three notes besides its bass.
            if (band.HasFlag(Band.Ripple))
                Play(Instrument.Ukulele, chord[2 - Math.Abs(quaver - 3)], quaver / 2f, 1, 0.26f, -0.4f);
            if (band.HasFlag(Band.Shaker) && quaver > 1)
                m_tape.Add(m_shake, Seconds(quaver / 2f), quaver % 2 == 0 ? 0.06f : 0.03f, 0.5f);
        }
    }

    void Sing(string[] melody, Band band)
    {
        var at = 0f;
        foreach (var parts in melody.Select(word => word.Split(':')))
        {
            var beats = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            // HasFlag with two flags is true only when both are set, so the level drops to 0.55
            // only when the two instruments double the tune. The accent is for a note on the
            // downbeat; after an opening rest there is none.
            var level = (at == 0 ? 0.62f : 0.52f) * (band.HasFlag(Band.Marimba | Band.MusicBox) ? 0.55f : 1);
            if (parts[0] != "-" && band.HasFlag(Band.Marimba))
                Play(Instrument.Marimba, parts[0], at, beats + 1, level, 0.15f);
            if (parts[0] != "-" && band.HasFlag(Band.MusicBox))
                Play(Instrument.MusicBox, parts[0], at, beats + 0.5f, 0.85f * level, 0.3f);
            at += beats;
        }
    }

    void Play(Instrument instrument, string note, float at, float beats, float level, float pan)
    {
        if (!m_notes.TryGetValue((instrument, note, beats), out var sound))
            m_notes[(instrument, note, beats)] = sound = instrument.Play(Synth.Hertz(note), beats * m_beat);
        // No hand is exact, and music that is sounds like a machine.
        var late = 0.008f * m_unevenness.NextSingle();
        m_tape.Add(sound, Seconds(at) + late, level * (0.88f + 0.12f * m_unevenness.NextSingle()), pan);
    }

    /// <summary>
    /// Beat 1 of the fifth bar at 90 beats a minute, for example, is (4 * 3 + 1) * 60 / 90, or
    /// about 8.67 seconds.
    /// </summary>
    double Seconds(float beatOfBar) => (m_bar * BEATS_PER_BAR + beatOfBar) * (double)m_beat;
}
