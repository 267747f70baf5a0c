/*
 * Builds the tree of services that outlives a change of scene. MenuScene calls Build only while
 * Exists is false, so a return to the menus keeps the running services instead of adding a second
 * set.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.App;

/// <summary>What lives from the first menu until the player logs out, whatever scene is shown.</summary>
public static class PersistentRoot
{
    public const string Name = "StaticAcrossScenes";

    /// <summary>
    /// Looks the root up by name, so Build must keep giving it this Name.
    /// </summary>
    public static bool Exists => Scene.PersistentRoots.Any(root => root.Name == Name);

    public static SceneObject Build() => new SceneObject(Name,
        new SceneObject("Main").With<Main>().With<InputManager>().With<ABTestingManager>().With<MobileHelper>()
            .With<ServerDebug>(),
        new SceneObject("Audio").With<MusicManager>().With<SoundManager>(),
        SaveLoader.Build(),
        new SceneObject(ManagerEnabler.ServerGroup, new SceneObject("Achievements").With<AchievementManager>())
            .With<ManagerEnabler>(),
        ChatDisplayer.Build()
    ).Containing(StaticAcrossScenes.MenuServices()).With<StaticAcrossScenes>();
}
