namespace Tavlox.Runtime;

/// <summary>The rectangle, taken from the object's box, that the look-ahead camera stays in.</summary>
public sealed class LevelLimits : Component
{
    public static LevelLimits? instance;

    public float LeftLimit, RightLimit, BottomLimit, TopLimit;

    [OnBoot]
    public static void Reset() => instance = null;

    protected override void OnCreate()
    {
        instance = this;
        var box = Require<BoxCollider>().Bounds;
        (LeftLimit, RightLimit, BottomLimit, TopLimit) = (box.Min.X, box.Max.X, box.Min.Y, box.Max.Y);
    }
}
