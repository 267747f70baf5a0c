using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>Clears away what a level may have left behind, and restores the game's pointer.</summary>
public sealed class DeleteGameManager : Component
{
    protected override void OnCreate()
    {
        Cursor.Set(Main.cursorCustomInternal, Main.cursorCustomHotspot);
        Scene.Find("GameManagers")?.Destroy();
        Scene.Find("GameManagers(Clone)")?.Destroy();
    }
}
