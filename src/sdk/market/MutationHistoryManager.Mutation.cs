namespace VLMarket.Market;

/// <summary>The ledger of currency and inventory changes on their way to the backend.</summary>
public sealed partial class MutationHistoryManager
{
    /// <summary>The side of the ledger that an entry belongs to.</summary>
    public enum ObjectType
    {
        BANK,
        INVENTORY,
    }

    /// <summary>One change of a balance or an item count.</summary>
    public sealed class Mutation
    {
        public int mutationIndex;
        public int amount;
        public string type = "";
        public string? description;
        public ObjectType objectType;

        /// <summary>The currency code or the item code.</summary>
        public string objectKey = "";
    }
}
