/*
 * Holds one bit per layer index, 0 to 31, so sets combine bitwise.
 */
namespace Frostivo.Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => default;

    /// <summary>
    /// An unknown name is registered as a new layer; indices 0 and 3 give 1 | 8 = 9.
    /// </summary>
    public static LayerMask Of(params IEnumerable<string> names) =>
        new(names.Aggregate(0, (bits, name) => bits | (1 << Layer.Named(name).Index)));

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(Layer layer) => (Bits & (1 << layer.Index)) != 0;
}
