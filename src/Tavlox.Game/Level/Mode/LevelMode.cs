namespace Tavlox.Level;

/// <summary>
/// The open level's mode and extent, which the level runtime sets as it switches between editing and playing, and which
/// everything placed in the level follows.
/// </summary>
public static class LevelMode
{
    public static event Action? OnEnterEditMode;
    public static event Action? OnEnterPlayMode;
    public static event Action? OnEnterPlayTestMode;

    public static LevelState State { get; set; }

    public static Bounds Bounds { get; set; }

    public static bool IsPlaying => State is LevelState.Play or LevelState.PlayTest or LevelState.Adventure;

    public static void ForgetListeners() => OnEnterEditMode = OnEnterPlayMode = OnEnterPlayTestMode = null;

    public static void EnteredEdit() => OnEnterEditMode?.Invoke();

    public static void EnteredPlay() => OnEnterPlayMode?.Invoke();

    public static void EnteredPlayTest() => OnEnterPlayTestMode?.Invoke();
}
