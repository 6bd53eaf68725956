/*
 * Adds a POSTed queue of amounts to the balances in a player's bank and inventory documents, then
 * answers with the history and whichever of the two the request names. Entry.Read parses the queue
 * before a document is touched; Handle then applies the entries in index order and saves
 * everything in one call. The index kept in the history document makes a repeated queue harmless,
 * since entries at or below it are skipped.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Applies a player's ledger entries to the bank and the inventory, each index once.</summary>
sealed class LedgerEndpoint(Players players) : IEndpoint
{
    public const string BANK = "bank";
    public const string INVENTORY = "base_inventory";

    const string HISTORY = "mutation_history_data";
    const string INDEX = "current_mutation_index";

    public HttpAnswer? Handle(BackendRequest request)
    {
        if (request is not { Method: "POST", Path: [_] })
            return null;

        // The whole request is read first, so that a malformed one changes nothing.
        var entries = (request.Args["queue"]?.AsArray() ?? []).Select(Entry.Read).OrderBy(e => e.Index).ToList();
        var returnedTypes = request.Args["returned_object_types"]?.AsArray().GetValues<string>().ToList() ?? [];

        var history = players.Document(request.PlayerId, HISTORY);
        var accounts = new[] { BANK, INVENTORY }.ToDictionary(
            type => type,
            type => players.Document(request.PlayerId, type)
        );
        history[INDEX] ??= 0;
        // Where is lazy, so the stored index is read again after each applied entry, and a repeat
        // within one queue is skipped too. With 4 stored, indexes 6, 4, 5, 5 sort to 4, 5, 5, 6,
        // and only the first 5 and the 6 count.
        foreach (var entry in entries.Where(entry => entry.Index > (int)history[INDEX]!))
        {
            var balances = accounts[entry.ObjectType]["balances"] ??= new JsonObject();
            balances[entry.Code] = ((long?)balances[entry.Code] ?? 0) + entry.Amount;
            history[INDEX] = entry.Index;
        }
        players.Save([history, .. accounts.Values]);

        var returned = accounts.Where(account => returnedTypes.Contains(account.Key));
        return Envelope.Success(Envelope.Resources([history], returned.Select(account => account.Value)));
    }

    sealed record Entry(int Index, string ObjectType, string Code, int Amount)
    {
        public static Entry Read(JsonNode? node)
        {
            var type = (string)Member(node, "object_type")!;
            // A type outside these two throws here, so Handle's lookup in accounts finds a
            // document for every entry.
            var codeKey = type switch
            {
                BANK => "currency_code",
                INVENTORY => "item_code",
                _ => throw new JsonException($"There is no ledger for '{type}'."),
            };
            var parameters = Member(node, "parameters");
            return new(
                (int)Member(node, "mutation_index"),
                type,
                (string)Member(parameters, codeKey)!,
                (int)Member(parameters, "amount")
            );
        }

        static JsonNode Member(JsonNode? node, string key) =>
            node?[key] ?? throw new JsonException($"An entry has no {key}.");
    }
}
