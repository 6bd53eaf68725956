/*
 * Creates the mixer, records the clips in code, and packs both into the AudioInterface for the
 * audio manager. An entry in List goes through Effect, which records a clip at a given peak, or
 * through Jingle, which adds reverberation and a fixed peak before calling Effect; the two pieces
 * of music come ready-made from Waltz. Mixer and List are filled once, when the class is
 * initialised, and later calls share them. The mixer starts muted, so a snapshot must be applied
 * before anything is heard.
 */
using VLAudio;
using VLAudio.Interface;
using static Frostivo.Content.Instrument;
using static Frostivo.Content.Synth;

namespace Frostivo.Content;

/// <summary>The game's mixer, its music, and its sound effects, which keep to the music's key.</summary>
public static class Sounds
{
    // The full-meter jingle plays on channel 3. Without a group there it would bypass the mixer, and the effects switch.
    public static Mixer Mixer { get; } = Silenced(new Mixer("Master", "Music", "SFX", "Jingles"));

    /// <summary>
    /// Effect takes a length in seconds, a peak and a recording; Jingle takes no peak. In Run, the
    /// number after the notes is the gap between their starts, with 0 for a chord, and "at" delays
    /// the whole run. The layers are timed against each other: in NewRecord the fourth marimba note
    /// falls at 3 * 0.11 = 0.33, just when the ukulele enters, and the music box follows one step
    /// later at 0.44. Changing a gap therefore means changing the "at" of the layers that follow
    /// it.
    /// </summary>
    public static AudioSoundList List { get; } =
        new()
        {
            MusicMain = new() { audioClip = Waltz.WholeBand() },
            MusicMenu = new() { audioClip = Waltz.Lullaby() },
            AutoButton = Effect(
                "AutoButton",
                0.08f,
                0.22f,
                tape => tape.Add(Bloop("F4", "C5", 0.07f)).Run(Woodblock, "C6", 0, level: 0.25f)
            ),
            ButtonPositive = Effect("ButtonPositive", 0.45f, 0.3f, tape => tape.Run(Marimba, "F5 C6", 0.07f)),
            ButtonNegative = Effect("ButtonNegative", 0.4f, 0.26f, tape => tape.Run(Marimba, "C5 F4", 0.07f)),
            Talk = Effect("Talk", 0.06f, 0.14f, tape => tape.Add(Bloop("C5", "G4", 0.06f))),
            Rise = Effect("Rise", 0.07f, 0.18f, tape => tape.Add(Bloop("A4", "C5", 0.07f))),
            CoinWidgetTallyUp = Effect("CoinWidgetTallyUp", 0.2f, 0.16f, tape => tape.Run(Coin, "C6 F6", 0.04f)),
            CoinWidgetTallyDown = Effect("CoinWidgetTallyDown", 0.2f, 0.14f, tape => tape.Run(Coin, "C6 G5", 0.04f)),
            UpgradeButton = Jingle(
                "UpgradeButton",
                0.8f,
                tape => tape.Add(Bloop("F3", "F4", 0.14f)).Run(Marimba, "F5 A5 C6 F6", 0.055f, at: 0.04f)
            ),
            BoxFull = Jingle(
                "BoxFull",
                1.3f,
                tape => tape.Run(MusicBox, "C5 F5 A5 C6 F6", 0.06f).Run(Marimba, "F4 C5", 0, at: 0.24f)
            ),
            ProgressRewardTargetHit = Jingle(
                "ProgressRewardTargetHit",
                0.9f,
                tape => tape.Run(MusicBox, "A5 C6 F6", 0.03f)
            ),
            PrizeBoxKeyUnlocked = Jingle(
                "PrizeBoxKeyUnlocked",
                0.9f,
                tape => tape.Run(Woodblock, "G5 D5", 0.07f).Run(MusicBox, "C6 G6", 0.08f, at: 0.16f, level: 0.7f)
            ),
            PrizeBoxCoins = Jingle(
                "PrizeBoxCoins",
                0.9f,
                tape => tape.Add(Shake(0.3f), level: 0.3f).Run(Coin, "C6 G6 D6 A6 F6 G6 C7", 0.055f)
            ),
            PrizeBoxTopReward = Jingle(
                "PrizeBoxTopReward",
                1.9f,
                tape =>
                    tape.Run(Marimba, "F4 A4 C5 F5 A5 C6", 0.06f)
                        .Run(Ukulele, "F3 C4 A4", 0.02f, at: 0.42f, level: 0.6f)
                        .Run(MusicBox, "F6 C6 G6 A6", 0.11f, at: 0.42f, level: 0.7f)
            ),
            NewRecord = Jingle(
                "NewRecord",
                1.7f,
                tape =>
                    tape.Run(Marimba, "C5 C5 C5 F5", 0.11f)
                        .Run(Ukulele, "F3 A3 C4", 0.02f, at: 0.33f, level: 0.6f)
                        .Run(MusicBox, "A5 C6 F6", 0.11f, at: 0.44f, level: 0.8f)
            ),
        };

    /// <summary>The component that start-up hands to the audio manager.</summary>
    public static AudioInterface Interface()
    {
        // Relies on the order of the names given to the Mixer constructor. Music() picks its group
        // from the same list by channel number, so a new group belongs at the end; inserting one
        // earlier would shift the others and mute the wrong sounds.
        var (master, music, effects, jingles) = (Mixer.Groups[0], Mixer.Groups[1], Mixer.Groups[2], Mixer.Groups[3]);
        // A snapshot lists just the groups that it changes. Music silences the effects and the
        // jingles together, since one switch governs both, while None needs only the master,
        // through which the others pass.
        return new AudioInterface
        {
            m_audioMixer = Mixer,
            m_allSnapshot = Mixer.Snapshot("All"),
            m_noneSnapshot = Mixer.Snapshot("None", (master, 0)),
            m_musicSnapshot = Mixer.Snapshot("Music", (effects, 0), (jingles, 0)),
            m_sfxSnapshot = Mixer.Snapshot("SFX", (music, 0)),
            m_audioSoundList = List,
        };
    }

    /// <summary>An object that plays the music for as long as it is in the scene.</summary>
    public static SceneObject Music() =>
        new SceneObject("Music").With(
            new SoundSource
            {
                Clip = List.MusicMain!.audioClip,
                Group = Mixer.Groups[AudioManager.CHANNEL_MUSIC],
                Loops = true,
                PlaysOnEnable = true,
            }
        );

    // The level is in the clip and not in its reference, whose volume would carry over to the channel's one-shots.
    static AudioClipReference Effect(string name, float seconds, float peak, Action<Tape> record) =>
        new() { audioClip = Tape.Clip(name, seconds, peak, record) };

    /// <summary>
    /// Gives the jingles a common peak of 0.4, louder than the plain effects, which range from 0.14
    /// to 0.3. The length has to leave room for the notes and the echo to die away: UpgradeButton
    /// starts its last note at 0.04 + 3 * 0.055 = 0.205 of its 0.8 seconds.
    /// </summary>
    static AudioClipReference Jingle(string name, float seconds, Action<Tape> record) =>
        Effect(
            name,
            seconds,
            0.4f,
            tape =>
            {
                // The notes must be on the tape first, because the reverberation works on what has
                // already been recorded; a note added afterwards would stay dry.
                record(tape);
                tape.Reverberate(0.3f);
            }
        );

    /// <summary>Nothing may be heard until the player's switches have been read.</summary>
    static Mixer Silenced(Mixer mixer)
    {
        // Runs inside the initializer of Mixer, so other code cannot get hold of the mixer before
        // its master is at 0. For the same reason it must use its parameter: the property is still
        // null here.
        mixer.Snapshot("Start", (mixer.Groups[0], 0)).Apply();
        return mixer;
    }
}
