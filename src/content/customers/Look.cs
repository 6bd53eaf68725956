namespace Frostivo.Content;

/// <summary>What tells one customer from another.</summary>
/// <param name="Skin">The colour of the head and hands.</param>
/// <param name="Top">The colour of the body and sleeves.</param>
/// <param name="Head">Hair, hat and glasses, around a head at the origin.</param>
/// <param name="Clothes">What is worn over the body, whose hips are at the origin.</param>
sealed record Look(Colour Skin, Colour Top, Func<Mesh> Head, Func<Mesh> Clothes);
