using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Learning;

/// <summary>
/// Teaches the shop in two lifted steps over a dimmed screen: the menu's shop button pulses until it is pressed, then,
/// once the shop's chests have come, the classic chest's tile, whose press shows the tutorial chest. The server is then
/// told that the shop tutorial is done, and the tutorial goes.
/// </summary>
public sealed partial class TutoShop : BubbleTutorial
{
    public enum Step { NONE, SHOP, CHEST }

    public const int TutorialType = 4;
    const float FocusSeconds = 1, PulseSpeed = 0.75f;
    const int TileBackgroundOrder = 21;

    static readonly Color Veil = Color.Black.WithAlpha(0.5f);

    public static TutoShop? instance { get => field.OrNull(); private set; }

    public bool isInAnimDisplay;
    public Step currentStep;
    public SceneObject? parent, copy;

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
    public static void Reset() => (instance, asking) = (null, false);

    public void Init() => parent = Scene.Find("GUI") ?? MainSceneGuiManager.instance?.SceneObject;

    public void LaunchTuto()
    {
        currentStep++;
        var button = MainSceneGuiManager.instance?.btnShop;
        AddNewStep(true, button, [Say("TutoShop_Shop", button, ShopBubbleOffset)]);
        StartStep();
    }

    /// <summary>The shop's chests have come: the classic chest's tile is next.</summary>
    public void LaunchTutoChest()
    {
        var tile = ShopManager.Instance.ClassicChestBtn?.SceneObject;
        AddNewStep(true, tile, [Say("TutoShop_Chest", tile, ChestBubbleOffset)]);
        StartStep();
        Log.Info("Bubble created");
    }

    public void StartStep()
    {
        if (!BeginStep(out var overlay, out var shown))
            return;

        StartRoutine(OnLoaderLayer(overlay));
        MenuCamera.AllowPan(false);
        overlay.ShowStep(new TutoStepData { goNextStep = shown.goNextStep }, null);
        overlay.bgBtn.Require<Image>().Color = Veil;
        Log.Info("Step started");
        HoldBack(true);
        if (shown.highlightTarget is { Exists: true } target)
            Highlight(target, overlay);
        ShowBubbles(overlay, (bubble, index) => CreateBubble(overlay, bubble, index));
    }

    // The overlay rides above the popups, the shop among them, from the end of the frame in which a step starts.
    static IEnumerable<Wait> OnLoaderLayer(TutoStepItem overlay)
    {
        yield return Wait.EndOfFrame;
        if (overlay.SceneObject.Exists)
            overlay.SceneObject.Require<Canvas>().SortingLayer = SortingLayerNames.Loader;
    }

    void Highlight(SceneObject target, TutoStepItem overlay)
    {
        ControllerSystem.Instance.isInTutoShop = true;
        copy = target.Clone(target).Named(target.Name + "(Lifted)");
        copy.UiRect!.IgnoreLayout = true;
        copy.Find("Background")?.Get<Canvas>()?.SortingOrder = TileBackgroundOrder;
        Log.Info("Copy created");
        if (currentStep == Step.CHEST)
        {
            overlay.bgBtn.SceneObject.Active = false;
            overlay.SceneObject.SetParent(null);
            // The tile is the classic chest's, and the line asks to see what it holds: its popup shows its drops and
            // its price, and the coins of the first chests can buy it there.
            PressDoes(copy, () => ShopManager.Instance.chestPopup?.OpenPopup(ShopManager.ChestID.Classic, buyable: true));
            copy.Stretch();
            StartRoutine(ChestFocus(copy, target, overlay));
            ControllerSystem.Instance.SetTutoChest(copy.Require<Button>());
        }
        else
        {
            PressDoes(copy, () => target.Get<Button>()?.Click());
            LiftOver(copy, target, overlay);
            copy.Get<BumpButton>()?.Destroy();
            copy.Add(new BumpAnim { speed = PulseSpeed }).Play(true);
            ControllerSystem.Instance.btnShopTuto = copy;
            HoldSelection(copy);
        }
    }

    // The copy leaves the element for the overlay, where it stands, above the dimmed screen.
    static void LiftOver(SceneObject lifted, SceneObject target, TutoStepItem overlay)
    {
        var place = target.UiRect!;
        lifted.SetParent(overlay.SceneObject, keepWorldPlacement: false);
        lifted.Transform.LocalScale = Vector3.One;
        lifted.UiRect!.SetAnchors(Anchor.Centre, Anchor.Centre);
        lifted.UiRect.Size = place.Size;
        lifted.UiRect.MoveToScreenPoint(place.ScreenRect.Center);
        overlay.Lifted = lifted;
    }

    // Only the copy answers a press: the element's own actions would act twice.
    void PressDoes(SceneObject lifted, Action action)
    {
        foreach (var button in lifted.GetAllInChildren<Button>(includeInactive: true))
            button.Action = null;
        lifted.GetOrAdd<Button>().Action = () =>
        {
            action();
            EndStep(true);
        };
    }

    // The gamepad's selection rests on the copy, whatever way the stick is pushed.
    static void HoldSelection(SceneObject lifted)
    {
        ControllerSystem.Instance.SetDefaultButton(lifted);
        lifted.Require<Button>().Navigation = NavigationMode.None;
    }

    // The tile sits in the shop while the shop settles, then comes above the dimmed shop, and no popup closes on a click
    // beside it until the tutorial ends.
    IEnumerable<Wait> ChestFocus(SceneObject lifted, SceneObject target, TutoStepItem overlay)
    {
        Log.Info("Is that true ?");
        PopUpCameraManager.instance?.closeWhenClickOut = false;
        isInAnimDisplay = true;
        yield return Wait.Seconds(FocusSeconds);
        if (!lifted.Exists || !target.Exists || !overlay.SceneObject.Exists)
            yield break;

        lifted.Transform.LocalScale = Vector3.One;
        lifted.Stretch();
        yield return Wait.EndOfFrame;
        if (!lifted.Exists || !target.Exists || !overlay.SceneObject.Exists)
            yield break;

        LiftOver(lifted, target, overlay);
        overlay.bgBtn.SceneObject.Active = true;
        HoldSelection(lifted);
    }

    public override SceneObject CreateStepItem()
    {
        var overlay = TutoStepItem.Create(parent ?? SceneObject);
        overlay.popup.Require<PopupQuitTuto>().InitBuild();
        overlay.quitBtn.SceneObject.Active = false;
        // The screen dims as the popups dim it, with the veil that takes the taps, and goes and comes back with it.
        overlay.bgBtn.SceneObject.Containing(Theme.Dim().Blocking(false).Named("Dim"));
        ControllerSystem.Instance.objShopTuto = overlay.SceneObject;
        return overlay.SceneObject;
    }

    public void CreateBubble(TutoStepItem overlay, BubbleTuto bubble, int index)
    {
        var item = overlay.Bubble(index);
        item.Show(bubble, overlay.bubbleContainer.Transform);
        overlay.popup.Active = false;
        item.okBtn.SceneObject.Active = false;
        item.arrow.SceneObject.Active = false;
        // Drawn with the overlay, above its veil and the lifted copy.
        item.SceneObject.Require<Canvas>().OverrideSorting = false;
    }

    public void EndStep(bool needDestroy)
    {
        if (steps.Count == 0)
            return;

        if (needDestroy && copy.Exists)
            copy!.Destroy();
        Overlay?.EndStep();
        HoldBack(false);
        if (ControllerSystem.Instance.btnShopTuto == copy)
            ControllerSystem.Instance.btnShopTuto = null;
        if (DropStep())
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

    // While a step waits on its lifted element, back (Escape, a gamepad's B) opens nothing beneath the dimmed screen.
    void HoldBack(bool hold)
    {
        var navigation = ControllerSystem.Instance;
        if (hold)
            navigation.overlayBack = heldBack;
        else if (navigation.overlayBack == heldBack)
            navigation.overlayBack = null;
    }

    readonly Action heldBack = () => { };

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
        HoldBack(false);
        MenuCamera.AllowPan(true);
        Overlay?.Abort();
        SceneObject.Destroy();
    }
}
