using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>
/// The story's opening, played in place of a film: a fairy crosses the night over the sea, day breaks, an islet comes up,
/// a boat brings the hero to it and the guide comes to meet them. Tells <see cref="Finished"/> once, at the end.
/// </summary>
public sealed class IntroAnimation : Component
{
    public const string Name = "OpeningAnimation";

    // Seconds from the start of the opening.
    const float Dawn = 2.4f, DawnLength = 1.2f, Landing = 4.2f, LeapLength = 0.9f, GuideArrives = 5.2f, GuidePop = 0.5f;
    const float FadeOut = 6.6f, Length = 7.4f, CaptionFade = 0.5f;
    const float FairyFlight = 2.2f, BoatArrives = 4.1f;

    // Pixels of the design: the horizon above the middle of the screen, the rest from the foot of the screen.
    const float NightVeil = 0.82f;
    const float HorizonY = 120, LeapHeight = 150, GrassY = 266, WaterY = 96;
    static readonly Vector2 Islet = new(170, 100), HeroLands = new(120, GrassY), GuideStands = new(245, GrassY - 4);
    static readonly Vector2 BoatMoored = new(-230, WaterY), BoatFrom = new(-900, WaterY);

    // Where the stars of the night stand, from the middle of the screen, and how large they are.
    static readonly Vector3[] Stars =
    [
        new(-520, 300, 22), new(-400, 210, 14), new(-260, 320, 18), new(-120, 250, 12), new(30, 330, 20), new(130, 190, 12),
        new(330, 300, 16), new(480, 230, 22), new(560, 320, 12), new(-580, 160, 12), new(-330, 140, 16), new(400, 150, 12),
    ];

    public SceneObject night = null!, day = null!, fairy = null!, islet = null!, boat = null!, sailor = null!, hero = null!, guide = null!;
    public SceneObject firstCaption = null!, secondCaption = null!, curtain = null!;
    public SceneObject[] stars = [];
    public Action? Finished;

    float elapsed;
    bool done;

    public static IntroAnimation Build(Action finished)
    {
        var intro = new IntroAnimation { Finished = finished };
        intro.stars = [.. Stars.Select(star => Ui.Image("ui/tokens:sparkle").Size(star.Z).At(Anchor.Centre, star.X, star.Y).Grouped())];
        // Over the curtain that the sign-in leaves closed, which then hides the change of scene at the end.
        Ui.Canvas(Name, SortingLayerNames.Loader, Transitions.SortingOrder + 1,
                Seascape().As(out intro.day),
                Night(intro.stars).As(out intro.night),
                Ui.Image("ui/island:islet-0").Size(440, 305).At(Anchor.Bottom, Islet.X, Islet.Y).Grouped(0).As(out intro.islet),
                Ui.Image("ui/tokens:fairy").Size(90).At(Anchor.Centre).As(out intro.fairy),
                Ui.Image("ui/island:boat").Size(190).At(Anchor.Bottom).As(out intro.boat).Containing(
                    Ui.Image("ui/tokens:hero").Size(96).At(Anchor.Centre, 14, 8).As(out intro.sailor)),
                Ui.Image("ui/tokens:hero-leap").Size(130).At(Anchor.Bottom).As(out intro.hero),
                TutoGuide.Figure(TutoGuide.Pose.Cheer, 132).At(Anchor.Bottom, GuideStands.X, GuideStands.Y).As(out intro.guide),
                Caption("StoryIntro1").As(out intro.firstCaption),
                Caption("StoryIntro2").As(out intro.secondCaption),
                Ui.Fill(Color.Black).Stretch().Grouped(0).Blocking(false).As(out intro.curtain),
                Ui.Blocker())
            .With(intro);
        return intro;
    }

    // The islands asleep: the sea under a veil of night, the moon and the stars, which day lifts.
    static SceneObject Night(SceneObject[] stars) =>
        Ui.Layer("Night",
                [
                    Ui.Fill(Theme.Deep.WithAlpha(NightVeil)).Stretch(),
                    Ui.Image("ui/tutorial:moon").Size(190).At(Anchor.Centre, 250, 190),
                    .. stars,
                ])
            .Grouped().Blocking(false);

    // The sea of the player's islands, with its far coast.
    static SceneObject Seascape() =>
        Ui.Layer("Day",
            Ui.Image("ui/island:sky", ImageMode.Stretched).Anchors(Anchor.Left, Anchor.TopRight, Anchor.Centre)
                .Set<UiRect>(sky => sky.OffsetMin = new Vector2(0, HorizonY - 2)),
            Ui.Image("ui/island:coast").Size(1280, 102).At(Anchor.Centre, 0, HorizonY + 48),
            Ui.Image("ui/menu:puff").Width(150).At(Anchor.Centre, -330, HorizonY + 150),
            Ui.Image("ui/menu:puff").Width(100).At(Anchor.Centre, 380, HorizonY + 120),
            Ui.Image("ui/island:sea", ImageMode.Stretched).Anchors(Anchor.BottomLeft, Anchor.Right, Anchor.Centre)
                .Set<UiRect>(sea => sea.OffsetMax = new Vector2(0, HorizonY)),
            Ui.Image("ui/island:waves-a").Size(1280, 580).At(Anchor.Centre, 0, HorizonY - 290),
            Ui.Image("ui/island:waves-b").Size(1280, 580).At(Anchor.Centre, 0, HorizonY - 300));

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
        night.Require<CanvasGroup>().Alpha = 1 - dawn;
        for (var star = 0; star < stars.Length; star++)
            stars[star].Require<CanvasGroup>().Alpha = 0.65f + 0.35f * MathF.Sin(t * 3 + star * 1.7f);
        // The islet comes up out of the water as day breaks, and then rides the swell.
        islet.Require<CanvasGroup>().Alpha = dawn;
        Place(islet, Islet + new Vector2(0, Maths.Lerp(-40, 0, Ease.OutBack.At(dawn)) + 3 * MathF.Sin(t * 2)), Anchor.Bottom);

        var sail = Maths.Clamp01((t - Dawn) / (BoatArrives - Dawn));
        var boatAt = Vector2.Lerp(BoatFrom, BoatMoored, Ease.OutQuad.At(sail)) + new Vector2(0, 6 * MathF.Sin(t * 3));
        Place(boat, boatAt, Anchor.Bottom);
        boat.Transform.LocalAngle = 2 * MathF.Sin(t * 3);

        // The hero sails in aboard, then leaps from the deck onto the grass.
        var leap = Maths.Clamp01((t - Landing) / LeapLength);
        var heroAt = Vector2.Lerp(boatAt + new Vector2(10, 70), HeroLands, Ease.InOutQuad.At(leap))
            + new Vector2(0, LeapHeight * leap * (1 - leap) * 4);
        Place(hero, heroAt, Anchor.Bottom);
        hero.Active = t >= Landing;
        sailor.Active = !hero.Active;

        var greeting = Maths.Clamp01((t - GuideArrives) / GuidePop);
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
