namespace Tavlox.Learning;

/// <summary>The map of missions, at rest: <see cref="Instance"/> is only set while it is shown.</summary>
public sealed class LearnMenuManager
{
    public static LearnMenuManager? Instance;

    public List<LevelData> missions = [];
    public SceneObject? islandTuto, islandBuild, islandCode, islandBrisko;
    public SceneObject? bulleMission;

    public void Refresh() { }
    public void closeBulleMission() { }

    [OnBoot]
    public static void Reset() => Instance = null;
}
