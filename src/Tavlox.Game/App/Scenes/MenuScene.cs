using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>The menus, from the start screen to the level browser.</summary>
public static class MenuScene
{
    public const string Name = "MainScene";

    public static bool IsActive => Scene.ActiveName == Name;

    public static IEnumerable<SceneObject> Build()
    {
        yield return PersistentRoot.Exists ? StaticAcrossScenes.WithFreshNavigation() : PersistentRoot.Build();
        yield return MainSceneGuiManager.Build();
        yield return Social.Old.MenuProfil.Build();
    }
}
