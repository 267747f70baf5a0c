namespace Tavlox.Objects;

/// <summary>Scrolls its tiled picture.</summary>
public sealed class Waterfall : Component
{
    /// <summary>Picture heights a second.</summary>
    public float speed;

    SpriteRenderer Water => field ??= Require<SpriteRenderer>();

    protected override void OnUpdate() => Water.Scroll = new(0, Maths.Repeat(Time.Now * speed, 1));
}
