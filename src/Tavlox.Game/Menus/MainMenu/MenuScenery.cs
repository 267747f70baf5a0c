/*
 * Builds the logo and the animated backdrop of the menu from nested nodes. The two looping clips
 * find their targets by name, so a name used in Breeze or Sway must match the one given to its
 * node by Named. Meadow stacks the pictures, the island with the hero and the fairies, then
 * attaches the clip player and the components that switch the background and the character.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Menus;

/// <summary>The living picture behind the start panel, sign-in and the main menu.</summary>
public static class MenuScenery
{
    const float HeroScale = 2.3f;

    /// <summary>
    /// Each track ends on the value it starts from, so the loop closes without a jump; keep that
    /// when changing the numbers.
    /// </summary>
    static readonly Clip Breeze = new Clip("Breeze", 6, loop: true)
        .MoveY("Island", 0, 12, 0)
        .MoveX("FairyA", 0, 26, 0, -18, 0).MoveY("FairyA", 0, 16, -6, 18, -4, 12, 0).Turn("FairyA", -8, 8, -8, 8, -8)
        .MoveX("FairyB", 0, -20, 0, 24, 0).MoveY("FairyB", 0, -14, 8, -16, 6, -10, 0).Turn("FairyB", 8, -8, 8, -8, 8)
        .MoveX("Cloud", 0, 30, 0);

    static readonly Clip Sway = new Clip("Sway", 4, loop: true).Turn("Letters", -1.5f, 1.5f, -1.5f)
        .Scale("Letters", 1, 1.02f, 1, 1.02f, 1);

    public static SceneObject Logo(float width) =>
        Ui.Stack(Ui.Image("ui/menu:logo").Width(width).Named("Letters")).With(Playing(Sway)).Named("Logo");

    /// <summary>The hero on a floating island, on the left of the screen; the right is left for the menus.</summary>
    public static SceneObject Meadow(out SceneObject hero)
    {
        // The hero becomes a child of Island below, so it rises and falls with the island's track.
        hero = new SceneObject("Hero", HeroFigure.Build()).With(new AnimPlayerMenu(), new AppearenceSwitcher())
            .As(out AppearenceSwitcher switcher).Scaled(HeroScale * Sprite.ArtPixelsPerUnit).At(6, 78);
        // Kept in a variable because MainMenuBgSwitch needs it too, together with the hero.
        var forest = Ui.Image("ui/backdrops:lawn", ImageMode.Covering).Stretch();
        return Ui.Canvas("DecorsMenu", SortingLayerNames.Background, 0,
                Ui.Image("ui/backdrops:night", ImageMode.Covering).Stretch().Shown(Settings.universe != Universe.forest),
                forest,
                Ui.Image("ui/menu:puff").Width(170).Tint(Color.White.WithAlpha(0.9f)).Named("Cloud").At(Anchor.Centre, 10, 285),
                Ui.Image("ui/menu:island").Size(437, 270).At(Anchor.Centre, -380, -125).Named("Island").Containing(hero),
                Fairy("FairyA", 58).At(Anchor.Centre, -190, 180),
                Fairy("FairyB", 44).At(Anchor.Centre, -560, 130))
            .With(Playing(Breeze), new MainMenuBgSwitch { pufflinsBG = forest, pufflinsChara = hero },
                new GUICharacter { mainMenuCharacter = switcher });
    }

    /// <summary>
    /// Unscaled keeps the picture moving whatever the game's time scale is.
    /// </summary>
    static ClipPlayer Playing(Clip clip) => new(clip) { PlayOnEnable = true, Unscaled = true };

    public static SceneObject Fairy(string name, float size) =>
        Ui.Stack(Theme.Token("glow", size * 2).Tint(Theme.Sun.WithAlpha(0.7f)), Theme.Token("fairy", size)).Named(name);
}
