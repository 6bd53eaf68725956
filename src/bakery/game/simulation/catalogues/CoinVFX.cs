/// <summary>Marks the burst of coins that a shelf shows when it pays.</summary>
public sealed class CoinVFX : Component;
