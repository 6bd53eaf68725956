/*
 * Checks when location recording starts: the settings present at boot must switch it on and list
 * the device's country in capitals, and settings that arrive later in the run start nothing. Each
 * case boots with its own huqSettings group.
 */
using Frostivo.Services;
using VLCore;
using VLCore.Native;
using VLGameSettings.GameSettings;

namespace Frostivo.Tests.Sdk.Core.Device;

public class LocationDataTests
{
    [Theory]
    [InlineData("""{ "initialiseHuqSDK": true, "huqCountries": ["FR", "US"] }""", true)]
    [InlineData("""{ "initialiseHuqSDK": true, "huqCountries": ["us"] }""", false)]
    [InlineData("""{ "initialiseHuqSDK": false, "huqCountries": ["US"] }""", false)]
    [InlineData("""{ "initialiseHuqSDK": true }""", false)]
    [InlineData("null", false)]
    public void OnlyTheFirstSettingsOfARunCanStartRecording(string group, bool records) =>
        Fresh.Run(
            group,
            records,
            static (group, records) =>
            {
                using var game = Booted.Start(
                    new()
                    {
                        Settings = $$"""{ "huqSettings": {{group}} }""",
                        Device = new() { Country = "us" },
                    }
                );
                game.RunFor(3);
                // This group would allow recording in the US, so the false rows show that an
                // update comes too late to start it.
                Hubrix.GameSettings.GetGameSettings()!.huqSettings = new()
                {
                    initialiseHuqSDK = true,
                    huqCountries = ["US"],
                };
                GameSettingsEvents.SendGameSettingsUpdatedEvent();

                var recorder = (LocationRecorderStandIn)Host.Port<ILocationRecorder>();
                // Without a key ?.Length gives null; a started recorder holds one of 36
                // characters.
                Assert.Equal(records ? 36 : null, recorder.ApiKey?.Length);
            }
        );
}
