namespace Tavlox.Learning;

/// <summary>
/// Teaches the shop in two lifted steps over a dimmed screen: the menu's shop button pulses until it is pressed, then,
/// once the shop's chests have come, the classic chest's tile, whose press shows the tutorial chest. The server is then
/// told that the shop tutorial is done, and the tutorial goes.
/// </summary>
public sealed class TutoShop : Component
{
    public enum Step { NONE, SHOP, CHEST }

    public const int TutorialType = 4;
    const float FocusSeconds = 1, PulseSpeed = 0.75f;

    public static TutoShop? instance { get => field.OrNull(); private set; }

    public bool displayingStep, isInAnimDisplay;
    public Step currentStep;
    public readonly List<TutoStepData> steps = [];
    public SceneObject? parent, step, copy;

    TutoStepItem? Overlay => step.Exists ? step!.Get<TutoStepItem>() : null;

    /// <summary>A second tutorial takes the place of the first.</summary>
    protected override void OnCreate()
    {
        if (instance is { } earlier && earlier != this)
            earlier.Destroy();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [OnBoot]
    public static void Reset() => instance = null;

    public void Init() => parent = Scene.Find("GUI") ?? MainSceneGuiManager.instance?.SceneObject;

    public void LaunchTuto()
    {
        currentStep++;
        AddNewStep(true, MainSceneGuiManager.instance?.btnShop, [EmptyBubble()]);
        StartStep();
    }

    /// <summary>The shop's chests have come: the classic chest's tile is next.</summary>
    public void LaunchTutoChest()
    {
        AddNewStep(true, ShopManager.Instance.ClassicChestBtn?.SceneObject, [EmptyBubble()]);
        StartStep();
        Log.Info("Bubble created");
    }

    static BubbleTuto EmptyBubble() => new();

    public void AddNewStep(bool goNextStep, SceneObject? target, List<BubbleTuto> bubbleList) =>
        steps.Add(new TutoStepData { goNextStep = goNextStep, highlightTarget = target, bubbleList = [.. bubbleList] });

    public void StartStep()
    {
        if (steps.Count == 0)
            return;

        displayingStep = true;
        step ??= CreateStepItem();
        var overlay = Overlay!;
        var shown = steps[0];
        // Its one bubble is empty and has no size, so none is shown: the lifted element speaks for itself.
        overlay.ShowStep(new TutoStepData { goNextStep = shown.goNextStep }, null);
        overlay.bgBtn.Require<Image>().Color = Color.Black.WithAlpha(0.5f);
        MenuCamera.AllowPan(false);
        Log.Info("Step started");
        if (shown.highlightTarget is not { Exists: true } target)
            return;

        ControllerSystem.Instance.isInTutoShop = true;
        copy = Lift(target, overlay);
        Log.Info("Copy created");
        if (currentStep == Step.CHEST)
        {
            PressOpens(copy, () => ShopManager.Instance.chestPopup?.OpenPopup(ShopManager.ChestID.Tutorial, buyable: true));
            StartRoutine(ChestFocus(copy, target));
        }
        else
        {
            PressOpens(copy, () => target.Get<Button>()?.Click());
            copy.Get<BumpButton>()?.Destroy();
            var pulse = copy.Add(new BumpAnim { speed = PulseSpeed });
            pulse.Play(true);
        }
    }

    // A copy of the element, where it stands, above the dimmed screen.
    static SceneObject Lift(SceneObject target, TutoStepItem overlay)
    {
        var lifted = target.Clone(overlay.bubbleContainer).Named(target.Name + "(Lifted)");
        lifted.UiRect!.IgnoreLayout = true;
        lifted.UiRect.Size = target.UiRect!.Size;
        lifted.UiRect.MoveToScreenPoint(target.UiRect.ScreenRect.Center);
        return lifted;
    }

    void PressOpens(SceneObject lifted, Action open)
    {
        foreach (var button in lifted.GetAllInChildren<Button>(includeInactive: true))
            button.Action = null;
        var press = lifted.GetOrAdd<Button>();
        press.Action = () =>
        {
            open();
            EndStep(true);
        };
    }

    // The tile is held still and chosen for the gamepad; no popup closes on a click beside it until the end.
    IEnumerable<Wait> ChestFocus(SceneObject lifted, SceneObject target)
    {
        Log.Info("Is that true ?");
        PopUpCameraManager.instance?.closeWhenClickOut = false;
        isInAnimDisplay = true;
        yield return Wait.Seconds(FocusSeconds);
        if (!lifted.Exists || !target.Exists)
            yield break;

        lifted.UiRect!.MoveToScreenPoint(target.UiRect!.ScreenRect.Center);
        yield return Wait.EndOfFrame;
        ControllerSystem.Instance.SetDefaultButton(lifted);
        ControllerSystem.Instance.SetTutoChest(lifted.Require<Button>());
        lifted.Require<Button>().Navigation = NavigationMode.None;
    }

    SceneObject CreateStepItem()
    {
        var overlay = TutoStepItem.Create(parent ?? SceneObject);
        overlay.quitBtn.SceneObject.Active = false;
        ControllerSystem.Instance.objShopTuto = overlay.SceneObject;
        return overlay.SceneObject;
    }

    public void EndStep(bool needDestroy)
    {
        if (needDestroy && copy.Exists)
            copy!.Destroy();
        Overlay?.EndStep();
        var ended = steps[0];
        steps.RemoveAt(0);
        if (steps.Count > 0 && ended.goNextStep)
            StartStep();
        else if (currentStep == Step.CHEST)
        {
            // Popups close as usual again at once, whether or not the server ever answers.
            PopUpCameraManager.instance?.closeWhenClickOut = true;
            SendDone();
            displayingStep = false;
            step?.Active = false;
        }
        currentStep++;
    }

    public void SendDone() => ApiConnection.UserTutorialNextStep(TutorialType, Done);

    public void Done(object? result, int errorCode)
    {
        AnalyticsCustom.sendEvent("Onboarding", "TutorialShopDone", "", -1, null);
        EndTuto();
    }

    public void EndTuto() => AbortTuto(null, -1);

    public void AbortTuto(object? result, int errorCode)
    {
        PopUpCameraManager.instance?.closeWhenClickOut = true;
        ControllerSystem.Instance.isInTutoShop = false;
        MenuCamera.AllowPan(true);
        Overlay?.Abort();
        SceneObject.Destroy();
    }
}
