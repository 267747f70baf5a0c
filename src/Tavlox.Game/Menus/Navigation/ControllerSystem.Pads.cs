/*
 * Polls the gamepad once a frame, turns its input into menu actions, and keeps the button hints in
 * step with whether a pad is connected. OnUpdate refreshes the connection and the stick first, and
 * stops there if TakesPress refuses or the focus captures keys. Otherwise it reads the shortcuts
 * and hands the frame to the step that suits the current state. hasController is shared with the
 * rest of the class, where Check and GiveUp read it to decide about focus.
 */
using Tavlox.Economy;

namespace Tavlox.Menus;

public sealed partial class ControllerSystem
{
    const float StickThreshold = 0.7f;

    /// <summary>The hints that show only while a gamepad is connected.</summary>
    public readonly List<SceneObject> signs = [];

    public bool hasController;

    /// <summary>Gamepads are never looked for.</summary>
    public bool GTFOController;

    bool stickIsOut;

    /// <summary>A row of hints for the face buttons, such as (Key.PadSouth, "Hint/Choose").</summary>
    public static SceneObject Hints(params (Key Button, string Term)[] hints) =>
        Theme.Pill(Theme.Deep.WithAlpha(0.85f), [.. hints.Select(hint => Hint(hint.Button, hint.Term))])
            .Set<RowLayout>(row => row.Spacing = Theme.LargeGap).Named("PadHints").With<PadSign>();

    /// <summary>
    /// Sets the sign at once, because DetectController calls UpdateSigns only when the connection
    /// changes.
    /// </summary>
    public void AddSignAfterLoad(SceneObject sign)
    {
        signs.Add(sign);
        sign.Active = hasController;
    }

    public void UpdateSigns()
    {
        // Signs that went with their screen are dropped first, so that Active is set only on those
        // that still exist.
        signs.RemoveAll(sign => !sign.Exists);
        signs.ForEach(sign => sign.Active = hasController);
    }

    protected override void OnUpdate()
    {
        DetectController();
        // Read before the return below, so that a stick that comes to rest while presses are
        // refused still clears stickIsOut.
        var push = ReadPush();
        if (!TakesPress || UiFocus.CapturesKeys)
            return;

        if (state == State.MainMenu || IsOnSection)
            ReadShortcuts();

        if (state == State.MenuPlay)
            StepTabs();
        else if (state == State.MenuLearn)
            StepMissions(push);
        else if (state == State.PopupGrade)
            StepVote();
        else
            StepShop();
    }

    /// <summary>-1 for the left shoulder button, 1 for the right, else 0. Page up and page down stand in for them.</summary>
    static int ReadShoulders() =>
        Input.Down(Key.PadLeftShoulder) || Input.Down(Key.PageUp) ? -1
        : Input.Down(Key.PadRightShoulder) || Input.Down(Key.PageDown) ? 1 : 0;

    static SceneObject Hint(Key button, string term)
    {
        var (letter, colour) = button switch
        {
            Key.PadSouth => ("A", Theme.Leaf),
            Key.PadEast => ("B", Theme.Berry),
            Key.PadLeftShoulder => ("LB", Theme.Mist),
            Key.PadRightShoulder => ("RB", Theme.Mist),
            _ => ("Start", Theme.Mist),
        };
        return Ui.Row(Theme.SmallGap,
            Theme.Pill(colour, Ui.Text(letter, Theme.CaptionSize).Bold()).Padded(7, 3).MinSize(22),
                Theme.Body(term).SingleLine());
    }

    void DetectController()
    {
        // GTFOController freezes hasController at its present value, whatever is plugged in.
        if (GTFOController || hasController == Input.AnyPadConnected)
            return;

        hasController = !hasController;
        UpdateSigns();
    }

    /// <summary>One push is one step: the stick must come back to rest before the next.</summary>
    Vector2Int ReadPush()
    {
        var (x, y) = (Input.Axis("HorizontalX"), Input.Axis("VerticalY"));
        // Only zero on both axes ends a push: easing from 0.9 to 0.3 and out again gives no second
        // step.
        stickIsOut &= x != 0 || y != 0;
        if (stickIsOut || Math.Max(Math.Abs(x), Math.Abs(y)) <= StickThreshold)
            return default;

        stickIsOut = true;
        // Vertical wins a diagonal: x 0.9 with y 0.8 gives (0, 1), while x 0.9 with y 0.3 gives
        // (1, 0).
        return Math.Abs(y) > StickThreshold ? new Vector2Int(0, Math.Sign(y)) : new Vector2Int(Math.Sign(x), 0);
    }

    void ReadShortcuts()
    {
        // Must come before the return below, since isInTutoShop alone makes IsInAnyTutorial true.
        if (state is State.MenuLearn or State.MainMenu && isInTutoShop && Input.Down(Key.PadNorth))
            btnShopTuto?.Get<Button>()?.Click();
        if (IsInAnyTutorial || PopupManager.Top is not null)
            return;

        if (Input.Down(Key.PadWest))
            BtnProfil.instance?.OpenProfil();
        else if (Input.Down(Key.PadNorth) && BtnShop.ShopIsOpen)
            BtnShop.OpenShop();
    }
}
