namespace Frostivo.Engine;

/// <summary>What a layer plays; the normalised time counts cycles, and goes on past 1 even for a clip that doesn't loop.</summary>
public readonly record struct AnimatorState(string Name, int NameHash, float NormalisedTime, float Length);
