using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Runtime;

/// <summary>The level's shared dialog popup, or an independent bubble that follows its speaker.</summary>
public sealed partial class DialogBubble : Component
{
    const float DIALOGBUBBLE_VERTICAL_OFFSET = 3;
    const float skipDialogImageAlphaSpeed = 4;
    const float ScreenMarginPixels = 8, TailInset = 32;

    // The editor's row of top buttons, in pixels of the interface, which the shared popup leaves in sight.
    const float EditorTopBarDepth = 90;

    public SceneObject Popup = null!;
    public Label Text = null!;
    public Label? SpeakerName;
    public Image Image = null!, Thumbnail = null!, SkipImage = null!;
    public CanvasGroup CanvasGroup = null!;
    public UiRect? Tail;
    public Transform? EntityStartingDialog;
    public bool IsIndependant;

    Vector2 defaultPosition;
    bool hangsBelow, tailUp;
    DialogLine? showing;
    Typewriter? writer;

    /// <summary>Starts a dialog, taking over from the one that is showing.</summary>
    public void Say(DialogLine line, Vector3 offset)
    {
        var wasVisible = Popup.Active;
        StopAllRoutines();
        StopTypingSounds();
        SetupDialogPopup(line, offset);
        StartRoutine(DrawDialogAsync(line, wasVisible));
    }

    public void Close()
    {
        StopAllRoutines();
        StopTypingSounds();
        (showing, writer) = (null, null);
        Popup.Active = false;
        LevelManager.Current?.OnDialogEnded(this);
        if (IsIndependant)
            SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        defaultPosition = Popup.UiRect!.AnchoredPosition;
        Localisation.LanguageChanged += Reword;
    }

    protected override void OnDestroy() => Localisation.LanguageChanged -= Reword;

    protected override void OnLateUpdate()
    {
        if (!IsIndependant)
        {
            SkipImage.Alpha = Maths.Clamp01(MathF.Abs(MathF.Sin(Time.Now * skipDialogImageAlphaSpeed) * 0.8f + 0.2f) * 2);
            if (Popup.Active)
                KeepWhole();
        }
        else if (LevelManager.State != LevelState.Edit && EntityStartingDialog?.SceneObject.ActiveInTree == true)
            FollowSpeaker();
        else
            Close();
    }

    // However a bubble goes, a program may be waiting for its dialog to end.
    protected override void OnDisable()
    {
        if (Popup.Active)
            Close();
    }

    // The settings can change the language with a line on screen: it goes on in the new words, as far as it had come.
    void Reword()
    {
        if (showing is not { IsPicture: false } line)
            return;

        if (writer is not null)
        {
            writer.Retext(line.Words);
            Text.Text = writer.Shown;
        }
        else if (IsIndependant)
        {
            Text.Text = line.Words;
        }
    }

    static void AllowPicturedControl(string picture)
    {
        var controls = MobileInputDisplayer.Current;
        switch (picture)
        {
            case "ControlRight":
                controls?.EnableLeftArrow(true);
                controls?.EnableRightArrow(true);
                break;
            case "ControlSpace":
                controls?.EnableJump(true);
                break;
            case "ControlS":
                controls?.EnableFire(true);
                break;
            case "ControlClimb":
                controls?.EnableDownArrow(true);
                break;
        }
    }

    void FollowSpeaker()
    {
        var up = Physics.Gravity == Vector2.Zero ? Vector2.Up : -Physics.Gravity.Normalized;
        Transform.Position = (Vector2)EntityStartingDialog!.Position + up * DIALOGBUBBLE_VERTICAL_OFFSET;
        HangBelow(up.Y < 0);
        KeepOnScreen();
        KeepBelowTopEdge();
        PointTailAtSpeaker();
    }

    // The counters of the HUD take the top of the screen, and would hide the first words.
    static float HighestTopPixels()
    {
        var counters = GUIManager.Instance?.HUD;
        var hudPixels = counters is { ActiveInTree: true } ? HudLayout.CountersDepth * Canvas.ScreenScale : 0;
        return Screen.Height - ScreenMarginPixels - hudPixels;
    }

    // Whatever offset a dialog asks for, and however many lines it grows to, the shared popup shows whole.
    void KeepWhole()
    {
        var popup = Popup.UiRect!;
        var box = popup.ScreenRect;
        var top = MainManager.instance?.isInEditMode == true
            ? Screen.Height - EditorTopBarDepth * Canvas.ScreenScale : HighestTopPixels() + ScreenMarginPixels;
        var shift = new Vector2(Inside(box.Left, box.Right, Screen.Width), Inside(box.Y, box.Top, top));
        if (shift != Vector2.Zero && Canvas.ScreenScale > 0)
            popup.AnchoredPosition += shift / Canvas.ScreenScale;
    }

    // How far a span must move to lie within the margins of a side of the screen; a span too long for it keeps its start.
    static float Inside(float from, float to, float length) =>
        from < ScreenMarginPixels ? ScreenMarginPixels - from
        : to > length - ScreenMarginPixels ? Math.Max(ScreenMarginPixels - from, length - ScreenMarginPixels - to)
        : 0;

    // Under gravity that is turned over the bubble lies beneath its speaker, so it hangs down.
    void HangBelow(bool below)
    {
        if (below == hangsBelow)
            return;

        hangsBelow = below;
        var side = below ? Anchor.Top : Anchor.Bottom;
        var popup = Popup.UiRect!;
        defaultPosition.Y = -defaultPosition.Y;
        Pin(popup, side);
        popup.Pivot = side;
    }

    // A bubble beneath its speaker, hung or pushed down from the top, points up. The tail turns over about its tip.
    void PointTailAtSpeaker()
    {
        var speakerPixels = Camera.MainView.ToScreen(EntityStartingDialog!.Position).Y;
        var up = speakerPixels > Popup.UiRect!.ScreenRect.Center.Y;
        if (Tail is null || up == tailUp)
            return;

        tailUp = up;
        Pin(Tail, up ? Anchor.Top : Anchor.Bottom);
        Tail.Transform.LocalScale = new Vector3(1, up ? -1 : 1, 1);
    }

    static void Pin(UiRect rect, Vector2 side)
    {
        var at = rect.AnchoredPosition;
        rect.SetAnchors(side, side);
        rect.AnchoredPosition = new Vector2(at.X, -at.Y);
    }

    // Like the slide, the drop ends when the speaker has left the screen.
    void KeepBelowTopEdge()
    {
        var view = Camera.MainView;
        var pixelsPerUnit = view.ToScreen(Transform.Position + Vector2.Up).Y - view.ToScreen(Transform.Position).Y;
        var speakerAbovePixels = Math.Max(0, view.ToScreen(EntityStartingDialog!.Position).Y - Screen.Height);
        var dropPixels = Popup.UiRect!.ScreenRect.Top - HighestTopPixels() - speakerAbovePixels;
        if (dropPixels > 0 && pixelsPerUnit > 0)
            Transform.Position += Vector2.Down * (dropPixels / pixelsPerUnit);
    }

    // The bubble slides sideways to stay whole while its speaker is in view, and leaves the screen with the speaker.
    void KeepOnScreen()
    {
        var popup = Popup.UiRect!;
        var halfPixels = popup.ScreenRect.Width / 2;
        if (Tail is null || halfPixels <= 0)
            return;

        var speakerX = Camera.MainView.ToScreen(Transform.Position).X;
        var room = halfPixels + ScreenMarginPixels;
        var slidePixels = Maths.Clamp(Maths.Clamp(speakerX, room, Screen.Width - room) - speakerX, -room, room);
        var slide = slidePixels / halfPixels * popup.Width / 2;
        var tailReach = Math.Max(0, popup.Width / 2 - TailInset);
        popup.AnchoredPosition = new Vector2(defaultPosition.X + slide * Popup.Transform.LocalScale.X, popup.AnchoredPosition.Y);
        Tail.AnchoredPosition = new Vector2(Maths.Clamp(-slide, -tailReach, tailReach), Tail.AnchoredPosition.Y);
    }

    void SetupDialogPopup(DialogLine line, Vector3 offset)
    {
        SpeakerName?.Term = line.Speaker;
        SpeakerName?.SceneObject.Parent!.Active = line.Speaker.Length > 0;
        Thumbnail.Sprite = line.Portrait;
        Thumbnail.SceneObject.Active = line.Portrait != null;
        SkipImage.Sprite = Sprite.Named(ControllerSystem.Instance.hasController ? "hud/play:skip_pad" : "hud/play:skip_click");
        SkipImage.SceneObject.Active =
            !IsIndependant && !MobileHelper.Instance.IsPlatformMobile() && LevelManager.State != LevelState.Edit;
        Popup.UiRect!.AnchoredPosition = defaultPosition + (Vector2)offset;
        Popup.Active = true;
    }

    void ShowContent(DialogLine line)
    {
        (showing, writer) = (line, null);
        Text.SceneObject.Parent!.Active = !line.IsPicture;
        Text.Text = IsIndependant ? line.Words : "";
        Image.SceneObject.Parent!.Active = line.IsPicture;
        Image.Sprite = line.FindPicture();
        Image.Enabled = Image.Sprite != null;
        if (MobileHelper.Instance.IsPlatformMobile())
            AllowPicturedControl(line.PictureName);
    }
}
