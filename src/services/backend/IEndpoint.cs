namespace Frostivo.Services.Backend;

/// <summary>One family of paths of the backend.</summary>
public interface IEndpoint
{
    bool NeedsSignature(BackendRequest request) => true;

    /// <summary>The answer, or null when the endpoint has no such method or path.</summary>
    HttpAnswer? Handle(BackendRequest request);
}
