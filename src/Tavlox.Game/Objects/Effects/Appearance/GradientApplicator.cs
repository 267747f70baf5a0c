namespace Tavlox.Objects;

/// <summary>Shades sprites by their height in the world, so that one gradient runs across all of them.</summary>
public sealed class GradientApplicator : Component
{
    [Copied] Color baseColor = Color.White, GradientStartColor = Color.White, GradientEndColor = Color.White;
    public float GradientYStart, GradientYEnd = 1;
    [Copied] readonly List<SpriteRenderer> Sprites = [];

    protected override void OnUpdate()
    {
        foreach (var sprite in Sprites)
        {
            if (!sprite.Exists)
                continue;
            var bounds = sprite.Bounds;
            (sprite.Color, sprite.Gradient) = (baseColor, (ColorAt(bounds.Min.Y), ColorAt(bounds.Max.Y)));
        }
    }

    Color ColorAt(float y) =>
        Color.Lerp(GradientStartColor, GradientEndColor, Maths.InverseLerp(GradientYStart, GradientYEnd, y));
}
