namespace Tavlox.Menus;

/// <summary>The living picture behind the start panel, sign-in and the main menu.</summary>
public static class MenuScenery
{
    const float HeroScale = 2.3f;

    static readonly Clip Breeze = new Clip("Breeze", 6, loop: true)
        .MoveY("Island", 0, 12, 0)
        .MoveX("FairyA", 0, 26, 0, -18, 0).MoveY("FairyA", 0, 16, -6, 18, -4, 12, 0).Turn("FairyA", -8, 8, -8, 8, -8)
        .MoveX("FairyB", 0, -20, 0, 24, 0).MoveY("FairyB", 0, -14, 8, -16, 6, -10, 0).Turn("FairyB", 8, -8, 8, -8, 8)
        .MoveX("CloudA", 0, 30, 0).MoveX("CloudB", 0, -24, 0);

    static readonly Clip Sway = new Clip("Sway", 4, loop: true).Turn("Letters", -1.5f, 1.5f, -1.5f).Scale("Letters", 1, 1.02f, 1, 1.02f, 1);

    public static SceneObject Logo(float width) =>
        Ui.Stack(Ui.Image("ui/menu:logo").Width(width).Named("Letters")).With(Playing(Sway)).Named("Logo");

    /// <summary>The hero on a floating island, on the left of the screen; the right is left for the menus.</summary>
    public static SceneObject Meadow(out SceneObject hero)
    {
        hero = new SceneObject("Hero", HeroFigure.Build(isUI: true)).Scaled(HeroScale * Sprite.ArtPixelsPerUnit).At(6, 78);
        var forest = Ui.Image("ui/backdrops:day", ImageMode.Covering).Stretch();
        return Ui.Canvas("DecorsMenu", SortingLayerNames.Background, 0,
                Ui.Image("ui/backdrops:night", ImageMode.Covering).Stretch().Shown(Settings.universe != Universe.forest),
                forest,
                Cloud("CloudA", 260).At(Anchor.Centre, -250, -250),
                Ui.Image("ui/menu:island").Size(437, 270).At(Anchor.Centre, -380, -170).Named("Island").Containing(hero),
                Cloud("CloudB", 200).At(Anchor.Centre, -510, -285),
                Fairy("FairyA", 58).At(Anchor.Centre, -210, 150),
                Fairy("FairyB", 44).At(Anchor.Centre, -545, 110))
            .With(Playing(Breeze), new MainMenuBgSwitch { pufflinsBG = forest, pufflinsChara = hero });
    }

    static ClipPlayer Playing(Clip clip) => new(clip) { PlayOnEnable = true, Unscaled = true };

    static SceneObject Cloud(string name, float width) => Ui.Image("ui/menu:puff").Width(width).Tint(Color.White.WithAlpha(0.9f)).Named(name);

    static SceneObject Fairy(string name, float size) =>
        Ui.Stack(Theme.Token("glow", size * 2).Tint(Theme.Sun.WithAlpha(0.7f)), Theme.Token("fairy", size)).Named(name);
}
