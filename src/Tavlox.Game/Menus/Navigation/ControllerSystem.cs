using Tavlox.App;
using Tavlox.Core;
using Tavlox.Learning;

namespace Tavlox.Menus;

/// <summary>
/// Knows which screen or popup is in front, as a stack of states. Each state has a button to select and something that
/// Back does; the interface toolkit moves the selection from there, for the keyboard as for a gamepad.
/// </summary>
public sealed partial class ControllerSystem : Singleton<ControllerSystem>
{
    /// <summary>Bottom first; no state is on it twice.</summary>
    public readonly List<State> states = [State.MainMenu];

    public bool log;
    public bool isInTuto, isInTutoShop, isInTutoEdit, isInReward;

    /// <summary>The browser is loading a tab: Back and the shoulder buttons rest.</summary>
    public bool enLoadPlay;

    /// <summary>
    /// Closes a panel that lies over the screen in front without being a state of its own, such as the chat: Back and
    /// Escape close it before anything else.
    /// </summary>
    public Action? overlayBack;

    readonly Dictionary<State, SceneObject?> defaultButtons = [], selectedWhenCovered = [];
    readonly Dictionary<State, Action?> backActions = [];
    int changedAtFrame = -1;

    public State state { get; private set; } = State.MainMenu;
    public State prevState { get; private set; }

    bool IsInLevel => state is State.Edit or State.Play or State.Mission or State.PlayTest;
    bool IsOnSection => state is State.MenuPlay or State.MenuEdit or State.MenuLearn;
    bool IsInAnyTutorial => isInTuto || isInTutoShop || isInTutoEdit;

    public static State GetState() => Instance.state;

    /// <summary>The mouse takes over from the gamepad.</summary>
    public static void GiveUp()
    {
        if (Instance.hasController)
            UiFocus.Selected = null;
    }

    /// <summary>Enters a state over the current one, or in its place. One that is on the stack already is returned to.</summary>
    public void ChangeState(State target, bool into)
    {
        Trace($"{(into ? "FORWARD" : "MIDDLE")}: {state} to {target}");
        if (into && target != state)
            selectedWhenCovered[state] = UiFocus.Selected;
        else
            states.RemoveAt(states.Count - 1);

        if (states.IndexOf(target) is >= 0 and var earlier)
            states.RemoveRange(earlier, states.Count - earlier);
        states.Add(target);
        selectedWhenCovered.Remove(target);
        Arrive();
    }

    /// <summary>Returns to the state below, and to what was selected there.</summary>
    public void ChangeState(bool back)
    {
        if (states.Count < 2)
        {
            Log.Warning($"{this} : error in ChangeState. Can't back here.");
            Check();
            return;
        }

        Log.Info($"BACK: {state} to {states[^2]}");
        states.RemoveAt(states.Count - 1);
        Arrive();
    }

    public void SetState(State target, bool into) => ChangeState(target, into);

    public void SetState(bool back) => ChangeState(back);

    /// <summary>Enters a state, with the button it selects and what Back does in it.</summary>
    public void Enter(State target, SceneObject? button, Action? back = null, bool into = true)
    {
        (defaultButtons[target], backActions[target]) = (button, back);
        ChangeState(target, into);
    }

    /// <summary>Leaves that state and those above it; nothing if it is not on the stack.</summary>
    public void Leave(State target)
    {
        if (states.IndexOf(target) is not (> 0 and var index))
            return;

        states.RemoveRange(index + 1, states.Count - index - 1);
        ChangeState(back: true);
    }

    /// <summary>Selects a button, and makes it the one that the current state starts from.</summary>
    public void SetDefaultButton(SceneObject? b) => UiFocus.Selected = UiFocus.Preferred = defaultButtons[state] = b;

    public void SetEvtSys(SceneObject? g)
    {
        UiFocus.Selected = g;
        Trace("Manually selected: " + g);
    }

    /// <summary>Drops a selection that went with its scene.</summary>
    public void ReloadEvtSys()
    {
        UiFocus.Selected = UiFocus.Selected.OrNull();
        Log.Info("Info eventSystem : " + UiFocus.Selected);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Check();
        DetectController();
    }

    protected override void OnDestroy() => Unhook();

    void Arrive()
    {
        (prevState, state, changedAtFrame) = (state, states[^1], Time.Frame);
        navList.RemoveAll(situation => !states.Contains(situation.state));
        Check();
    }

    void Check()
    {
        Rehook();
        if (prevState == State.Edit && state is not (State.Edit or State.PlayTestScreenShot) && hasController)
            Common.MouseState();

        UiFocus.PicksControls = !IsInLevel;
        UiFocus.Preferred = defaultButtons.GetValueOrDefault(state).OrNull();
        UiFocus.Selected = IsInLevel ? null
            : selectedWhenCovered.GetValueOrDefault(state).OrNull() ?? UiFocus.Preferred ?? FallbackSelection();
        UiFocus.UsesKeys |= hasController;
        Trace("Selected button: " + UiFocus.Selected);
    }

    SceneObject? FallbackSelection() => state switch
    {
        State.MainMenu => MainSceneGuiManager.instance?.btnMenu,
        State.Start => MainSceneGuiManager.instance?.btnStart,
        State.TutoEdit => TutoCreateManager.instance?.Copy,
        _ => UiFocus.Selected,
    };

    /// <summary>Back is heard last, so that a screen that hears it for itself has already acted.</summary>
    void Rehook()
    {
        Unhook();
        if (state == State.Connection)
            InputManager.ClearEscape();
        InputManager.Back += OnBack;
        if (IsOnSection || (state == State.MainMenu && prevState != State.Start))
            InputManager.Escape += OpenSettings;
    }

    void Unhook()
    {
        InputManager.Back -= OnBack;
        InputManager.Escape -= OpenSettings;
    }

    /// <summary>One press closes one thing, and nothing closes while the screen waits or changes.</summary>
    bool TakesPress => changedAtFrame != Time.Frame && !Loader.IsVisible() && UiFocus.NavigationEnabled;

    void OnBack()
    {
        if (!TakesPress)
            return;

        if (overlayBack is { } closeOverlay)
            closeOverlay();
        else if (PopupManager.Top is { } popup && (popup != genericPopup || !FollowsPopup))
            popup.PressClose();
        else if (backActions.GetValueOrDefault(state) is { } back)
            back();
        else if (state == State.MenuEditPopinLevel)
            CreateMenuManager.instance?.closeBulleLevel();
        else if (IsOnSection && !IsInAnyTutorial)
            MainSceneGuiManager.instance?.goToMainMenu();
    }

    void OpenSettings()
    {
        if (overlayBack is not null || PopupManager.Top is not null)
            OnBack();
        else if (TakesPress && MainSceneGuiManager.instance is not null && !PopupManager.instance.IsUpdateRequired)
            PopupManager.instance.openSettings();
    }

    void Trace(string message)
    {
        if (log)
            Log.Info(message);
    }
}
