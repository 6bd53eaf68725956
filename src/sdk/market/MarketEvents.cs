namespace VLMarket.Events;

/// <summary>The market's announcements.</summary>
public static class MarketEvents
{
    public static event Action? ProductsFetched;
    public static event Action? ProductPurchased;

    /// <summary>The item catalogue was rebuilt, from a cached or a fresh answer.</summary>
    public static event Action? InventoryItemsFetched;

    /// <summary>The backend sent the player's inventory.</summary>
    public static event Action? InventoryFetched;

    public static event Action? BankFetched;

    /// <summary>A change of a currency was written into the ledger.</summary>
    public static event Action? CurrencyUpdated;

    public static void SendProductsFetchedEvent() => ProductsFetched?.Invoke();

    public static void SendProductPurchasedEvent() => ProductPurchased?.Invoke();

    public static void SendInventoryItemsFetchedEvent() => InventoryItemsFetched?.Invoke();

    public static void SendInventoryFetchedEvent() => InventoryFetched?.Invoke();

    public static void SendBankFetchedEvent() => BankFetched?.Invoke();

    public static void SendEventCurrencyUpdate() => CurrencyUpdated?.Invoke();
}
