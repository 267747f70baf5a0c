using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Covers the screen while screens or scenes change. Whoever has the next screen's data uncovers it.</summary>
public sealed class Transitions : Singleton<Transitions>
{
    public const float ClosingSeconds = 0.4f;
    const float FarScale = 5.2f, HeadSize = 220;

    // A window being resized passes through many sizes; its pictures are painted ahead once it has kept one this long.
    const int SettledFrames = 20;
    public const int SortingOrder = 900;

    static readonly Channel Alpha = Channel.Of<Graphic>(graphic => graphic.Alpha, (graphic, alpha) => graphic.Alpha = alpha);

    /// <summary>The screen is covered, or being covered.</summary>
    public static bool closed;

    public readonly Clip closing = Fade("Closing", FarScale, 1, 0, 1);
    public readonly Clip opening = Fade("Opening", 1, FarScale, 1, 0);
    [Copied] readonly Sprite[] bgSprites = [Sprite.Named("ui/backdrops:night"), Sprite.Named("ui/backdrops:twilight")];

    /// <summary>Active while a transition shows or covers.</summary>
    public SceneObject transiParent = null!;

    [Copied] SceneObject catHead = null!;
    [Copied] Image background = null!;

    public bool blockAllInputs { get; set; }

    Vector2 paintedAheadFor, shownSize;
    int shownSizeSince;

    public bool IsOnScreen => transiParent.Active;

    /// <summary>Starts the closing transition and waits until it has covered the screen.</summary>
    public Wait Cover()
    {
        LaunchClosingTransition();
        return Wait.UnscaledSeconds(closing.Length);
    }

    public void LaunchClosingTransition()
    {
        Log.Info("LaunchClosingTransition");
        if (closed)
            return;

        background.Sprite = Rng.Pick(bgSprites);
        // The menus that it opens on next may be new, and their pictures painted afresh.
        paintedAheadFor = default;
        Play(closing, covers: true);
    }

    /// <summary>Unless forced, it leaves the screen covered while the shell is trying to reconnect.</summary>
    public void LaunchOpeningTransition(bool force = false)
    {
        Log.Info("LaunchOpeningTransition attemptsReconnection : " + Main.attemptsReconnection);
        if (force)
        {
            MainSceneGuiManager.instance?.panelStart.Active = false;
            Main.attemptsReconnection = false;
        }
        if (closed && !Main.attemptsReconnection)
            Play(opening, covers: false);
    }

    public void OnTransitionFinished()
    {
        blockAllInputs = false;
        transiParent.Active = closed;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (closed, blockAllInputs) = (true, true);
        SceneObject.Containing(
            Ui.Canvas("Transition", SortingLayerNames.Loader, SortingOrder,
                    Ui.Image(bgSprites[0], ImageMode.Covering).Stretch().Blocking().Named("Background").As(out background),
                    Theme.Token("face", HeadSize).Named("Head").As(out catHead))
                .With(new ClipPlayer(closing, opening) { Unscaled = true }, new TransitionEventReceiver { transitions = this })
                .As(out transiParent));
    }

    // The closing curtain's first frame shows one of the backdrops over the whole screen and the face at its largest, and
    // painting them held that frame up. Once the menus show uncovered, a worker paints them ahead for the window's size.
    protected override void OnUpdate()
    {
        if (shownSize != Screen.Size)
            (shownSize, shownSizeSince) = (Screen.Size, Time.Frame);
        if (closed || transiParent.Active || !MenuScene.IsActive || !Texture.PaintsAheadOnceMade || paintedAheadFor == Screen.Size
            || Time.Frame - shownSizeSince < SettledFrames)
            return;

        paintedAheadFor = Screen.Size;
        foreach (var backdrop in bgSprites)
            backdrop.PaintAhead(Covering(Screen.Size, backdrop.Size));
        if (catHead.Get<Image>()?.Sprite is { } face)
            face.PaintAhead(Covering(new Vector2(HeadSize, HeadSize) * (FarScale * Canvas.ScreenScale), face.Size));
    }

    static float Covering(Vector2 shown, Vector2 size) => MathF.Max(shown.X / size.X, shown.Y / size.Y);

    [OnBoot]
    internal static void Reset() => closed = false;

    static Clip Fade(string name, float fromScale, float toScale, float fromAlpha, float toAlpha) =>
        new Clip(name, ClosingSeconds)
            .Scale("Head", fromScale, toScale)
            .Track("Head", Alpha, fromAlpha, fromAlpha / 2 + toAlpha / 2 - 0.3f, toAlpha)
            .Track("Background", Alpha, fromAlpha, toAlpha)
            .AtEnd<TransitionEventReceiver>(receiver => receiver.OnTransitionFinished());

    void Play(Clip clip, bool covers)
    {
        (closed, blockAllInputs, UiFocus.NavigationEnabled) = (covers, true, !covers);
        transiParent.Active = true;
        transiParent.Require<ClipPlayer>().Play(clip.Name);
    }
}
