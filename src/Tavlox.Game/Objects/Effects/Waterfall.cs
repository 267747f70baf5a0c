namespace Tavlox.Objects;

/// <summary>Scrolls its tiled picture.</summary>
public sealed class Waterfall : Component
{
    /// <summary>Picture heights a second.</summary>
    public float speed;

    protected override void OnUpdate() => Require<SpriteRenderer>().Scroll = new(0, Maths.Repeat(Time.Now * speed, 1));
}
