using System.Text;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// What the first-time flow speaks and points with: a dialog whose message is typed out at the bottom or the top of
/// the screen, and a bobbing arrow over the control to press. It tells the flow through the events
/// <see cref="DialogClosed"/> and <see cref="ArrowPressed"/>.
/// </summary>
public sealed partial class TutoSceneUtil : Singleton<TutoSceneUtil>
{
    public const string TemplatePath = "Prefab/TutoSceneUtil";
    public const string DialogClosed = "TutoSceneUtil_hideDialog", ArrowPressed = "TutoSceneUtil_hideArrow";
    public const float lettersPerSecond = 7f / 6, pauseComma = 0.07f, pauseDot = 0.2f;

    const float BobDistance = 24, BobSeconds = 0.5f, CoverSize = 96;
    const string SkipInput = "SkipDialog";

    public SceneObject panelDialog = null!, panelDialogTop = null!, panelArrow = null!, arrow = null!;
    public Label dialogText = null!, dialogTextTop = null!;
    public Button targetBtn = null!;
    public bool isWritingText;
    public string dialogMessage = "";
    public Routine? cor_textDisplay;

    Routine? pointing;
    Tween? bobbing;
    SceneObject? aimed;
    Button? aimedButton;
    Vector2 aimedFrom;
    float bob, coverOffsetY;
    int spokenFrame = -1;
    bool holdsNavigation;

    /// <summary>The player is framing the level's picture, over the whole screen.</summary>
    static bool Framing => GuiEditManager.Instance is { Exists: true, isInScreenshot: true };

    /// <summary>A dialog is up.</summary>
    public bool Speaks => panelDialog.Active || panelDialogTop.Active;

    /// <summary>What the arrow points at, while it is up.</summary>
    public SceneObject? Aimed => panelArrow.Active && aimed.Exists ? aimed : null;

    /// <summary>The overlay in use, made and kept across scenes on first need.</summary>
    static TutoSceneUtil Shown => Current ?? Scene.Keep(Templates.Require(TemplatePath).Clone()).Require<TutoSceneUtil>();

    /// <summary>Shows an already translated message, typed out.</summary>
    public static void showDialog(string msg, bool isTop) => Shown.showDialogInternal(msg, isTop);

    /// <summary>
    /// Shows the words that go with the arrow. Keys and gamepads still press what the arrow points at, as the words ask.
    /// </summary>
    public static void showArrowWords(string msg, bool isTop)
    {
        var util = Shown;
        util.showDialogInternal(msg, isTop);
        util.ReleaseNavigation();
    }

    /// <summary>
    /// Points at the target after the delay: the arrow stands off the target's centre by the distances, in units of the
    /// world, turned by the orientation in degrees; the cover over the target is raised by offsetY, in units of the overlay.
    /// </summary>
    public static void arrowToObject(SceneObject target, float distX, float distY, float offsetY, float orientation, float delay)
    {
        var util = Shown;
        util.pointing?.Stop();
        util.pointing = PopupManager.instance.StartRoutine(util.arrowToObjectInternal(target, distX, distY, offsetY, orientation, delay));
    }

    void showDialogInternal(string msg, bool isTop)
    {
        SceneObject.Active = true;
        (dialogText.Text, dialogTextTop.Text) = ("", "");
        panelDialog.GetOrAdd<CanvasGroup>().Alpha = panelDialogTop.GetOrAdd<CanvasGroup>().Alpha = 0;
        (dialogMessage, isWritingText, spokenFrame) = (msg, true, Time.Frame);
        var (chosen, other) = isTop ? (panelDialogTop, panelDialog) : (panelDialog, panelDialogTop);
        PopupManager.instance.StartRoutine(PopUpCameraManager.FadeBG(true, chosen));
        (chosen.Active, other.Active) = (true, false);
        HoldNavigation();
        NoteButtonsShown();
        KeepDialogClear();
        // The arrow keeps off the dialog: its side is weighed again at once.
        sideCheckedAt = float.NegativeInfinity;
        StrikePose();
        // A message shown over one still being typed replaces it rather than mixing the two.
        cor_textDisplay?.Stop();
        cor_textDisplay = StartRoutine(DisplayLettersProgressively(TextOf(chosen), msg));
    }

    Label TextOf(SceneObject panel) => panel == panelDialogTop ? dialogTextTop : dialogText;

    // The guide points while the arrow is up, and talks otherwise.
    void StrikePose()
    {
        var pose = panelArrow.Active ? TutoGuide.Pose.Point : TutoGuide.Pose.Talk;
        TutoGuide.Strike(guideBottom, pose);
        TutoGuide.Strike(guideTop, pose);
    }

    /// <summary>A first tap finishes the message being typed; the next one closes the dialog.</summary>
    public void hideDialog()
    {
        var panel = panelDialogTop.Active ? panelDialogTop : panelDialog;
        if (isWritingText)
        {
            isWritingText = false;
            cor_textDisplay?.Stop();
            TextOf(panel).Text = dialogMessage;
            return;
        }

        // An arrow that came up while the message was read stays: the flow waits on its press.
        panel.Active = false;
        ReleaseNavigation();
        SceneObject.Active = panelArrow.Active;
        FTUEEventManager.TriggerEvent(DialogClosed);
    }

    /// <summary>
    /// Closes the dialog as a tap on its written message would, if it still shows <paramref name="msg"/>: for a line that
    /// goes away by itself once the player has moved on.
    /// </summary>
    public static void CloseDialog(string msg)
    {
        if (Current is not { } util || util.dialogMessage != msg || !(util.panelDialog.Active || util.panelDialogTop.Active))
            return;

        util.isWritingText = false;
        util.cor_textDisplay?.Stop();
        util.hideDialog();
    }

    /// <summary>Takes the dialog away without telling the flow, for a line that what the player did has made stale.</summary>
    public static void HideDialogQuietly()
    {
        if (Current is not { } util)
            return;

        util.isWritingText = false;
        util.cor_textDisplay?.Stop();
        util.panelDialog.Active = util.panelDialogTop.Active = false;
        util.ReleaseNavigation();
        util.SceneObject.Active = util.panelArrow.Active;
    }

    // Enter both skips a dialog and submits the selected control, which the interface hears first: while the guide
    // speaks, the keys and the gamepad leave the controls under it alone.
    void HoldNavigation()
    {
        if (holdsNavigation || !UiFocus.NavigationEnabled)
            return;

        (holdsNavigation, UiFocus.NavigationEnabled) = (true, false);
    }

    void ReleaseNavigation()
    {
        if (!holdsNavigation)
            return;

        holdsNavigation = false;
        UiFocus.NavigationEnabled = Transitions.Current is not { IsOnScreen: true };
    }

    /// <summary>
    /// Takes the arrow away once its control was pressed. A dialog that the press itself brought up stays: the flow
    /// would otherwise lose its next hint.
    /// </summary>
    public void hideArrow()
    {
        panelArrow.Active = false;
        SceneObject.Active = panelDialog.Active || panelDialogTop.Active;
        StrikePose();
        FTUEEventManager.TriggerEvent(ArrowPressed);
    }

    /// <summary>Takes the arrow away without telling the flow, for a control that was pressed past it.</summary>
    public static void HideArrowQuietly()
    {
        if (Current is not { } util)
            return;

        util.panelArrow.Active = false;
        util.SceneObject.Active = util.panelDialog.Active || util.panelDialogTop.Active;
        util.StrikePose();
    }

    public IEnumerable<Wait> DisplayLettersProgressively(Label body, string textToDisplay)
    {
        yield return Wait.Seconds(0.1f);
        var (shown, next, lastStep) = (new StringBuilder(), 0, Time.UnscaledNow);
        body.Text = "";
        while (next < textToDisplay.Length)
        {
            var count = (int)MathF.Ceiling((Time.UnscaledNow - lastStep) * lettersPerSecond);
            var pause = TypeLetters(textToDisplay, ref next, Math.Max(1, count), shown);
            body.Text = shown.ToString();
            if (pause > 0)
                yield return Wait.Seconds(pause);
            lastStep = Time.UnscaledNow;
            yield return Wait.Frame;
        }

        isWritingText = false;
    }

    /// <summary>
    /// Moves up to <paramref name="count"/> letters of the text to the shown part, a rich-text tag counting as one, and
    /// returns the pause that punctuation asks for, which ends the step.
    /// </summary>
    public static float TypeLetters(string text, ref int next, int count, StringBuilder shown)
    {
        for (var moved = 0; moved < count && next < text.Length; moved++)
        {
            var letter = text[next];
            var end = letter == '<' && text.IndexOf('>', next) is var close and >= 0 ? close : next;
            shown.Append(text, next, end - next + 1);
            next = end + 1;
            if (letter is ',' or ';')
                return pauseComma;
            if (letter == '.')
                return pauseDot;
        }

        return 0;
    }

    IEnumerable<Wait> arrowToObjectInternal(SceneObject target, float distX, float distY, float offsetY, float orientation, float delay)
    {
        Log.Info(nameof(arrowToObjectInternal));
        if (delay != 0)
            yield return Wait.Seconds(delay);
        if (!target.Exists)
            yield break;

        SceneObject.Active = panelArrow.Active = true;
        panelArrow.GetOrAdd<CanvasGroup>().Alpha = 0;
        PopupManager.instance.StartRoutine(PopUpCameraManager.FadeBG(true, panelArrow));
        StrikePose();
        Aim(target, distX, distY, orientation);
        Cover(target, offsetY);
    }

    void Aim(SceneObject target, float distX, float distY, float orientation)
    {
        aimed = target;
        AimFrom(new Vector2(distX, distY), orientation);
        bobbing?.Stop();
        bobbing = Tween.Value(arrow, 0, 1, BobSeconds, time => bob = time, "bob").Eased(Ease.InOutQuad).PingPong();
        Place();
    }

    void Cover(SceneObject target, float offsetY)
    {
        coverOffsetY = offsetY;
        targetBtn.Action = null;
        // A target that is no button itself, such as a banner, is pressed through the one button that it holds.
        aimedButton = target.Get<Button>() ?? target.GetInChildren<Button>();
        Place();
        if (aimedButton is not { } pressed)
            return;

        targetBtn.Action = () =>
        {
            pressed.Click();
            hideArrow();
        };
        // Keys and gamepads press what the arrow points at, as the pointer does.
        UiFocus.Selected = targetBtn.SceneObject;
    }

    // A control may still be growing into place, or move: the arrow and the cover follow it every frame.
    protected override void OnLateUpdate()
    {
        if (!panelArrow.Active || !aimed.Exists)
            return;

        Place();
        // A control drawn above the overlay hides the cover from keys and gamepads, which then press the control itself.
        if (UiFocus.Selected == targetBtn.SceneObject && !targetBtn.IsReachable && aimedButton is { IsReachable: true } shown)
            UiFocus.Selected = shown.SceneObject;
    }

    /// <summary>
    /// The key or button that skips a dialog of a level taps the tutorial's dialog too. The sign that a tap goes on shows
    /// once the message is whole.
    /// </summary>
    protected override void OnUpdate()
    {
        KeepDialogClear();
        hintBottom.GetOrAdd<CanvasGroup>().Alpha = hintTop.GetOrAdd<CanvasGroup>().Alpha = isWritingText ? 0 : 1;
        // The pause menu and the frame of the level's picture, opened over the guide, are the player's to use: the guide
        // and its arrow wait out of sight until they close, since the dialog would cover their buttons and words.
        var standsAside = PopupPause.isPaused || Framing;
        var overlay = SceneObject.GetOrAdd<CanvasGroup>();
        (overlay.Alpha, overlay.Interactable, overlay.BlocksPointer) = standsAside ? (0, false, false) : (1, true, true);
        if (standsAside)
            ReleaseNavigation();
        // The key that pressed the control under the arrow may be the one that skips: it does not skip what the press
        // itself brought up.
        else if ((panelDialog.Active || panelDialogTop.Active) && Input.ButtonDown(SkipInput) && spokenFrame != Time.Frame)
            hideDialog();
    }

    /// <summary>
    /// Nothing shows until asked for, and the menu takes it all away. The overlay outlives the scenes, so it keeps
    /// listening for the menu until it is destroyed.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Scene.Loaded += OnChangeScene;
        SceneObject.Active = false;
    }

    public void OnChangeScene(string next)
    {
        if (next != MenuScene.Name)
            return;

        panelArrow.Active = panelDialog.Active = false;
        SceneObject.Active = false;
    }

    protected override void OnDisable() => ReleaseNavigation();

    protected override void OnDestroy()
    {
        ReleaseNavigation();
        Scene.Loaded -= OnChangeScene;
    }
}
