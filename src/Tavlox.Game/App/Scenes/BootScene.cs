namespace Tavlox.App;

/// <summary>The first scene: it fetches the bundles and then makes way for the menus.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static bool IsActive => Scene.ActiveName == Name;

    public static IEnumerable<SceneObject> Build() => [BootScreen.Build()];
}
