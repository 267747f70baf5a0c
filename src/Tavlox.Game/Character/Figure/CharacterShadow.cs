namespace Tavlox.Character;

/// <summary>Keeps a shadow on the ground below the character; it widens and fades as the character rises.</summary>
public sealed class CharacterShadow : Component
{
    public Sprite? shadowSprite;
    public SpriteRenderer shadowRenderer = null!;
    public TundoController tundoController = null!;

    /// <summary>Heights are measured from here.</summary>
    public Transform startTransform = null!;

    public float maxHeight, heightStartFading;

    /// <summary>The width factor at <see cref="maxHeight"/>.</summary>
    public float maxShadowSize = 1;

    public void Initialize() => shadowRenderer.Sprite = shadowSprite;

    protected override void OnLateUpdate()
    {
        shadowRenderer.Enabled = Physics.Raycast(
            startTransform.Position, -tundoController.Transform.Up, maxHeight, tundoController.PlatformMask, out var ground);
        if (!shadowRenderer.Enabled)
            return;

        var shadow = shadowRenderer.Transform;
        var fade = Maths.InverseLerp(heightStartFading, maxHeight, ground.Distance);
        shadow.Position = new Vector3(ground.Point.X, ground.Point.Y, shadow.Position.Z);
        shadow.Angle = Vector2.SignedAngle(Vector2.Up, ground.Normal);
        shadow.LocalScale = shadow.LocalScale with { X = Maths.Lerp(1, maxShadowSize, fade) };
        shadowRenderer.Alpha = 1 - fade;
    }
}
