namespace Frostivo.Content;

/// <summary>A finished cake as a customer pictures it; an absent ingredient is a stage that the level lacks.</summary>
public sealed record CakeRecipe(
    string Name,
    CakePattern Pattern,
    string Dough,
    string? Glaze,
    string? Icing,
    string? Topping
);
