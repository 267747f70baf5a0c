namespace Tavlox.Engine;

/// <summary>A set of the 32 physics layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    /// <summary>Colliders on this layer are found only by a query that names it.</summary>
    public const int UnseenLayer = 2;

    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    /// <summary>What a query sees when it is given no mask.</summary>
    public static LayerMask Default => All.Without(UnseenLayer);

    public bool IsEmpty => Bits == 0;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask = mask.With(layer);
        return mask;
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
    public LayerMask With(int layer, bool included = true) => included ? new(Bits | (1 << layer)) : Without(layer);
    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
