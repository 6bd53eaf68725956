/*
 * Answers each request with an already completed failure, so a caller neither waits nor catches.
 */
namespace Frostivo.Engine;

/// <summary>A machine that is offline.</summary>
public sealed class NoNetwork : INetwork
{
    public bool IsReachable => false;

    public Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation) =>
        Task.FromResult(HttpAnswer.Failure("No network connection"));
}
