using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Serves the settings document, bare of hits and order as the real service does.</summary>
sealed class SettingsEndpoint(ServedContent content) : IEndpoint
{
    public HttpAnswer? Handle(BackendRequest request) =>
        request is { Method: "GET", Path: [_] }
            ? Envelope.Success(new JsonObject { ["settings"] = content.Dated("settings", content.Settings)[0] })
            : null;
}
