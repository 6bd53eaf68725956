/*
 * Plays a level on the game's stepped clock, gathers its sound in memory, then writes it as a
 * 16-bit WAV and prints how loud it was. Listen runs after each frame and pulls as much sound as
 * game time has passed, so the machine's speed doesn't change the length. It shares the samples,
 * the clips heard and the carried fraction with Record.
 */
using Frostivo.Content;
using TextWriter = System.IO.TextWriter;

namespace Frostivo.Playtest;

/// <summary>Records what the speakers play through the first level, as a sound card would hear it.</summary>
public static class Mix
{
    // The limiter bends everything above this, so a mix that reaches it often is too loud.
    const float KNEE = 0.7f;

    /// <summary>Writes a WAV file, and prints when each sound starts, in which stage, and the loudest moments.</summary>
    public static int Record(Launch launch, string path, TextWriter output)
    {
        using var game = Game.Start(launch);
        foreach (var field in typeof(VLAudio.AudioSoundList).GetFields())
            _ = (field.GetValue(Sounds.List) as VLAudio.AudioClipReference)?.audioClip?.Samples;

        List<float> samples = [];
        HashSet<SoundClip> heard = [];
        var carried = 0.0;
        game.FrameEnded += Listen;
        game.PlayLevel();
        game.RunToShop();
        game.FrameEnded -= Listen;

        Write(path, samples);
        // Max throws on an empty list, so a recording without samples counts as silence.
        var peak = samples.Count == 0 ? 0 : samples.Max(Math.Abs);
        var bent = samples.Count(sample => Math.Abs(sample) > KNEE);
        output.WriteLine(
            $"{samples.Count / Speakers.CHANNELS / (double)Speakers.SAMPLE_RATE:0.0} s, peak {Decibels(peak):0.0} dBFS, "
                + $"{bent} of {samples.Count} samples above the limiter's knee ({Decibels(KNEE):0.0} dBFS)"
        );
        return 0;

        void Listen()
        {
            var now = samples.Count / Speakers.CHANNELS / (double)Speakers.SAMPLE_RATE;
            foreach (var clip in Speakers.Playing.Where(heard.Add))
                output.WriteLine($"{now, 6:0.00} s  {Stage(), -10} {clip.Name}");
            // Forgets clips that have stopped, so that they are listed again when they next start;
            // one that plays on is listed once.
            heard.IntersectWith(Speakers.Playing);

            // Carries the fraction over: at 800.4 a frame it pulls 800, 800, then 801. Without
            // this the recording would fall behind the game.
            carried += game.FrameLength * Speakers.SAMPLE_RATE;
            var frames = (int)carried;
            carried -= frames;
            var buffer = new float[frames * Speakers.CHANNELS];
            Speakers.Pull(buffer);
            samples.AddRange(buffer);
        }
    }

    static string Stage() =>
        GameManager.Instance is { } manager && Game.Level is not null ? manager.CurrentStageType().ToString() : "";

    /// <summary>
    /// Full scale gives 0 and 0.7 gives -3.1; the floor turns silence into -180 instead of minus
    /// infinity.
    /// </summary>
    static double Decibels(float level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    static void Write(string path, List<float> samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = samples.Count * sizeof(short);
        file.Write("RIFF"u8);
        // RIFF counts what follows its own first 8 bytes: the other 36 of the header, and the
        // samples.
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        // The casts decide how many bytes BinaryWriter writes, so the header's layout depends on
        // them.
        file.Write((short)1);
        file.Write((short)Speakers.CHANNELS);
        file.Write(Speakers.SAMPLE_RATE);
        file.Write(Speakers.SAMPLE_RATE * Speakers.CHANNELS * sizeof(short));
        file.Write((short)(Speakers.CHANNELS * sizeof(short)));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        // Clamped first, as a sample beyond full scale wouldn't fit a short: 1.2 becomes 32767.
        foreach (var sample in samples)
            file.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
