using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>The grid of the older map, whose points show the levels given to them; the island map has replaced it.</summary>
public sealed class MapManager : Component
{
    public static MapManager? instance;

    public List<SceneObject> gridPoint = [];
    public SceneObject? p_gainGame, p_rewardInfo, accueil;
    public Color c_blue = Theme.Sky, c_green = Theme.Leaf, c_purple = Theme.Violet;

    public void checkUnlockGrid() { }

    public void allocateGames() { }

    public void onClicOnBackground() { }

    /// <summary>Shows a level on a point of the grid: its name, and green once it is published.</summary>
    public void setGridPointToGame(SceneObject point, LevelData level)
    {
        var element = point.Require<LevelMapPathElement>();
        (element.isFilled, element.levelData) = (true, level);
        element.text?.Text = level.name ?? "";
        element.textShadow?.Text = level.name ?? "";
        element.image?.Color = level.published ? c_green : c_blue;
    }

    protected override void OnCreate() => instance = this;

    [OnBoot]
    public static void Reset() => instance = null;
}
