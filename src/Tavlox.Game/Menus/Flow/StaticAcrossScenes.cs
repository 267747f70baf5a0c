using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The root of what outlives a scene. A later root only hands over its fresh navigation, and goes.</summary>
[RunOrder(-950)]
public sealed class StaticAcrossScenes : Component
{
    public static StaticAcrossScenes? instance { get => field.OrNull(); private set; }

    /// <summary>What the menus keep under the root.</summary>
    public static SceneObject[] MenuServices() =>
    [
        Holding<ControllerSystem>(), Holding<Transitions>(), Holding<Loader>(), Holding<ToastManager>(),
        Holding<PopupManager>(), Holding<PopUpCameraManager>(), FeedbackManager.Build(),
    ];

    /// <summary>The root that each load of the menu scene brings along.</summary>
    public static SceneObject WithFreshNavigation() =>
        new SceneObject(nameof(StaticAcrossScenes), Holding<ControllerSystem>()).With<StaticAcrossScenes>();

    protected override void OnCreate()
    {
        if (instance is not { } survivor)
        {
            instance = this;
            Scene.Keep(SceneObject);
            return;
        }

        if (GetInChildren<ControllerSystem>(includeInactive: true) is { } fresh)
        {
            survivor.GetInChildren<ControllerSystem>(includeInactive: true)?.SceneObject.DestroyNow();
            fresh.SceneObject.Parent = survivor.SceneObject;
        }
        SceneObject.DestroyNow();
    }

    static SceneObject Holding<T>() where T : Component, new() => new SceneObject(typeof(T).Name).With<T>();
}
