using Tavlox.Learning;

namespace Tavlox.Menus;

// The tutorials' entries, and stepping along the missions of the lessons map.
public sealed partial class ControllerSystem
{
    const int IslandCount = 4;

    public SceneObject? btnShopTuto, btnChestTuto, objShopTuto;

    readonly List<SceneObject>[] missions = [[], [], [], []];
    int learnState, numSelectAdventure;
    bool enLoadLearn;

    MissionElement? HighlightedMission =>
        missions[learnState].ElementAtOrDefault(numSelectAdventure).OrNull()?.Get<MissionElement>();

    public void SetTuto()
    {
        isInTuto = true;
        ChangeState(State.MainMenu, false);
        ChangeState(State.MenuLearn, true);
        ChangeState(State.Mission, true);
    }

    public void QuitTuto() => isInTuto = false;

    public void SetTutoEdit() => isInTutoEdit = true;

    public void SetAskQuitTuto(SceneObject button) => Enter(State.AskQuitTuto, button, into: false);

    public void ReceptTutos()
    {
        if (state == State.MenuLearn && btnChestTuto is null)
            (btnShopTuto, isInTuto, isInTutoShop) = (objShopTuto?.Children.ElementAtOrDefault(4), false, true);
    }

    /// <summary>Confines the selection to the tutorial's chest, and lifts the chest over the tutorial's veil.</summary>
    public void SetTutoChest(Control button)
    {
        (btnChestTuto, isInTutoShop) = (button.SceneObject, false);
        (button.Navigation, button.Left, button.Right, button.Down) = (NavigationMode.Explicit, null, null, null);
        button.Select();
        btnChestTuto.Find("ClassicBooster/Bot")?.Get<Canvas>()?.SortingOrder = 21;
        btnChestTuto.Find("ClassicBooster/Top")?.Get<Canvas>()?.SortingOrder = 25;
    }

    public void SetMissionPanel(SceneObject button) =>
        Enter(State.MenuLearnPanel, button, () => LearnMenuManager.Instance?.closeBulleMission());

    public void QuitMissionPanel() => Leave(State.MenuLearnPanel);

    public void SetMission()
    {
        LearnClear();
        ChangeState(State.Mission, true);
    }

    public void LearnClear() => Array.ForEach(missions, island => island.Clear());

    public void LearnLoad(SceneObject button, int island)
    {
        if (island is >= 0 and < IslandCount)
            missions[island].Add(button);
        else
            Trace("Bad use of load");
    }

    public void GoAdventure(int island)
    {
        (learnState, numSelectAdventure, enLoadLearn) = (Maths.Clamp(island, 0, IslandCount - 1), 0, false);
        if (state == State.MenuLearn && HighlightedMission is not null)
            (UiFocus.Selected, UiFocus.PicksControls) = (null, false);
        if (UiFocus.UsesKeys)
            CentreOnMission();
    }

    static Control? IslandButton(int island) => (island switch
    {
        0 => LearnMenuManager.Instance?.islandTuto,
        1 => LearnMenuManager.Instance?.islandBuild,
        2 => LearnMenuManager.Instance?.islandCode,
        3 => LearnMenuManager.Instance?.islandBrisko,
        _ => null,
    })?.Get<Control>();

    void CentreOnMission()
    {
        if (HighlightedMission is not { } mission)
            return;

        mission.OnMouseEnter();
        Camera.Main?.Get<MenuCamera>()?.CenterCameraOnPosLateral(mission.Transform.Position);
        // The islands scroll within the screen rather than under the camera.
        mission.CentreInView();
    }

    // Enter opens the mission in sight; one that a panel such as the chat hides is only brought towards the middle.
    void ChooseMission()
    {
        if (HighlightedMission is not { } mission)
            return;

        if (mission.SceneObject.UiRect?.IsUncovered == true)
            mission.OnMouseDown();
        else
            CentreOnMission();
    }

    void StepMissions(Vector2Int push)
    {
        if (UiFocus.Selected is null)
        {
            if (push.X != 0 && numSelectAdventure + push.X is >= 0 and var next && next < missions[learnState].Count)
            {
                HighlightedMission?.OnMouseExit();
                numSelectAdventure = next;
                CentreOnMission();
            }
            if (Input.ButtonDown("Submit"))
                ChooseMission();
        }

        if (ReadShoulders() is not 0 and var step && !enLoadLearn
            && IslandButton(learnState + step) is { Interactable: true } island)
        {
            enLoadLearn = true;
            island.Submit();
        }
    }
}
