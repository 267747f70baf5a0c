namespace Tavlox.Menus;

/// <summary>Flips its object by half a turn, one way and then back.</summary>
public sealed class TweenRotator : Component
{
    readonly float RotateTime = 0.3f;
    [Copied] readonly Ease EaseType = Ease.OutCubic;

    /// <summary>The next flip goes anticlockwise.</summary>
    [Copied] bool ZFlipPos = true;

    public void Flip()
    {
        var (half, turned) = (ZFlipPos ? 180 : -180, 0f);
        Tween.Value(this, 0, half, RotateTime, degrees =>
        {
            Transform.Rotate(degrees - turned);
            turned = degrees;
        }).Eased(EaseType);
        ZFlipPos = !ZFlipPos;
    }
}
