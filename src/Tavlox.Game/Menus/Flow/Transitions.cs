namespace Tavlox.Menus;

/// <summary>Covers the screen while screens or scenes change. Whoever has the next screen's data uncovers it.</summary>
public sealed class Transitions : Singleton<Transitions>
{
    public const float ClosingSeconds = 0.4f;
    const float FarScale = 5.2f;
    public const int SortingOrder = 900;

    static readonly Channel Alpha = Channel.Of<Graphic>(graphic => graphic.Alpha, (graphic, alpha) => graphic.Alpha = alpha);

    /// <summary>The screen is covered, or being covered.</summary>
    public static bool closed;

    public readonly Clip closing = Fade("Closing", FarScale, 1, 0, 1);
    public readonly Clip opening = Fade("Opening", 1, FarScale, 1, 0);
    public Sprite[] bgSprites = [Sprite.Named("ui/backdrops:night"), Sprite.Named("ui/backdrops:twilight")];

    /// <summary>Active while a transition shows or covers.</summary>
    public SceneObject transiParent = null!;

    public SceneObject catHead = null!;
    public Image background = null!;

    public bool blockAllInputs { get; set; }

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
                    Theme.Token("face", 220).Named("Head").As(out catHead))
                .With(new ClipPlayer(closing, opening) { Unscaled = true }, new TransitionEventReceiver { transitions = this })
                .As(out transiParent));
    }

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
