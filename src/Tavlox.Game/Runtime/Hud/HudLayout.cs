/*
 * Builds the play screen as one nested expression, in which As hands each piece that is needed
 * later to gui, game or an out parameter. PlayScreen is the root and calls Counters for the
 * hearts, timers, dial and points. Badge gives the dial and the solo chronometer their common
 * shape, and PinToCorner keeps corner pieces one margin from the edges. PaintPicturesAhead stands
 * apart from the tree: it builds nothing and prepares sprites by name.
 */
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>Lays out the screen of a level in play.</summary>
static class HudLayout
{
    /// <summary>
    /// The pause button sits 116 down, 2 * 20 + 76: a margin, the height of a corner badge, and
    /// another margin.
    /// </summary>
    public const float Margin = 20, MedalSize = 76, PlateHeight = 53;

    /// <summary>How far down the counters reach, the points beneath the hearts included.</summary>
    public const float CountersDepth = Margin + MedalSize + 24;

    /// <summary>What shows only during play.</summary>
    public static SceneObject PlayScreen(GUIManager gui, GuiGameManager game, out NPCHealthBar bossBar) =>
        Ui.Canvas("CanvasGame", SortingLayerNames.UI, 0,
            Ui.Image("hud/play:hurt", ImageMode.Stretched).Stretch().Grouped(0).Inactive()
                .Named("PanelHurt").As(out gui.panelHurt),
            Counters(gui).As(out gui.HUD),
            NPCHealthBar.Build().As(out bossBar),
            Ui.Row(0, Ui.Term("FinishLevelToPublish", Theme.PanelTitleSize).Bold().SingleLine()).Padded(24, 12)
                .Surface(Theme.Cream, Theme.Round, Theme.OutlineWidth).Blocking(false).At(Anchor.Top, 0, -120).Inactive()
                .Named("FinishLevelToPublish").As(out game.finishLevelToPublishMessage),
            Theme.Button("BackToEditor", game.closeGame, "edit").Tint(Theme.Sun).With(new BumpAnim { speed = 1 }).Unnavigable()
                .As(out gui.btnGoToEdit),
            Theme.IconButton("pause", PopupPause.Toggle, 64).Unnavigable().At(Anchor.TopRight, -Margin, -2 * Margin - MedalSize)
                .Inactive().As(out gui.PauseBtn),
            Theme.Dim().Containing(Theme.Title("Pause").Tint(Theme.Cream).At(Anchor.Centre)).Inactive().As(out gui.PauseScreen),
            Ui.Fill(Color.Black).Stretch().Named("Fader").As(out gui.Fader));

    /// <summary>
    /// Paints on workers the pictures of the counters that a level's first frame shows, the first player's portrait among
    /// them, at the size that they show at.
    /// </summary>
    public static void PaintPicturesAhead()
    {
        // These names and sizes have to follow the pictures in use, such as the chronometer in
        // PlayTimer and the dial in Counters; a picture renamed there and not here is no longer
        // painted ahead.
        foreach (var medal in (string[])["hud/play:portrait_back", "hud/play:portrait_ring", "hud/play:chronometer", "hud/play:dial"])
            PaintAhead(medal, new Vector2(MedalSize, MedalSize));
        // HealthBar.Initialize draws these two for each health point, the full one stretched over
        // the empty one.
        foreach (var heart in (string[])["hud/play:heart_empty", "hud/play:heart"])
            PaintAhead(heart, HealthBar.HeartSize);
        HeroPortrait.PaintAhead(playerId: 0);
    }

    static void PaintAhead(string name, Vector2 shownSize)
    {
        var sprite = Sprite.Named(name);
        // A sprite without a size is skipped, which also avoids dividing by zero. The larger ratio
        // is taken so that the painting is big enough both ways: a 152 by 100 sprite shown at 76
        // by 76 has ratios 0.5 and 0.76, and is painted at 0.76 times the screen scale.
        if (sprite.Size is { X: > 0, Y: > 0 } size)
            sprite.PaintAhead(Canvas.ScreenScale * MathF.Max(shownSize.X / size.X, shownSize.Y / size.Y));
    }

    /// <summary>A round picture that overlaps the left end of a dark plate.</summary>
    public static SceneObject Badge(string name, SceneObject medal, params SceneObject[] content) =>
        Ui.Row(0,
                Ui.Row(Theme.SmallGap, content).Padded(new Insets(MedalSize / 2 + 4, 0, 16, 0)).Height(PlateHeight)
                    .Surface(Theme.Night, Theme.Round, Theme.OutlineWidth).Blocking(false).Named("Plate"),
                medal.Size(MedalSize).At(Anchor.Left))
            .Padded(new Insets(MedalSize / 2, 0, 0, 0)).Height(MedalSize).Named(name);

    /// <summary>
    /// The offset points inward from whichever edge the corner names: a coordinate of 0 gives +20,
    /// 1 gives -20, and 0.5 gives 0, so a badge at the top centre moves down but not sideways.
    /// </summary>
    static SceneObject PinToCorner(SceneObject badge, Vector2 corner) =>
        badge.At(corner, (1 - 2 * corner.X) * Margin, (1 - 2 * corner.Y) * Margin);

    /// <summary>It lies where the editor has its play button, unless a second player's hearts need that corner.</summary>
    public static void PlaceEditButton(SceneObject button, bool multiplayer) =>
        PinToCorner(button, multiplayer ? Anchor.Top : Anchor.TopRight);

    static SceneObject Counters(GUIManager gui)
    {
        // The points text starts 104 from the left and 90 down, 6 above the bottom of the medal
        // row. CountersDepth is 120, which leaves it 30 in height; move one and the other must
        // follow.
        var counters = Ui.Layer("HUD",
            HealthBar.Build().As(out HealthBar firstBar),
            PinToCorner(PlayTimer.Build(), Anchor.TopRight).As(out gui.timerSolo),
            Ui.Text("", Theme.TitleSize).Bold().SingleLine().Tint(Theme.Sun).Outlined().At(Anchor.Top, 0, -36)
                .Named("FinishCountdown").As(out gui.timerMulti),
            Badge("FairyDial",
                    Ui.Image("hud/play:dial").Containing(Ui.Image("hud/play:dial_fill", ImageMode.FilledRound).Stretch()
                        .Set<Image>(ring => ring.Fill = 0).As(out gui.grovinRadial)),
                    Ui.Text("0", Theme.HeadingSize).Bold().SingleLine().Tint(Theme.Sun).MinSize(28).As(out gui.grovinText))
                .At(Anchor.Top, 0, -Margin).As(out gui.grovinContainer),
            Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Tint(Theme.Sun).Outlined()
                .At(Anchor.TopLeft, Margin + MedalSize + 8, -Margin - MedalSize + 6).Named("Points").As(out gui.PointsText));

        // The first bar is part of this layer, so it is filed here by hand; the template set next
        // has the same component's path.
        gui.HUDList.Add(firstBar);
        gui.hudPrefab = Templates.Require(HealthBar.TemplatePath);
        return counters;
    }
}
