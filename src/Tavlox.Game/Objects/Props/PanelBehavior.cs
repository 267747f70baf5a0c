namespace Tavlox.Objects;

/// <summary>A sign, whose picture the builder picks by setting its health.</summary>
public sealed class PanelBehavior : LevelObjectBehavior
{
    /// <summary>In the order of <see cref="Image"/>.</summary>
    public List<Sprite> sprites = [];

    public SpriteRenderer spriteRenderer = null!;

    public enum Image
    {
        RightArrow,
        SpaceKey,
        EKey,
        Climbing,
        Edit,
        Bumper,
        Danger,
        Code,
        StoneBlock,
        Mine,
        WoodBox,
    }

    public void ResetSprite() =>
        spriteRenderer.Sprite = sprites.ElementAtOrDefault(Require<Health>().CurrentHealth - 1) ?? sprites[(int)Image.Danger];

    protected override void OnStart() => ResetSprite();
}
