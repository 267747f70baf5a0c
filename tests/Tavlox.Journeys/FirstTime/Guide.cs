using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// Follows the tutorial's guide as a new player would: reads each dialog to its end and taps it away, and presses what
/// the arrow points at, with the mouse or with a gamepad. Every wait ends on what the screen shows.
/// </summary>
sealed class Guide(Journey game, Device device, string album)
{
    const float ReadingSeconds = 0.4f, BobSeconds = 1;
    const int BobSamples = 10;

    int pictures;

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;
    static bool Speaks => TutoSceneUtil.Current is { } util && util.SceneObject.ActiveInTree
        && (util.panelDialog.Active || util.panelDialogTop.Active);
    static bool Points => TutoSceneUtil.Current is { } util && util.SceneObject.ActiveInTree && util.panelArrow.Active;

    public List<string> Said { get; } = [];

    public Device Device => device;

    static string Waiting => string.Join(", ", FTUEManager.Instance.GetActiveSteps().Select(step => $"{step.ID} ({(step as FTUEStep_WaitForTrigger)?.keyStr})"));

    /// <summary>Waits for the guide to speak, takes its picture, and taps the dialog away.</summary>
    public Guide Read(string? expected = null)
    {
        game.WaitUntil(() => Speaks, what: "the guide to speak, with the flow at " + Waiting);
        var said = Overlay.dialogMessage;
        Said.Add(said);
        if (expected is not null)
            Assert.Equal(Localisation.Translate(expected), said);
        game.WaitUntil(() => !Overlay.isWritingText, what: "the dialog to be written").Wait(ReadingSeconds);
        LeavesTheScreenReadable();
        Look("dialog");
        LeavesPublishHintReadable();
        // One tap closes a dialog that is written out; the next one, if any, starts being written at once.
        Tap();
        Assert.True(!Speaks || Overlay.isWritingText, "A tap did not close the dialog.");
        return this;
    }

    /// <summary>
    /// Waits for the arrow, takes its picture, and presses what it points at; <paramref name="above"/> names a control
    /// that lies above the arrow, which the player then presses itself.
    /// </summary>
    public Guide Follow(string? above = null)
    {
        game.WaitUntil(() => Points, what: "the arrow, with the flow at " + Waiting).Wait(ReadingSeconds);
        StandsBesideItsControl();
        LeavesLabelReadable();
        Look("arrow");
        if (device == Device.Gamepad)
            game.Press(Key.PadSouth);
        else
            game.Click(above ?? "TargetButton");
        game.Settle();
        return this;
    }

    // The dialog leaves readable what the screen beneath it says: in the editor the level's publish badge, in the shop the
    // chests' names and prizes and the way out, and over an opened chest the cards it dealt.
    static void LeavesTheScreenReadable()
    {
        var dialog = (Overlay.panelDialogTop.Active ? Overlay.panelDialogTop : Overlay.panelDialog).UiRect!.ScreenRect;
        foreach (var shown in Readable().Where(thing => thing.ActiveInTree))
            Assert.False(dialog.Overlaps(shown.UiRect!.ScreenRect), $"The guide's dialog covers {shown.Name}.");
    }

    // The hint that Publish shows under the mouse is not hidden by the dialog: the mouse rests on Publish a while, then
    // goes to the dialog, as the player would to tap it.
    void LeavesPublishHintReadable()
    {
        if (device != Device.Mouse || LevelManager.State != LevelState.Edit || GuiEditManager.Instance is not { Exists: true } hud
            || hud.btnPublish is not { ActiveInTree: true, UiRect: { } publish }
            || Canvas.HitAt(publish.ScreenRect.Center) is not { } hit || !IsWithin(hit, hud.btnPublish))
            return;

        var info = hud.btnPublish.Require<MouseOverInfo>().Info;
        game.MoveTo(publish.ScreenRect.Center).WaitUntil(() => info.ActiveInTree && info.Require<CanvasGroup>().Alpha >= 1,
            what: "the hint of Publish");
        var dialog = (Overlay.panelDialogTop.Active ? Overlay.panelDialogTop : Overlay.panelDialog).UiRect!.ScreenRect;
        Assert.False(dialog.Overlaps(info.UiRect!.ScreenRect), "The guide's dialog covers the hint of Publish.");
        Look("publish-hint");
        game.MoveTo(dialog.Center).WaitUntil(() => !info.ActiveInTree, what: "the hint of Publish to go");
    }

    static IEnumerable<SceneObject> Readable()
    {
        var shop = ShopManager.Instance;
        if (shop.IsVisible())
        {
            if (shop.Content is { } content && !ChestOpening.Popup.SceneObject.ActiveInTree)
                return [content.TextChestClassic.SceneObject, content.TextChestEpic.SceneObject, content.TextChestLegendary.SceneObject,
                    content.TextGainClassicChest.SceneObject, content.TextGainEpicChest.SceneObject,
                    content.TextGainLegendaryChest.SceneObject, shop.Data!.btnClose];
            return [.. ChestOpening.Popup.contentCard.Children];
        }
        return LevelManager.State == LevelState.Edit && GuiEditManager.Instance is { Exists: true } hud
            ? [hud.SceneObject.GetInChildren<PublishBadge>()!.SceneObject]
            : [];
    }

    // The arrow points at the control from just off its edge, never from the empty space around it.
    static void StandsBesideItsControl()
    {
        if (Overlay.Aimed?.UiRect is not { } aimed)
            return;

        var (arrow, control) = (Overlay.arrow.UiRect!.ScreenRect, aimed.ScreenRect);
        var apart = MathF.Max(MathF.Max(control.Left - arrow.Right, arrow.Left - control.Right),
            MathF.Max(control.Bottom - arrow.Top, arrow.Bottom - control.Top));
        Assert.True(apart < arrow.Width, $"The arrow stands {apart:0} px away from {aimed.SceneObject.Name}.");
    }

    // All the way along its bob, the arrow stays off the words of the control it points at, and off what the screen
    // beneath says, such as the level's publish badge under the editor's Publish.
    void LeavesLabelReadable()
    {
        if (Overlay.Aimed is not { } aimed)
            return;

        var labels = aimed.GetAllInChildren<Label>().Where(label => label.Text.Length > 0).Select(label => label.SceneObject)
            .Concat(Readable().Where(shown => shown.ActiveInTree && !IsWithin(shown, aimed)))
            .ToList();
        for (var sample = 0; sample < BobSamples; sample++)
        {
            var arrow = Overlay.arrow.UiRect!.ScreenRect;
            foreach (var label in labels)
                Assert.False(arrow.Overlaps(label.UiRect!.ScreenRect), $"The arrow covers {Words(label)}.");
            game.Wait(BobSeconds / BobSamples);
        }
    }

    static string Words(SceneObject shown) =>
        shown.GetInChildren<Label>() is { } label ? $"\"{label.Text}\"" : shown.Name;

    static bool IsWithin(SceneObject node, SceneObject outer)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at == outer)
                return true;
        }
        return false;
    }

    public Guide Look(string what)
    {
        game.Screenshot($"{album}-{++pictures:00}-{what}");
        return this;
    }

    void Tap()
    {
        if (device == Device.Gamepad)
            game.Press(Key.PadNorth);
        else
            game.Click(Overlay.panelDialogTop.Active ? "DialogTop" : "DialogBottom");
        game.Step();
    }
}
