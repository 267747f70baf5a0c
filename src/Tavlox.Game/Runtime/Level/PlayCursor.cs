using Tavlox.Menus;

namespace Tavlox.Runtime;

/// <summary>The system cursor in a level: a gamepad player needs none until a popup opens.</summary>
static class PlayCursor
{
    public static void Free() => Hide(false);

    public static void HideForGamepad() => Hide(ControllerSystem.Instance.hasController);

    static void Hide(bool hidden) => (Cursor.Visible, Cursor.Locked) = (!hidden, hidden);
}
