namespace Tavlox.Learning;

/// <summary>The grid of lessons on the map, at rest.</summary>
public sealed class MapManager
{
    public static MapManager? instance;

    public void checkUnlockGrid() { }

    [OnBoot]
    public static void Reset() => instance = null;
}
