using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>The sea around the player's slots, and what lives on it.</summary>
public static class IslandScenery
{
    const float HorizonY = 205, HeroScale = 1.05f;

    static readonly Clip Tide = new Clip("Tide", 8, loop: true)
        .MoveX("WavesA", 0, 22, 0).MoveX("WavesB", 0, -22, 0).MoveY("WavesB", 0, 4, 0, 4, 0)
        .MoveY("Boat", 0, 5, 0, 5, 0).Turn("Boat", -2, 2, -2, 2, -2)
        .MoveY("Whale", 0, -6, 0).Turn("Whale", 2, -3, 2)
        .MoveX("CloudA", 0, 24, 0).MoveX("CloudB", 0, -18, 0)
        .MoveX("Gulls", 0, 50, 0).MoveY("Gulls", 0, 8, -4, 8, 0).ScaleY("Gulls", 1, 0.7f, 1, 0.7f, 1, 0.7f, 1, 0.7f, 1);

    public static SceneObject Around(SceneObject slots) =>
        Ui.Canvas("Sea", SortingLayerNames.Background, 1, [
                .. Sea(cloudA: new(-140, 258), cloudB: new(230, 266), gulls: new(-540, 170)),
                Ui.Image("ui/island:whale").Size(140, 92).At(Anchor.Centre, 550, 50).Named("Whale"),
                Ui.Image("ui/island:boat").Size(180, 220).At(Anchor.Centre, -520, -40).Named("Boat").Containing(
                    new SceneObject("Hero", HeroFigure.Build()).With(new AnimPlayerMenu())
                        .Scaled(HeroScale * Sprite.ArtPixelsPerUnit).At(22, -52)),
                slots.Stretch(),
                // Low enough to pass under the nearest slot, however long the hints are, and clear of the chat's tab.
                ControllerSystem.Hints((Key.PadSouth, "Hint/Choose"), (Key.PadEast, "Back")).At(Anchor.BottomLeft, 76, 8)])
            .With(Playing(Tide));

    /// <summary>
    /// The sky, coast, sea, waves, clouds and gulls that every sea of the menus shares; the tide's clip moves them by
    /// these names.
    /// </summary>
    public static SceneObject[] Sea(Vector2 cloudA, Vector2 cloudB, Vector2 gulls) =>
    [
        Ui.Image("ui/island:sky", ImageMode.Stretched).Anchors(Anchor.Left, Anchor.TopRight, Anchor.Centre)
            .Set<UiRect>(sky => sky.OffsetMin = new Vector2(0, HorizonY - 2)),
        Ui.Image("ui/island:coast").Size(1280, 102).At(Anchor.Centre, 0, HorizonY + 48),
        Ui.Image("ui/menu:puff").Width(130).At(Anchor.Centre, cloudA.X, cloudA.Y).Named("CloudA"),
        Ui.Image("ui/menu:puff").Width(90).At(Anchor.Centre, cloudB.X, cloudB.Y).Named("CloudB"),
        Ui.Image("ui/island:sea", ImageMode.Stretched).Anchors(Anchor.BottomLeft, Anchor.Right, Anchor.Centre)
            .Set<UiRect>(sea => sea.OffsetMax = new Vector2(0, HorizonY)),
        Ui.Image("ui/island:waves-a").Size(1280, 580).At(Anchor.Centre, 0, HorizonY - 290).Named("WavesA"),
        Ui.Image("ui/island:waves-b").Size(1280, 580).At(Anchor.Centre, 0, HorizonY - 300).Named("WavesB"),
        Ui.Node("Gulls", Gull(0, 0, 40), Gull(42, -18, 30), Gull(-34, -24, 24)).At(Anchor.Centre, gulls.X, gulls.Y),
    ];

    public static ClipPlayer Playing(Clip clip) => new(clip) { PlayOnEnable = true, Unscaled = true };

    static SceneObject Gull(float x, float y, float width) => Ui.Image("ui/island:gull").Width(width).At(Anchor.Centre, x, y);
}
