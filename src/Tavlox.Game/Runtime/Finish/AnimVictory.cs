using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The banner, confetti and fireworks of a won level.</summary>
public sealed class AnimVictory : Component
{
    public const string TemplatePath = "Effects/Victory";

    const float HeightAboveCamera = 10;
    const float BannerPopSeconds = 0.5f, BannerSeconds = 2.6f;

    [Copied] SceneObject banner = null!, confettis = null!;
    [Copied] SceneObject blueFirework = null!, redFirework = null!, greenFirework = null!;
    [Copied] SceneObject yellowFirework = null!, hugeFirework = null!;
    readonly float decalageY = 9;

    protected override void OnStart()
    {
        foreach (var source in GetAllInChildren<AudioSource>(includeInactive: true))
            source.Volume = MusicManager.Instance.sfxVolume;
        StartRoutine(Fireworks());
        Tween.Scale(banner, Vector3.One, BannerPopSeconds).Eased(Ease.OutBack);
        After(BannerSeconds, () => Tween.Scale(banner, Vector3.Zero, BannerPopSeconds / 2).Eased(Ease.InBack));
    }

    // The camera is still catching up with the winner.
    protected override void OnLateUpdate() => Transform.Position = AboveCamera(HeightAboveCamera);

    static Vector2 AboveCamera(float height) => (Vector2)Camera.Main!.Transform.Position + Vector2.Up * height;

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var effect = new AnimVictory();
        var title = Ui.Term("Victory", 52).Bold().SingleLine().Tint(Theme.Cream).Outlined(4);
        return new SceneObject("Victory",
                Ui.Canvas("Banner", SortingLayerNames.UI, 1,
                    Ui.Image("hud/play:ribbon").Size(580, 140).At(Anchor.Centre, 0, 190).Scaled(0).As(out effect.banner)
                        .Containing(title.At(Anchor.Centre, 0, 18))),
                Confetti().As(out effect.confettis),
                Firework(Theme.Berry, -9, 2.5f, 1).As(out effect.redFirework),
                Firework(Theme.Sun, 9, 3, 1).As(out effect.yellowFirework),
                Firework(Theme.Sky, -5.5f, -1, 1).As(out effect.blueFirework),
                Firework(Theme.Leaf, 6, -0.5f, 1).As(out effect.greenFirework),
                Firework(Theme.Peach, 0, 2, 2).As(out effect.hugeFirework))
            .With(effect);
    }

    static SceneObject Confetti() => new SceneObject("Confetti").Inactive().With(new ParticleEmitter
    {
        Sprite = Sprite.Named("fx/particles:confetti"),
        Palette = [Theme.Berry, Theme.Sun, Theme.Leaf, Theme.Sky, Theme.Violet, Theme.Cream],
        SortingLayer = SortingLayerNames.Grid,
        Burst = 60,
        Rate = 70,
        Duration = 2.5f,
        Area = new Vector2(34, 1),
        Direction = 270,
        Spread = 50,
        Speed = (4, 9),
        Lifetime = (2.5f, 3.5f),
        Size = (0.25f, 0.45f),
        Angle = (0, 360),
        Spin = (-360, 360),
    });

    // The position is from the middle of the view.
    static SceneObject Firework(Color colour, float x, float y, float size) =>
        new SceneObject("Firework").At(x, y - HeightAboveCamera).Inactive().With(
            new AudioSource { Clip = AudioClip.Named("level/firework"), PlayOnEnable = true },
            new ParticleEmitter
            {
                Sprite = Sprite.Named("fx/particles:star"),
                Palette = [colour, colour, Theme.Cream],
                SortingLayer = SortingLayerNames.Grid,
                Burst = (int)(48 * size),
                Speed = (5 * size, 10 * size),
                Drag = 2.6f,
                Gravity = new Vector2(0, -3),
                Lifetime = (0.9f, 1.5f),
                Size = (0.4f, 0.8f),
                EndScale = 0.3f,
                Spin = (-200, 200),
            });

    IEnumerable<Wait> Fireworks()
    {
        yield return Wait.Seconds(0.4f);
        confettis.Transform.Position = AboveCamera(decalageY);
        confettis.Active = true;
        yield return Wait.Seconds(0.3f);
        redFirework.Active = yellowFirework.Active = true;
        yield return Wait.Seconds(0.2f);
        blueFirework.Active = greenFirework.Active = true;
        yield return Wait.Seconds(0.2f);
        hugeFirework.Active = true;
    }
}
