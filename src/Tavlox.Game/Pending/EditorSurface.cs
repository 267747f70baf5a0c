// The editor's surface, until its bodies land. Add here what you miss.
namespace Tavlox.Editor;

public sealed partial class LevelEditor : Component
{
    /// <summary>
    /// Holds one state object for each editing action. The fields are readonly, so a state keeps
    /// its identity for the machine's life and can be compared by reference.
    /// </summary>
    public sealed class LevelEditorStateMachine : StateMachine
    {
        public readonly State erase = new ActionState(), drag = new ActionState(), buildGround = new ActionState(),
            buildPipe = new ActionState(), buildObject = new ActionState(), select = new ActionState(), selected = new ActionState(),
            move = new ActionState(), screenshot = new ActionState();
    }

    /// <summary>
    /// Null until a machine is assigned, so readers must check it before reaching for a state.
    /// </summary>
    public static LevelEditorStateMachine? stateMachine;
    /// <summary>
    /// Null when there is no instance to work on. The property shares its name with its type, which
    /// C# resolves from the context.
    /// </summary>
    public static LevelObjectInstance? LevelObjectInstance { get; set; }
    public static int DecoLayerDefault { get; set; }
    public static string DecoLayerNameDefault { get; set; } = "";
    /// <summary>
    /// Static like the rest of the editor's state, so these flags outlive an editor component that
    /// is destroyed, and start out false.
    /// </summary>
    public static bool playingGroundSFX, selectedLvlObjNeedsUpdate, dragAllowed, pointerOnScreen, objectWasReprogramed;
    public static void Select(LevelObjectInstance instance) { }
    public static void StopState() { }
    public static void Trash() { }
    public static void ReloadProfile() { }
    public static void InspectorOpen() { }
    public static void InspectorClose() { }
    public static void ResetRendererColor() { }
    public static void RecenterCameraOnLevelObject(LevelObjectInstance instance) { }
    /// <summary>Writes "x" and the count on the palette's thumbnail; false when it has none.</summary>
    public static bool ShowCount(int catalogueId, int count) => false;
    public static void Reset() { }
}

public sealed partial class GuiEditManager : Component
{
    /// <summary>
    /// Made once, when the class is first used, and not looked up in the scene as
    /// LevelManager.Instance is. Only this class can replace it.
    /// </summary>
    public static GuiEditManager Instance { get; private set; } = new();
    /// <summary>The edit screen with the editor on it: goes under rootEdit.</summary>
    public static SceneObject Build() => new("Edit");
    /// <summary>
    /// Must be assigned before use, unlike the popup and the scene objects below, which each
    /// manager creates for itself.
    /// </summary>
    public MovePanel levelEndPanel = null!;
    public PopupLevelTag popupLevelTagSelection = new();
    public SceneObject inspectorClose = new("Close"), inspectorPanel = new("Inspector");
    public bool gravity, isInScreenshot, codePanelIsOpen;
    public float startScaleObj;
    public static void CreateDustVFX(Vector2 box, Transform target, Transform parent) { }
    /// <summary>
    /// Reads the key's state at the moment of the call, so a caller that needs one answer for a
    /// whole gesture must keep it.
    /// </summary>
    public static bool IsPressingCtrl() => Input.Control;
    public void ShowLevelChanged() { }
    public void ShowSpeedRowFor(BlockName dragged) { }
    public void UpdateFireMoveSelector(LevelObjectInstance instance) { }
    public void onGamePublished(int levelId) { }
    public void Pop(LevelObjectInstance instance) { }
    public void HideArrowDir() { }
    public void ResetScale() { }
    public void ShowHideNewUi(string trigger) { }
    public void prepareUIGoToEdit() { }
    public void prepareUIGoToGame() { }
    public static void Reset() { }
}

public sealed partial class PopupLevelTag : Component
{
    /// <summary>
    /// Starts empty and not null, so it can be looped over before a tag is chosen.
    /// </summary>
    public List<LevelTag> levelTags = [];
}

public sealed partial class MovePanel : Component
{
    public void openPanel() { }
    public void closePanel() { }
    public bool isOpen() => false;
    public void SetTargetPos(Vector3 position) { }
}

public sealed partial class Quickbar : Singleton<Quickbar>
{
    /// <summary>Clicks the selected slot, if there is one.</summary>
    public static void Deselect() { }
    public static void DeleteSlotSettings() { }
}

public static class GameObjectUnderMouse
{
    public static bool HoveringUI => false;
}

/// <summary>
/// Internal, since it has no modifier, so its public method is reached only from within the
/// assembly.
/// </summary>
static class EditorSounds
{
    public static void Erase() { }
}
