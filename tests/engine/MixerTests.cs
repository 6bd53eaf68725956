/*
 * Tests sound from two sides: by the host's clock, which decides whether a source is still
 * playing, and by the samples that Speakers hands out when they are pulled. The clock test never
 * pulls, and its clip throws if anything asks for its samples. The others pull exact numbers of
 * frames and compare the left channel.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class MixerTests
{
    /// <summary>
    /// A constant level means that changes in the output come from the volumes and not from the
    /// clip.
    /// </summary>
    static SoundClip Level(float level) => new("Level", [.. Enumerable.Repeat(level, Speakers.SAMPLE_RATE)]);

    static float[] PullLeft(int frames)
    {
        // Frames are interleaved left and right, so the left channel is at the even indices.
        var buffer = new float[2 * frames];
        Speakers.Pull(buffer);
        return [.. buffer.Where((_, i) => i % 2 == 0)];
    }

    [Fact]
    public void PlayingFollowsTheClockAndSynthesisesNothingWithoutADevice() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var clip = new SoundClip("Unheard", 2, () => throw new InvalidOperationException());
            var source = new SceneObject().Spawn().Add(new SoundSource { Clip = clip, Pitch = 2 });
            bool After(double seconds)
            {
                host.RunFor(seconds);
                return source.IsPlaying;
            }

            // Two seconds at double pitch last 1 s, so with the delay the sound ends at 1.5 s. It
            // plays at 1.4, the 5 s of pause do not count, and 0.2 s more takes it to 1.6.
            source.Play(delaySeconds: 0.5);
            Assert.True(After(1.4));
            source.Pause();
            Assert.False(After(5));
            source.Resume();
            Assert.Equal([true, false], [After(0), After(0.2)]);

            source.Loops = true;
            Assert.False(source.IsPlaying);
            source.Play();
            // Half way through the eleventh round. Switching the loop off lets that round finish:
            // still playing at 10.9 s, over at 11.1 s.
            Assert.True(After(10.5));
            source.Loops = false;
            Assert.Equal([true, false], [After(0.4), After(0.2)]);

            source.Play();
            source.PlayOneShot(clip);
            source.Owner.DestroyNow();
            Assert.Empty(Speakers.Playing);
        });

    [Fact]
    public void DelayPitchAndLoopAreExactToTheSample() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var clip = new SoundClip("Steps", [0.25f, 0.5f]);
            var source = new SceneObject()
                .Spawn()
                .Add(
                    new SoundSource
                    {
                        Clip = clip,
                        Pitch = 0.5f,
                        Loops = true,
                    }
                );

            // The 2.5 samples of delay give two silent frames. Half pitch then reads the clip at
            // 0, 0.5, 1 and 1.5, where 1.5 blends the last sample with the first, 0.375. The pull
            // is split in two to show that the position carries over.
            source.Play(delaySeconds: 2.5 / Speakers.SAMPLE_RATE);

            Assert.Equal([0, 0, 0.25f, 0.375f, 0.5f, 0.375f, 0.25f], [.. PullLeft(3), .. PullLeft(4)]);
        });

    [Fact]
    public void VolumesMultiplyChangesNeverClickAndLoudSumsAreLimited() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var mixer = new Mixer("Master", "Music");
            var source = new SoundSource
            {
                Clip = Level(0.8f),
                Volume = 0.5f,
                Group = mixer.Groups[1],
            };
            new SceneObject().With(source).Spawn();
            List<float> heard = [];
            // A thousand frames leave time for a volume change to fade, and only the last one is
            // taken as the settled level.
            float Settled()
            {
                heard.AddRange(PullLeft(1000));
                return MathF.Round(heard[^1], 4);
            }

            source.Play();
            Assert.Equal(0.4f, Settled());
            // 0.8 × 0.5 from the source is 0.4, and half from each group makes 0.1. The snapshot
            // without settings brings both groups back to full.
            mixer.Snapshot("Quiet", (mixer.Groups[0], 0.5f), (mixer.Groups[1], 0.5f)).Apply();
            Assert.Equal(0.1f, Settled());
            mixer.Snapshot("Full").Apply();
            Assert.Equal(0.4f, Settled());
            source.Stop();
            Assert.Equal(0, Settled());
            // At 0.005 a frame, the drop from 0.4 to silence has to spread over at least 80
            // frames.
            Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.005f));

            // Even at the source's half volume, three of these add up to 1.2, which is beyond full
            // scale.
            for (var i = 0; i < 3; i++)
                source.PlayOneShot(Level(0.8f));
            Assert.InRange(Settled(), 0.9f, 0.999f);
        });
}
