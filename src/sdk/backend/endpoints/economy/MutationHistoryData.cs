namespace VLServer.Requests;

/// <summary>The last ledger entry that the backend has taken in.</summary>
public sealed class MutationHistoryData : ServerObjectDocument
{
    [Key("current_mutation_index")]
    public int currentMutationIndex;
}
