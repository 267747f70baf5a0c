namespace Tavlox.Core;

public static partial class MiscTools
{
    /// <summary>The component of that kind on the object of each collider that covers the point.</summary>
    public static List<T> GetComponentsAt<T>(Vector2 worldPos) where T : class
    {
        var hits = new List<Collider>();
        Physics.OverlapPointAll(worldPos, LayerMask.Default, hits);
        return ComponentsOf<T>(hits);
    }

    /// <summary>The same for the colliders that touch an upright box around the point.</summary>
    public static List<T> GetComponentsAt<T>(Vector2 worldPos, Vector2 size) where T : class
    {
        var hits = new List<Collider>();
        Physics.OverlapBoxAll(worldPos, size, 0, LayerMask.Default, hits);
        return ComponentsOf<T>(hits);
    }

    static List<T> ComponentsOf<T>(List<Collider> hits) where T : class => [.. hits.Select(hit => hit.Get<T>()).OfType<T>()];
}
