namespace VLServer.Requests;

/// <summary>The player's balance in each currency.</summary>
public sealed class Bank : ServerObjectDocument
{
    [Key("balances")]
    public Dictionary<string, int>? balances;
}
