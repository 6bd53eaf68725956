using Frostivo.Engine.Headless;
using Frostivo.Services;

namespace Frostivo.Tests.Engine.Media;

public class VideoPlayerTests
{
    [Fact]
    public void PlaysInStoppedTimeToItsEndOrRoundAndRound() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (player, decoder) = Make(host);
            // Scaled time stands still from here on, so the frames counted below must advance
            // without it.
            Time.Scale = 0;

            player.Prepare();
            host.RunFor(1);
            Assert.Equal((true, false, 0, 90), (player.IsPrepared, player.IsPlaying, player.Frame, player.FrameCount));
            player.Play();
            // Frames count from 0, so 89 steps reach the last of 90 and the next step ends the
            // video.
            host.Step(89);
            Assert.Equal((true, 89), (player.IsPlaying, player.Frame));
            host.Step();
            Assert.Equal((false, false), (player.IsPlaying, player.HasFailed));

            player.Loops = true;
            player.Play();
            Assert.True(player.IsPlaying);
            // Two rounds of 90 and ten frames more take 190 steps; the one left over goes into
            // starting again.
            host.Step(191);
            Assert.Equal((true, 10), (player.IsPlaying, player.Frame));
            // Brings it to about frame 80, so the player is destroyed in mid-play and must still
            // close its file.
            host.Step(70);
            player.Owner.DestroyNow();
            Assert.Empty(decoder.OpenFiles);
        });

    [Fact]
    public void SoundObeysThePlayerAndItsOutput() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (player, _) = Make(host);
            player.Play();
            host.Step();
            Assert.Equal(VideoDecoderStandIn.SOUND_LEVEL, Level());

            player.IsMuted = true;
            Assert.Equal(0, Level());
            (player.IsMuted, player.Output) = (false, player.Owner.Add(new SoundSource { Volume = 0.5f }));
            Assert.Equal(VideoDecoderStandIn.SOUND_LEVEL / 2, Level());
            player.Stop();
            Assert.Equal(0, Level());

            static float Level()
            {
                var samples = new float[4096];
                Speakers.Pull(samples);
                return samples[^1];
            }
        });

    static (VideoPlayer, VideoDecoderStandIn) Make(HeadlessHost host)
    {
        var decoder = new VideoDecoderStandIn();
        host.Host.Provide<IVideoDecoder>(decoder);
        var path = Path.Combine(host.Host.DataFolder, "video.mp4");
        File.WriteAllBytes(path, []);
        return (new SceneObject().Spawn().Add(new VideoPlayer { Path = path }), decoder);
    }
}
