using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.App;

/// <summary>The game around a level: its runtime, the editor, the player's record and the screens.</summary>
public sealed class GameLevelHost : ILevelHost
{
    [OnBoot]
    public static void Fill() => LevelHooks.Host = new GameLevelHost();

    public bool IsEdited =>
        LevelManager.State is LevelState.Edit or LevelState.God or LevelState.Tutorial;

    public bool StartsInEdit => MainManager.StateCur == MainManager.State.Edit;

    public List<LevelObject> Catalogue => LevelManager.LevelObjectCur;

    public SceneObject? GroundTemplate => LevelManager.GroundPrefab;

    public Color GroundTint => AmbienceManager.Instance.GetCurrentTint();

    public TerrainStyle? GroundStyle => AmbienceManager.Instance.GetGroundStyle();

    public T? Asset<T>(string path) where T : class => RessourcesBank.GetAsset<T>(path);

    public int DecorationLayer => LevelEditor.DecoLayerDefault;

    public LevelObjectInstance? Held => LevelEditor.LevelObjectInstance;

    public void ResetHeldColor() => LevelEditor.ResetRendererColor();

    public bool PointerOverScreen => GameObjectUnderMouse.HoveringUI;

    public void RaiseDust(Vector2 box, Transform target) => GuiEditManager.CreateDustVFX(box, target, target);

    public void Erase(LevelObjectInstance placed)
    {
        EditorSounds.Erase();
        LevelEditor.Memory.Memorize(placed, placed.l, LevelEditor.Memory.MemoryType.remove);
        LevelManager.Delete(placed);
    }

    public bool MayDeleteGhosts => Main.UserData.userType != 0;

    public bool InFastPublish => Main.inFTUEFastPublish;

    public void ReopenForEditing(LevelData level)
    {
        // A stroke under way must end on this record of the level, not on the one that is about to replace it.
        if (IsEdited)
            LevelEditor.StopState();
        Main.Edit(level.iD);
    }
}
