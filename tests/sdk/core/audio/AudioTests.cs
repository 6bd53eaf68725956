using Frostivo.Content;
using VLAds.Ads;
using VLAudio;
using VLCore;

namespace Frostivo.Tests.Sdk.Core.Audio;

public class AudioTests
{
    static AudioClipReference Hum(float seconds, float volume = 1) =>
        new() { audioClip = new SoundClip("Hum", [.. Enumerable.Repeat(0.1f, Tape.Frames(seconds))]), volume = volume };

    [Fact]
    public void TheSwitchesChooseTheSnapshot_YieldToAdverts_AreReported_AndSurviveARestart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Booted.Start(new() { DataFolder = path });
                var records = Booted.WatchRecords();
                Action[] steps =
                [
                    () => { },
                    () => Hubrix.Audio.SFXEnabled = false,
                    AdEvents.SendAdStartedShowEvent,
                    AdEvents.SendAdFailedShowEvent,
                    () => Hubrix.Audio.MusicEnabled = false,
                    () => Hubrix.Audio.SFXEnabled = true,
                    AdEvents.SendAdStartedShowEvent,
                    () => AdEvents.SendAdShownEvent("anywhere"),
                ];
                List<string?> snapshots = [];
                foreach (var step in steps)
                {
                    step();
                    snapshots.Add(Sounds.Mixer.Current?.Name);
                }

                Assert.Equal(["All", "Music", "None", "Music", "None", "SFX", "None", "SFX"], snapshots);
                Assert.Equal(
                    ["Audio SFX 0", "Audio Music 0", "Audio SFX 1"],
                    records
                        .Named("player_interaction")
                        .Select(record => $"{record["app_action_context"]} {record["app_action_value"]}")
                );
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Booted.Start(new() { DataFolder = path });
                Assert.Equal("SFX", Sounds.Mixer.Current?.Name);
            }
        );
    }

    [Fact]
    public void WithBothSwitchesOffNoChannelOfTheGameIsHeard() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            Hubrix.Audio.MusicEnabled = Hubrix.Audio.SFXEnabled = false;
            var heard = new float[200];

            for (var channel = 0; channel <= 3; channel++)
                Hubrix.Audio.PlaySFX(Hum(1), channel: channel);
            Speakers.Pull(heard);
            Assert.Equal(0, heard.Max(Math.Abs));

            Hubrix.Audio.PlaySFX(Hum(1, volume: 0.5f), channel: AudioManager.CHANNEL_ONESHOT);
            Speakers.Pull(heard);
            Assert.Equal(0.1f, heard[^1]);
        });

    [Fact]
    public void OnlyTheClipThatPlaysLastCallsBack_Once_AfterItsOwnLength() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var start = Time.Frame;
            List<string> calls = [];
            Action Note(string name) => () => calls.Add($"{name}@{Time.Frame - start}");

            Hubrix.Audio.PlaySFX(Hum(1), callback: Note("replaced"));
            game.Step(15);
            Hubrix.Audio.PlaySFX(Hum(2), looping: true, callback: Note("loop"));
            Hubrix.Audio.PlaySFX(Hum(1), force: false, callback: Note("unforced"));
            Hubrix.Audio.PlaySFX(Hum(1), channel: 99, callback: Note("nowhere"));
            Hubrix.Audio.PlaySFX(new AudioClipReference(), callback: Note("empty"));
            game.RunFor(6);

            Assert.Equal(["loop@75"], calls);
        });

    [Fact]
    public void FadesStopAtTheirTargets_EvenWhenNoFrameLandsOnThem() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var channel = Hubrix.Audio.GetChannel(AudioManager.CHANNEL_SFX);
            var source = channel.GetAudioSource();
            (float, bool) After(double seconds)
            {
                game.RunFor(seconds);
                return (MathF.Round(source.Volume, 3), source.IsPlaying);
            }

            channel.SetVolume(0.8f);
            Hubrix.Audio.PlaySFX(Hum(1, volume: 0.5f), looping: true);
            Assert.Equal((0.4f, true), After(0));
            channel.Pause(0.25f);
            Assert.Equal([(0.187f, true), (0, false)], [After(0.1), After(1)]);
            channel.Unpause(0.25f);
            Assert.Equal((0.8f, true), After(1));
            Hubrix.Audio.SetChannelVolumeInTime(AudioManager.CHANNEL_SFX, 0.2f, 0.25f);
            Assert.Equal([(0.48f, true), (0.2f, true)], [After(0.1), After(1)]);

            channel.Pause(1);
            channel.Unpause(0);
            Assert.True(After(2).Item2);
        });

    [Theory]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    [InlineData(AudioAutoButton.DONT_TRIGGER_AUTO_SOUND_TAG, true, false)]
    public void APressOnAControlClicks(string tag, bool effectsOn, bool clicks) =>
        Fresh.Run(
            tag,
            effectsOn,
            clicks,
            static (tag, effectsOn, clicks) =>
            {
                using var game = Booted.Start();
                Hubrix.Audio.SFXEnabled = effectsOn;

                game.PressControlTagged(tag);

                Assert.Equal(clicks ? 1 : 0, Speakers.Playing.Count(clip => clip.Name == "AutoButton"));
            }
        );
}
