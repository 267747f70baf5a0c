namespace Tavlox.Engine;

/// <summary>The scene's directional light. It shows on the sprites that have a lightmap.</summary>
public sealed class Light : Component
{
    static Light? current;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    internal static Color Shine =>
        current is { IsRunning: true } light ? Color.Lerp(Color.Black, light.Color, light.Intensity) : Color.White;

    protected override void OnEnable() => current = this;

    [OnBoot]
    internal static void Reset() => current = null;
}
