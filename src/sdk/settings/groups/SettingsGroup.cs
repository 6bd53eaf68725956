using VLServer.Requests;

namespace VLGameSettings.GameSettings;

/// <summary>A group of the settings, whose keys are the names of its public fields; durations are in milliseconds.</summary>
public abstract class SettingsGroup : ServerObjectBase
{
    protected override void AddMappings() =>
        AddMappingsByName(FieldsOf(GetType()).Where(field => field.IsPublic).Select(field => field.Name));
}
