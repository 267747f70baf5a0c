using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>A point of the older map, with its neighbours in the four directions and the level it may hold.</summary>
public sealed class LevelMapPathElement : Component
{
    public static SceneObject? objectUnderMouse;

    public LevelMapPathElement? Up, Right, Down, Left;
    public bool AutomaticMovement, locked, isCheckPoint, isFilled;
    public int availableAtLevel;
    public LevelData? levelData;
    public Image? image;
    public Label? text, textShadow;
    public SceneObject? rewardInfo, rewardParticle;

    [OnBoot]
    public static void Reset() => objectUnderMouse = null;
}
