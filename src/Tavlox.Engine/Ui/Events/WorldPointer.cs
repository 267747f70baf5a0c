/*
 * Picks one world object by depth in each Update, sends exit and enter when it differs from the
 * last one, and sends left presses to it. The release goes to the object that took the press, even
 * if the pointer has left it.
 */
namespace Tavlox.Engine;

/// <summary>Tells the nearest listening object under the pointer of hover and presses.</summary>
static class WorldPointer
{
    static readonly List<Collider> Found = [];
    static SceneObject? hovered, pressed;

    public static void Update()
    {
        var under = Under();
        if (under != hovered)
        {
            UiEvents.Send<IWorldPointerListener>(hovered, static to => to.OnMouseExit());
            UiEvents.Send<IWorldPointerListener>(hovered = under, static to => to.OnMouseEnter());
        }
        if (Input.Down(Key.MouseLeft))
            UiEvents.Send<IWorldPointerListener>(pressed = under, static to => to.OnMouseDown());
        if (Input.Up(Key.MouseLeft))
            UiEvents.Send<IWorldPointerListener>(pressed, static to => to.OnMouseUp());
    }

    [OnBoot]
    internal static void Reset() => (hovered, pressed) = (null, null);

    static SceneObject? Under()
    {
        if (Camera.Main is not { } camera)
            return null;

        Found.Clear();
        Physics.OverlapPointAll(camera.ScreenToPlane(Input.MousePosition), LayerMask.Default, Found);
        SceneObject? nearest = null;
        foreach (var collider in Found)
        {
            // The lowest Z wins. With nothing found yet the comparison is false, so the first
            // listener is taken; on equal Z the earlier one stays.
            if (collider.Has<IWorldPointerListener>() && !(nearest?.Transform.Position.Z <= collider.Transform.Position.Z))
                nearest = collider.SceneObject;
        }
        return nearest;
    }
}
