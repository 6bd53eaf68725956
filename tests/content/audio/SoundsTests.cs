/*
 * Checks the samples of the game's sounds for loudness and for clean ends, and the pitch of the
 * synthesiser's notes.
 */
using Frostivo.Content;
using VLAudio;

namespace Frostivo.Tests.Content.Audio;

public class SoundsTests
{
    /// <summary>
    /// The cases come from the fields of AudioSoundList, so a new field is tested without a change
    /// here, and fails if it holds no clip.
    /// </summary>
    public static TheoryData<string> Names => [.. typeof(AudioSoundList).GetFields().Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ASoundIsAudible_LeavesHeadroom_AndHasNoClickAtItsEnds(string name)
    {
        var clip = ((AudioClipReference)typeof(AudioSoundList).GetField(name)!.GetValue(Sounds.List)!).audioClip!;
        var samples = clip.Samples;

        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.5f);
        for (var side = 0; side < 2; side++)
        {
            // Left and right samples alternate, so side 0 reads the fourth and second from the
            // end, and side 1 the third and the last.
            var (beforeLast, last, first) = (samples[^(4 - side)], samples[^(2 - side)], samples[side]);
            if (name.StartsWith("Music"))
            {
                Assert.True(clip.Length >= 30);
                // Music must loop without a jump: the first sample has to lie where the last step
                // leads, so 0.010 and then 0.012 at the end call for 0.014.
                Assert.Equal(last + (last - beforeLast), first, 0.0005f);
            }
            else
            {
                Assert.Equal(0, Math.Abs(first) + Math.Abs(last), 0.0005f);
            }
        }
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("F#5", 739.99f)]
    public void NotesAreInTune(string note, float hertz) => Assert.Equal(hertz, Synth.Hertz(note), 0.01f);
}
