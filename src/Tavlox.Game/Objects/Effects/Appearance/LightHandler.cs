namespace Tavlox.Objects;

/// <summary>Gives a sprite its lightmap, and another one while lightning flashes.</summary>
public sealed class LightHandler : Component
{
    public Sprite? lightmap, lightmapThunder;
    public bool inThunder;

    SpriteRenderer sprite = null!;

    public void SwitchLightmap() => inThunder = !inThunder;

    protected override void OnStart() => sprite = Require<SpriteRenderer>();

    protected override void OnLateUpdate() => sprite.Lightmap = (inThunder ? lightmapThunder : null) ?? lightmap;
}
