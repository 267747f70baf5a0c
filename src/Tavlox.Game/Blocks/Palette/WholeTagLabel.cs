namespace Tavlox.Blocks;

/// <summary>Hides a tag's label that would be cut by the end of its strip; the dock still lists every tag.</summary>
public sealed class WholeTagLabel : Component
{
    protected override void OnLateUpdate()
    {
        var label = SceneObject.UiRect!;
        if (label.Parent?.Parent is { } strip)
            Require<CanvasGroup>().Alpha = label.ScreenRect.Right <= strip.ScreenRect.Right ? 1 : 0;
    }
}
