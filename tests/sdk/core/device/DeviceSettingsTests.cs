/*
 * Checks how device settings turn the device's language, keyboards and advertising id into the
 * values a caller reads. Two tests alter a Device bound to a headless host and query it through
 * DeviceSettingsManager; the third takes the real machine's device through two runs over one
 * folder. An advertising id is not there at once, so the host must be stepped before an answer can
 * be expected.
 */
using Frostivo.Engine.Headless;
using Frostivo.Services;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Device;

using Device = Frostivo.Services.Device;

public class DeviceSettingsTests
{
    [Fact]
    public void LanguageTagsBecomeTableIds_AndKeyboardsAreListedOnce() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var device = new Device { Keyboards = ["de_AT", "", "no such tag"] };
            DeviceStandIns.Provide(host.Host, device);
            var settings = new DeviceSettingsManager().Settings;

            foreach (
                var (tag, code) in new[]
                {
                    ("zh-Hant-TW", "zh_Hant"),
                    ("zh-CN", "zh_Hans"),
                    ("pt-BR", "pt_BR"),
                    ("sr-Latn-RS", "sr_Latn"),
                    ("fr", "fr"),
                }
            )
            {
                device.Language = tag;
                Assert.Equal(code, settings.GetLanguageCode());
            }

            // The underscore of de_AT becomes a hyphen, the empty entry is dropped, and a tag
            // without a known language serves as its own name.
            Assert.Equal([new("de-AT", "Deutsch"), new("no such tag", "no such tag")], settings.GetKeyboards());
            device.Keyboards = [];
            // Still two after the device's list is emptied, because the list from the first call
            // is kept.
            Assert.Equal(2, settings.GetKeyboards().Count);
        });

    [Fact]
    public void EveryoneWhoAsksForTheAdvertisingIdIsAnsweredOnce() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            DeviceStandIns.Provide(host.Host, new Device { AdvertisingId = "abc" });
            var manager = new DeviceSettingsManager();
            List<(string, bool)> answers = [];
            bool Ask() => manager.Settings.RunAdvertisingIdPlugin((id, allowed) => answers.Add((id, allowed)));

            // False means that the id is not known yet. The callback is held until the steps
            // below, whereas the third Ask is answered within its own call.
            Assert.False(Ask());
            Assert.False(Ask());
            Assert.Empty(answers);
            host.Step(2);
            Assert.True(Ask());
            Assert.Equal([("abc", true), ("abc", true), ("abc", true)], answers);

            manager._OnAdvertisingIDReceived("no flag");
            Ask();
            Assert.Equal(("no flag", false), answers[^1]);
        });

    [Fact]
    public void TheRealMachineKeepsOneAdvertisingIdAcrossRuns()
    {
        using var folder = new TempFolder();
        static string IdOfARun(string path)
        {
            using var host = new HeadlessHost(path);
            DeviceStandIns.Provide(host.Host, Device.ThisMachine());
            var id = "";
            new DeviceSettingsManager().Settings.RunAdvertisingIdPlugin((answer, _) => id = answer);
            host.Step();
            host.Quit();
            return id;
        }

        var first = Fresh.Get(folder.Path, static path => IdOfARun(path));
        Assert.True(Guid.TryParse(first, out _));
        // The second run gets the same folder and must answer with the stored id, not with a new
        // Guid.
        Assert.Equal(first, Fresh.Get(folder.Path, static path => IdOfARun(path)));
    }
}
