namespace Tavlox.Learning;

/// <summary>What each slot of an island's track holds: a numbered medallion standing on the slot's islet.</summary>
static class MissionPoint
{
    /// <summary>A point is placed in its slot at this scale, and its medallion is scaled again on hover.</summary>
    public const float SlotScale = 2.6f;

    // Sizes on screen, in pixels of the 1280x720 design; the template divides them by the scales it is shown at.
    public const float IsletWidth = 256, IsletHeight = 169;
    const float Medallion = 84, MedallionLift = 28;
    const float HereBobPixels = 7, HereBobSeconds = 1.2f;

    static readonly Clip Bob = new Clip("Bob", HereBobSeconds, loop: true).MoveY("Here", 0, HereBobPixels / Point, 0);

    static float Point => SlotScale * MissionElement.normalSize;

    /// <summary>A size on screen in the medallion's own pixels.</summary>
    static float OnMedallion(float pixels) => pixels / Point;

    public static SceneObject Build(LearnMenuManager map)
    {
        var point = new MissionElement { map = map };
        var medallion = Ui.Stack(
                Ui.Image("ui/missions:glow").Size(OnMedallion(140)).Blocking(false).At(Anchor.Centre).Inactive()
                    .As(out point.vfxGlow),
                Ui.Image("ui/missions:selected").Size(OnMedallion(150), OnMedallion(64)).Blocking(false)
                    .At(Anchor.Centre, 0, OnMedallion(-40)).Inactive().As(out point.circleParticle),
                Ui.Image("ui/missions:point").Size(OnMedallion(Medallion + 12)).At(Anchor.Centre).As(out point.colorRenderer),
                Ui.Text("", OnMedallion(34)).Bold().SingleLine().Outlined().At(Anchor.Centre, 0, OnMedallion(3))
                    .As(out point.missionNumber),
                Ui.Image("ui/missions:padlock").Size(OnMedallion(36), OnMedallion(42)).Blocking(false)
                    .At(Anchor.BottomRight, OnMedallion(8), OnMedallion(-8)).Inactive().As(out point.lockMark),
                Stars(faded: true).Named("NotYetWon").As(out point.nextLevelContainer),
                Stars(faded: false).Named("Won").Inactive().As(out point.starContainer),
                Theme.Token("sparkle", OnMedallion(26)).At(Anchor.TopRight, OnMedallion(4), OnMedallion(4)).Inactive()
                    .As(out point.circleSucceed),
                Ui.Image("ui/missions:here").Size(OnMedallion(40), OnMedallion(51)).Blocking(false)
                    .At(Anchor.Top, 0, OnMedallion(62)).Named("Here").Inactive().As(out point.here),
                Theme.Pill(Theme.Night, Theme.Token("star", OnMedallion(18)),
                        Ui.Text("", OnMedallion(15)).Bold().As(out point.currentStarsText),
                        Ui.Text("", OnMedallion(15)).Bold().As(out point.starsRequiredText))
                    .At(Anchor.Bottom, 0, OnMedallion(-30)).Inactive().As(out point.canvasRequirement))
            .Size(OnMedallion(Medallion)).Scaled(MissionElement.normalSize)
            .At(Anchor.Centre, 0, MedallionLift / SlotScale)
            .OnClick(point.OnMouseDown).Named("MissionPoint")
            .With(point, new ClipPlayer(Bob) { PlayOnEnable = true, Unscaled = true })
            .Set<MissionElement>(element => element.starImages = [.. element.starContainer.GetAllInChildren<Image>()]);

        return Ui.Node("Holder", medallion).Size(1);
    }

    // The middle star stands a little higher and larger, as on the end screen; stars won are larger than those to win.
    static SceneObject Stars(bool faded)
    {
        var (side, middle) = faded ? (24, 30) : (28, 35);
        var stars = Enumerable.Range(0, 3).Select(index =>
            Ui.Image("ui/tokens:star-empty").Size(OnMedallion(index == 1 ? middle : side)).Blocking(false)
                .Tint(faded ? Color.White.WithAlpha(0.75f) : Color.White)).ToArray();
        return Ui.Row(OnMedallion(1), stars).At(Anchor.Top, 0, OnMedallion(22));
    }
}
