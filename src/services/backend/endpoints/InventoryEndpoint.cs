/*
 * Answers a GET on a one-part path with the inventory document that LedgerEndpoint writes, and
 * other requests with null.
 */
namespace Frostivo.Services.Backend;

/// <summary>Serves a player's inventory.</summary>
sealed class InventoryEndpoint(Players players) : IEndpoint
{
    public HttpAnswer? Handle(BackendRequest request) =>
        request is { Method: "GET", Path: [_] }
            ? Envelope.Success(Envelope.Resources([players.Document(request.PlayerId, LedgerEndpoint.INVENTORY)]))
            : null;
}
