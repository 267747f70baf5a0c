using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// Turns the pointer into edits of the open level, through one tool at a time. It runs while the edit screen shows.
/// </summary>
public sealed partial class LevelEditor : Component
{
    public enum TileMode { None, One, Nine }

    /// <summary>Null outside the game scene, and in one that has not built the edit screen.</summary>
    public static LevelEditorStateMachine stateMachine { get; private set; } = null!;

    /// <summary>The object being placed, selected or moved. It stays current after it has been deselected.</summary>
    public static LevelObjectInstance? LevelObjectInstance { get; set; }

    /// <summary>The size of the ground brush and of the eraser.</summary>
    public static TileMode tileMode = TileMode.Nine;

    /// <summary>The ground's sound has already played for this touch of the brush.</summary>
    public static bool playingGroundSFX;

    /// <summary>The selected object has been changed and not yet saved.</summary>
    public static bool selectedLvlObjNeedsUpdate;

    /// <summary>The press began on the selected object, so that dragging moves it and not the camera.</summary>
    public static bool dragAllowed;

    /// <summary>A block has been dropped since the inspector opened.</summary>
    public static bool objectWasReprogramed;

    /// <summary>The current object is shown as not placeable.</summary>
    public static bool wasBlocked { get; private set; }

    /// <summary>A tool that places or paints is in use.</summary>
    public static bool IsBuilding => stateMachine?.StateCur is BuildTool;

    static GuiEditManager Hud => GuiEditManager.Instance;

    /// <summary>The editor's tool starts afresh with it; its other statics are the game scene's to reset.</summary>
    public static SceneObject Build()
    {
        stateMachine = new LevelEditorStateMachine();
        return new SceneObject("LevelEditor").With(new LevelEditor());
    }

    /// <summary>Puts the tool down, and with it whatever it was holding.</summary>
    public static void StopState() => stateMachine.Switch(stateMachine.select);

    public static void Select(LevelObjectInstance placed)
    {
        StopState();
        LevelObjectInstance = placed;
        stateMachine.Switch(stateMachine.selected);
    }

    /// <summary>What Escape does before it pauses: closes a panel, deselects or puts the tool down. False when idle.</summary>
    public static bool StepBack()
    {
        if (stateMachine is not { StateCur: var tool } || tool == stateMachine.none)
            return false;
        if (tool == stateMachine.select)
            return Hud.ClosePanels();

        StopState();
        return true;
    }

    public static void Erase() =>
        stateMachine.Switch(stateMachine.StateCur == stateMachine.erase ? stateMachine.select : stateMachine.erase);

    public static void SetBrush(TileMode mode)
    {
        tileMode = mode;
        (stateMachine.StateCur as IBrushTool)?.ShowBrush();
    }

    public static void MemoryBackward() => Replay("back", Memory.Backward);
    public static void MemoryForward() => Replay("forward", Memory.Forward);

    /// <summary>Reports a press of one of the edit screen's buttons.</summary>
    public static void TrackButton(string name) =>
        Shell.Current.SendEvent("EditMode", "UIButtonClicked", new() { ["name"] = name });

    [OnBoot]
    public static void Reset()
    {
        (stateMachine, LevelObjectInstance, tileMode) = (null!, null, TileMode.Nine);
        playingGroundSFX = selectedLvlObjNeedsUpdate = dragAllowed = objectWasReprogramed = wasBlocked = false;
        (pointerOnScreen, panEnabled, viewBeforeInspector) = (false, true, null);
        ThumbnailText.Clear();
        LayerBack();
        Memory.Reset();
        ForgetBeaten();
    }

    protected override void OnEnable() => StopState();
    protected override void OnStart()
    {
        LevelCrowding.Forget();
        GetDailyOffer();
        StartRoutine(GiveBackWhatOpeningTook());
    }
    protected override void OnLateUpdate() => stateMachine?.StateCur.LateFrameStep();
    protected override void OnDisable() => stateMachine?.Switch(stateMachine.none);

    protected override void OnUpdate()
    {
        if (stateMachine == null)
            return;

        stateMachine.StateCur.FrameStep();
        FollowPointerOverView();
        if (Input.IsTyping || Dialog.Top != null)
            return;

        if (Settings.state == Settings.State.God)
            ChooseGroundPlane();
        if (Input.Control && !Input.Held(Key.MouseLeft) && !Input.Held(Key.MouseRight) && Hud.AcceptsShortcuts
            && !EditorLessons.HoldsUndo)
            UndoOrRedo();
    }

    static void ChooseGroundPlane()
    {
        if (Input.Down(Key.R))
            LevelGround.GhostActive = LevelGround.NormalPlane;
        if (Input.Down(Key.G))
            LevelGround.GhostActive = LevelGround.GhostPlane;
    }

    static void UndoOrRedo()
    {
        if (Input.Down(Key.Z))
            MemoryBackward();
        else if (Input.Down(Key.Y))
            MemoryForward();
    }

    static void Replay(string name, Func<bool> step)
    {
        TrackButton(name);
        (stateMachine.StateCur as EditorTool)?.Settle();
        if (step())
            Hud.ShowLevelChanged();
        if (stateMachine.StateCur == stateMachine.selected && LevelObjectInstance?.obj.Exists != true)
            StopState();
    }
}
