namespace VLServer.Requests;

/// <summary>How many of each item the player holds.</summary>
public sealed class Inventory : ServerObjectDocument
{
    [Key("balances")]
    public Dictionary<string, int>? balances;

    [Key("player_id")]
    public string? playerID;
}

/// <summary>Reads an inventory.</summary>
public static class InventoryExtensions
{
    public static int GetInventoryItemBalance(this Inventory inventory, string itemCode) =>
        inventory.balances?.GetValueOrDefault(itemCode) ?? 0;
}
