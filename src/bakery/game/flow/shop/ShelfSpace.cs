/// <summary>Marks a place for a shelf on the shop's wall.</summary>
public sealed class ShelfSpace : Component;
