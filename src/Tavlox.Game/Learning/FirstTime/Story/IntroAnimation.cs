namespace Tavlox.Learning;

/// <summary>
/// The story's opening, played in place of a film: a fairy crosses the night, day breaks over the sea, a boat brings the
/// hero to an islet and the guide comes to meet them. Tells <see cref="Finished"/> once, at the end.
/// </summary>
public sealed class IntroAnimation : Component
{
    public const string Name = "OpeningAnimation";

    // Seconds from the start of the opening.
    const float Dawn = 2.4f, DawnLength = 1.2f, Landing = 4.2f, LeapLength = 0.9f, GuideArrives = 5.4f;
    const float FadeOut = 6.6f, Length = 7.4f, CaptionFade = 0.5f;
    const float FairyFlight = 2.2f, BoatArrives = 4.1f, RiseLength = 1.4f;

    // Pixels of the design.
    const float LeapHeight = 160;

    public SceneObject day = null!, fairy = null!, sea = null!, boat = null!, hero = null!, guide = null!;
    public SceneObject firstCaption = null!, secondCaption = null!, curtain = null!;
    public Action? Finished;

    float elapsed;
    bool done;

    public static IntroAnimation Build(Action finished)
    {
        var intro = new IntroAnimation { Finished = finished };
        // Over the curtain that the sign-in leaves closed, which then hides the change of scene at the end.
        Ui.Canvas(Name, SortingLayerNames.Loader, Transitions.SortingOrder + 1,
                Ui.Image("ui/backdrops:night", ImageMode.Covering).Stretch(),
                Ui.Image("ui/backdrops:day", ImageMode.Covering).Stretch().Grouped(0).As(out intro.day),
                Ui.Image("ui/tokens:fairy").Size(90).At(Anchor.Centre).As(out intro.fairy),
                Ui.Stack(
                        Ui.Image("ui/island:sea", ImageMode.Stretched).Stretch(),
                        Ui.Image("ui/island:islet-0").Size(420, 220).At(Anchor.Centre, 170, 40))
                    .Size(1600, 360).At(Anchor.Bottom).As(out intro.sea),
                Ui.Image("ui/island:boat").Size(190).At(Anchor.Bottom).As(out intro.boat),
                Ui.Image("ui/tokens:hero-leap").Size(130).At(Anchor.Bottom).As(out intro.hero),
                Ui.Image("ui/learn:guide").Size(150).At(Anchor.Bottom, 330, 250).As(out intro.guide),
                Caption("StoryIntro1").As(out intro.firstCaption),
                Caption("StoryIntro2").As(out intro.secondCaption),
                Ui.Fill(Color.Black).Stretch().Grouped(0).Blocking(false).As(out intro.curtain),
                Ui.Blocker())
            .With(intro);
        return intro;
    }

    static SceneObject Caption(string term) =>
        Theme.Card(term, Ui.Term(term, Theme.TitleSize).Centred()).Width(760).At(Anchor.Top, 0, -60).Grouped(0)
            .Blocking(false);

    protected override void OnStart() => Show(0);

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        Show(elapsed);
        if (done || elapsed < Length)
            return;

        done = true;
        Finished?.Invoke();
    }

    void Show(float t)
    {
        var screen = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        var flight = Maths.Clamp01(t / FairyFlight);
        Place(fairy, new Vector2(Maths.Lerp(-screen.X * 0.45f, 0, Ease.OutQuad.At(flight)),
            screen.Y * 0.12f + 40 * MathF.Sin(t * 4)), Anchor.Centre);
        fairy.Transform.LocalAngle = 10 * MathF.Sin(t * 6);

        var dawn = Maths.Clamp01((t - Dawn) / DawnLength);
        day.Require<CanvasGroup>().Alpha = dawn;
        Place(sea, new Vector2(0, Maths.Lerp(-360, 0, Ease.OutQuad.At((t - Dawn) / RiseLength))), Anchor.Bottom);

        var sail = Maths.Clamp01((t - Dawn - DawnLength) / (BoatArrives - Dawn - DawnLength));
        var boatAt = new Vector2(Maths.Lerp(-screen.X * 0.7f, -260, Ease.OutQuad.At(sail)), 120 + 6 * MathF.Sin(t * 3));
        Place(boat, boatAt, Anchor.Bottom);

        var leap = Maths.Clamp01((t - Landing) / LeapLength);
        var heroAt = Vector2.Lerp(boatAt + new Vector2(0, 90), new Vector2(150, 250), leap)
            + new Vector2(0, LeapHeight * leap * (1 - leap) * 4);
        Place(hero, heroAt, Anchor.Bottom);
        hero.Transform.LocalScale = new Vector3(1, 1, 1) * (t < Landing - 0.5f ? 0 : 1);

        var greeting = Maths.Clamp01((t - GuideArrives) / 0.5f);
        guide.Transform.LocalScale = Vector3.One * Ease.OutBack.At(greeting);

        firstCaption.Require<CanvasGroup>().Alpha = Fade(t, 0.4f, Dawn + DawnLength);
        secondCaption.Require<CanvasGroup>().Alpha = Fade(t, Landing, FadeOut);
        curtain.Require<CanvasGroup>().Alpha = Maths.Clamp01((t - FadeOut) / (Length - FadeOut));
    }

    // Fades in from its start and out towards its end.
    static float Fade(float t, float from, float until) =>
        Maths.Clamp01((t - from) / CaptionFade) * Maths.Clamp01((until - t) / CaptionFade);

    static void Place(SceneObject item, Vector2 offset, Vector2 anchor) => item.At(anchor, offset.X, offset.Y);
}
