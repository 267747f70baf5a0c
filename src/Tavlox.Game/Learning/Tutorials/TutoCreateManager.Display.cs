using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Learning;

// How the steps are shown: a queue whose first step is on the screen, over an overlay that dims the screen and lifts a
// copy of the element to press above it.
public sealed partial class TutoCreateManager
{
    // Above the edit screen and below the popups and the quit question; in the menus, below the level's bubble.
    const int OverlayOrder = 20, BubbleOrder = 22, MenuOverlayOrder = 7;

    const string DimName = "Dim";

    static readonly Color Clear = Color.Black.WithAlpha(0);

    /// <summary>Shows the first queued step.</summary>
    public void StartStep()
    {
        if (!BeginStep(out var overlay, out var shown))
            return;

        overlay.SceneObject.Stretch();
        overlay.Transform.LocalScale = Vector3.One;
        if (InTutorialMode)
            LevelEditor.SetCameraFree(false);

        // A target from a scene that has gone, or one that is hidden, is as good as none.
        var target = shown.highlightTarget is { Exists: true, ActiveInTree: true } live ? live : null;
        var dims = target is not null || shown.bubbleList.FirstOrDefault()?.hasButton == true;
        overlay.bgBtn.Require<Image>().Color = Clear;
        overlay.SceneObject.Find(DimName)?.Active = dims;
        overlay.bgBtn.Action = dims ? null : () => EndStep(false);
        overlay.popup.Active = false;
        if (target is not null)
            copy = Lift(target, overlay);
        overlay.Lifted = copy.OrNull();
        if (currentStep == Step.Map)
            ControllerSystem.Instance.ChangeState(ControllerSystem.State.TutoEdit, into: false);

        if (InTutorialMode)
            ShowBubbles(overlay, (bubble, index) => CreateBubble(overlay, bubble, index, dims));
    }

    /// <summary>Ends the step on the screen, and shows the next one when this one leads on to it.</summary>
    public void EndStep(bool needDestroy)
    {
        if (!canProcess || steps.Count == 0)
            return;

        if (copy.Exists)
            copy.Destroy();
        copy = null;
        if (Overlay is { } overlay)
        {
            overlay.bgBtn.Action = null;
            foreach (var bubble in overlay.bubbles.Where(bubble => bubble.Exists))
                bubble.Require<BubbleTutoItem>().Release(overlay.bubbleContainer);
        }

        if (DropStep())
        {
            StartStep();
            return;
        }

        var reached = currentStep;
        if (reached == Step.Feedback)
        {
            EndTuto();
            reached = currentStep;
        }
        GoNextStep();
        if (reached == Step.Prog)
        {
            LaunchTutoFeedback();
            return;
        }

        displayingStep = false;
        step.OrNull()?.Active = false;
        if (InTutorialMode)
            LevelEditor.SetCameraFree(true);
    }

    /// <summary>The overlay for this scene: on the edit screen in the editor, over the island in the menus.</summary>
    public override SceneObject CreateStepItem()
    {
        var home = parent?.SceneObject is { Exists: true } known ? known : null;
        var overlay = home is null
            ? Scene.Add(Templates.Require(TutoStepItem.TemplatePath).Clone()).Require<TutoStepItem>()
            : TutoStepItem.Create(home);
        // The screen is dimmed as the popups dim it; the veil beneath only takes the taps.
        var dim = Theme.Dim().Blocking(false).Named(DimName).Inactive();
        overlay.SceneObject.Containing(dim);
        dim.MoveToFirst();
        var canvas = overlay.SceneObject.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = InTutorialMode
            ? (true, SortingLayerNames.ContextualMenu, OverlayOrder)
            : (false, SortingLayerNames.UI, MenuOverlayOrder);
        overlay.quitBtn.Action = AskQuitTuto;
        // In the editor its bars, in the menus the player's name and currencies, which stand above the overlay.
        overlay.KeepClearOf = InTutorialMode
            ? () => Hud.TopRightCorner
            : () => [ProfilManagement.instance?.SceneObject.Children.FirstOrDefault()];
        var quit = overlay.popup.Require<PopupQuitTuto>();
        quit.InitBuild();
        quit.btnStay.Action += () =>
        {
            if (currentStep is Step.EditEnd or Step.ObjectEnd)
                overlay.SceneObject.Active = false;
        };
        return overlay.SceneObject;
    }

    /// <summary>Shows bubble <paramref name="index"/> of the step where the bubble says.</summary>
    public void CreateBubble(TutoStepItem overlay, BubbleTuto bubble, int index, bool dims)
    {
        var item = overlay.Bubble(index);
        if (bubble.parentTransform?.SceneObject is not { Exists: true, ActiveInTree: true })
            bubble.parentTransform = null;
        item.Show(bubble, overlay.bubbleContainer.Transform);
        // An arrow stands where the step says from the middle of its bubble.
        if (item.arrow.SceneObject.UiRect is { } arrow)
        {
            arrow.SetAnchors(Anchor.Centre, Anchor.Centre);
            arrow.AnchoredPosition = new Vector2(bubble.arrowPos.X, bubble.arrowPos.Y);
        }
        var canvas = item.SceneObject.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) =
            (true, SortingLayerNames.ContextualMenu, BubbleOrder);
        item.okBtn.Action = () => EndStep(false);
        if (!dims)
            item.panelBtn.Action = () => EndStep(false);
    }

    // The copy stands where the element stands, above the dim, and pressing it does what pressing the element does.
    SceneObject Lift(SceneObject target, TutoStepItem overlay)
    {
        var lifted = target.Clone(overlay.SceneObject).Named(target.Name + "(Clone)");
        if (lifted.UiRect is { } rect && target.UiRect is { } original)
        {
            rect.IgnoreLayout = true;
            rect.SetAnchors(Anchor.Centre, Anchor.Centre);
            rect.Size = original.Size;
            rect.MoveToScreenPoint(original.ScreenRect.Center);
        }

        // A slot of the island reacts only as a copy, so its copy keeps its own press; any other copy presses the
        // element it stands for, whose state the copy does not hold.
        var slots = lifted.GetAllInChildren<Menus.LevelElement>();
        foreach (var slot in slots)
            slot.SceneObject.Name += "(Clone)";
        var (buttons, originals) = (lifted.GetAllInChildren<Button>(), target.GetAllInChildren<Button>());
        if (buttons.Count == 0)
            buttons = [lifted.OnClick(null).Require<Button>()];
        var entry = currentStep == Step.Object && target.Get<ThumbnailData>() is null && target.Name.Length > 2
            ? CatalogueEntryNamed(target.Name[2..]) : null;
        for (var index = 0; index < buttons.Count; index++)
        {
            var (button, pressed) = (buttons[index], originals.ElementAtOrDefault(index));
            button.Navigation = NavigationMode.None;
            if (slots.Count == 0)
                button.Action = pressed is null ? null : pressed.Click;
            if (entry is not null)
                button.Action += () => LevelEditor.ThumbnailSelect(entry);
            button.Action += () => EndStep(true);
        }
        return lifted;
    }

    static LevelObject? CatalogueEntryNamed(string readableName) =>
        LevelManager.LevelObjectCur.Find(entry => entry.readableName == readableName);
}
