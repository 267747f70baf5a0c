using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>A tool of the editor. It hears the pointer for as long as it is in hand.</summary>
abstract class EditorTool : State
{
    /// <summary>The button is down, and went down over the level while this tool was in hand.</summary>
    protected bool Stroking { get; set; }

    protected static GuiEditManager Hud => GuiEditManager.Instance;
    protected static GridDisplay Squares => GridManager.Instance.GridDisplay;
    protected static LevelEditor.LevelEditorStateMachine Tools => LevelEditor.stateMachine;
    protected static LevelObjectInstance Current => LevelEditor.LevelObjectInstance!;
    protected static bool OverLevel => !GameObjectUnderMouse.HoveringUI;
    protected static GridTile? TileUnderPointer => GridManager.Instance.GridTileFromWorldPos(Common.CursorWorldPos);

    bool InHand => Tools?.StateCur == this;

    public sealed override void Initialize()
    {
        Stroking = false;
        InputManager.MouseLeftDown += Pressed;
        InputManager.MouseLeft += Held;
        InputManager.MouseLeftUp += Released;
        InputManager.MouseRightDown += RightPressed;
        OnTaken();
    }

    public sealed override void Exit()
    {
        InputManager.MouseLeftDown -= Pressed;
        InputManager.MouseLeft -= Held;
        InputManager.MouseLeftUp -= Released;
        InputManager.MouseRightDown -= RightPressed;
        OnPutDown();
    }

    /// <summary>Ends whatever is half done, so that the history can be replayed.</summary>
    public virtual void Settle() { }

    protected virtual void OnTaken() { }
    protected virtual void OnPutDown() { }

    /// <summary>
    /// A press over the level. Only such a press is followed by <see cref="OnHold"/> and <see cref="OnRelease"/>.
    /// </summary>
    protected virtual void OnPress() { }

    protected virtual void OnHold() { }
    protected virtual void OnRelease() { }
    protected virtual void OnRightPress() => LevelEditor.StopState();

    void Pressed()
    {
        Stroking = InHand && OverLevel && !Hud.codePanelIsOpen;
        if (Stroking)
            OnPress();
    }

    void Held()
    {
        if (Stroking && InHand)
            OnHold();
    }

    void Released()
    {
        bool wasStroking = Stroking;
        Stroking = false;
        if (wasStroking && InHand)
            OnRelease();
    }

    void RightPressed()
    {
        if (InHand)
            OnRightPress();
    }
}
