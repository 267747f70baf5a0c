namespace Tavlox.Objects;

/// <summary>Colours an object or a character with the light of the level's ambience. Shadows are left alone.</summary>
public sealed class TintApplicator : Component
{
    /// <summary>By ambience. Milder than the ground's, so that what can be touched stands out.</summary>
    public List<Color> tints = [Color.White, Color.Hex(0xC9CFFA), Color.Hex(0xFFE6DA), Color.Hex(0xDFE8F2), Color.Hex(0xEFE9FF)];

    /// <summary>The ambience that is applied, which the ambiences tell as the game starts.</summary>
    public static Func<int> CurrentAmbience { get; set; } = () => 0;

    public void ChangeTint() => Tint<SpriteRenderer>();

    /// <summary>Tints only the parts of a figure, which change whenever it is dressed.</summary>
    public void UpdateTintPlayer() => Tint<FigurePart>();

    void Tint<T>() where T : SpriteRenderer
    {
        int ambience = CurrentAmbience();
        var tint = tints[ambience >= 0 && ambience < tints.Count ? ambience : 0];
        foreach (var sprite in GetAllInChildren<T>(includeInactive: true))
            if (!sprite.SceneObject.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase))
                sprite.Ambient = tint;
    }
}
