namespace Tavlox.App;

/// <summary>One level, played or edited.</summary>
public static class GameScene
{
    public const string Name = "main";

    public static IEnumerable<SceneObject> Build() => [];
}
