using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>Lies behind the whole edit screen, to know when the pointer is over the level, and finds what it points at.</summary>
public sealed class GameObjectUnderMouse : Component, IHoverListener
{
    static readonly List<Collider> Hits = [];

    static bool mouseOverUi = true;

    /// <summary>The pointer, or the gamepad's cursor while it has the editor, is over the interface.</summary>
    public static bool HoveringUI => Common.mouseState ? mouseOverUi : Canvas.HitAt(Common.CursorPos)?.Get<GameObjectUnderMouse>() == null;

    /// <summary>The objects under the pointer, one for each layer at most, from the front to the back.</summary>
    public static List<LevelObjectInstance> Pick()
    {
        if (HoveringUI)
            return [];

        // Of those that overlap on one layer the smallest is meant, since a larger one can be pointed at elsewhere.
        Physics.OverlapPointAll(Common.CursorWorldPos, Layers.Plans, Hits);
        return
        [
            .. Hits.Select(hit => hit.Get<LevelEntity>()?.LevelObjectInstance).OfType<LevelObjectInstance>()
                .OrderByDescending(placed => placed.l)
                .ThenBy(placed => placed.levelObject.tileSizeX * placed.levelObject.tileSizeY)
                .ThenByDescending(placed => placed.idBrickInstance).DistinctBy(placed => placed.l),
        ];
    }

    [OnBoot]
    public static void Reset()
    {
        mouseOverUi = true;
        Hits.Clear();
    }

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => mouseOverUi = false;
    void IHoverListener.OnPointerExit(PointerEvent pointer) => mouseOverUi = true;

    protected override void OnDisable() => Reset();
}
