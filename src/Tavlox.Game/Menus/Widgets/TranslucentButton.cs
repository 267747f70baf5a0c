/*
 * Fades a button's graphic between its resting alpha and full opacity as the pointer comes and
 * goes, and switches two optional effect objects with it; hovering does nothing while a
 * TutoCreateManager instance exists.
 */
using Tavlox.Learning;

namespace Tavlox.Menus;

/// <summary>A see-through button that turns solid and glows under the pointer.</summary>
public sealed class TranslucentButton : Component, IHoverListener
{
    [Copied] readonly Graphic image = null!;
    public SceneObject? vfx, glow;
    readonly float startAlpha = 0.6f;

    /// <summary>Alpha a second.</summary>
    readonly float speed = 3;

    public void OnPointerEnter(PointerEvent pointer) => Light(true);

    public void OnPointerExit(PointerEvent pointer) => Light(false);

    protected override void OnCreate() => image.Alpha = startAlpha;

    void Light(bool lit)
    {
        if (TutoCreateManager.instance is not null)
            return;

        vfx?.Active = lit;
        glow?.Active = lit;
        var target = lit ? 1 : startAlpha;
        // Time follows the distance left, so a reversed fade keeps its pace: 0.6 to 1 takes 0.4 /
        // 3, about 0.13 seconds.
        Tween.Value(this, image.Alpha, target, Math.Abs(target - image.Alpha) / speed, alpha => image.Alpha = alpha, "alpha");
    }
}
