namespace Tavlox.Blocks;

/// <summary>Knows whether the pointer is over the palette, where a dropped block is deleted.</summary>
public sealed class DockMouseHandler : Component, IHoverListener
{
    public static bool isMouseOnMe { get; private set; }

    public void OnPointerEnter(PointerEvent pointer) => isMouseOnMe = true;

    public void OnPointerExit(PointerEvent pointer) => Reset();

    protected override void OnDisable() => Reset();

    [OnBoot]
    internal static void Reset() => isMouseOnMe = false;
}
