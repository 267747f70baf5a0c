namespace Tavlox.Learning;

/// <summary>A numbered point of an island's track: locked, open, or won with one to three stars.</summary>
public sealed class MissionElement : Component, IHoverListener
{
    public const float normalSize = 1, hoverSize = 1.15f;

    public static SceneObject? objectUnderMouse;

    public int missionID;
    public bool isLocked;
    public LevelData? data;
    public LevelData.Score? score;
    public Image body = null!;
    public SceneObject starContainer = null!, canvasRequirement = null!, lockMark = null!, circleParticle = null!;
    public Label missionNumber = null!, currentStarsText = null!, starsRequiredText = null!;
    public List<Image> starImages = [];
    public LearnMenuManager map = null!;

    static bool Blocked => MenuSettings.IsVisible() || Loader.IsVisible() || LearnMenuManager.Instance?.bulleMission is { Active: true };

    public void RefreshElement(LearnMenuManager.IslandState state, LearnMenuManager learn)
    {
        map = learn;
        data = learn.missions.Find(mission => mission.mapIndex == missionID && mission.adventure.islandIndex == (int)state);
        if (data is null)
        {
            SceneObject.Parent?.Active = false;
            return;
        }

        score = data.score;
        ControllerSystem.Instance.LearnLoad(SceneObject, (int)state);
        var requiredWon = LearnMenuManager.CheckAllRequiredMissionForMission(data);
        var starsOwned = Main.UserData.statistics.nbTotalStars;
        isLocked = missionID != 1 && !(requiredWon && starsOwned >= data.adventure.nbStarsRequired);
        if (requiredWon && missionID != 1)
        {
            canvasRequirement.Active = starsOwned < data.adventure.nbStarsRequired;
            (currentStarsText.Text, starsRequiredText.Text) = (starsOwned.ToString(), " / " + data.adventure.nbStarsRequired);
        }

        missionNumber.Text = missionID.ToString();
        body.Sprite = Sprite.Named(isLocked ? "ui/learn:point-locked" : "ui/learn:point");
        lockMark.Active = isLocked;
        starContainer.Active = false;
        circleParticle.Active = !isLocked && score is null or { stars: 0 };
        if (isLocked || score is not { stars: > 0 and var stars })
            return;

        starContainer.Active = true;
        for (var index = 0; index < starImages.Count; index++)
            starImages[index].Sprite = Sprite.Named(index < stars ? "ui/tokens:star" : "ui/tokens:star-empty");
        body.Sprite = Sprite.Named("ui/learn:point-won");
    }

    public void OnMouseEnter()
    {
        if (Blocked)
            return;

        objectUnderMouse = SceneObject;
        Transform.LocalScale = new Vector3(hoverSize, hoverSize, 1);
    }

    public void OnMouseExit()
    {
        Transform.LocalScale = new Vector3(normalSize, normalSize, 1);
        objectUnderMouse = null;
    }

    /// <summary>Opens this point's bubble; its launch button then starts this point's mission.</summary>
    public void OnMouseDown()
    {
        if (Blocked)
            return;

        map.canLaunchMission = true;
        map.ShowMissionContextualPopup(this);
    }

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => OnMouseEnter();

    void IHoverListener.OnPointerExit(PointerEvent pointer) => OnMouseExit();

    public static SceneObject Build(LearnMenuManager map)
    {
        var point = new MissionElement { map = map };
        var stars = Enumerable.Range(0, 3).Select(index => Ui.Image("ui/tokens:star-empty").Size(index == 1 ? 34 : 28)).ToArray();
        return Ui.Stack(
                Ui.Image("ui/learn:point").Size(96).As(out point.body),
                Ui.Image("ui/tokens:glow").Size(150).Blocking(false).At(Anchor.Centre).Inactive().As(out point.circleParticle),
                Ui.Text("", Theme.TitleSize).Bold().SingleLine().Tint(Theme.Cream).Outlined().At(Anchor.Centre, 0, 4)
                    .As(out point.missionNumber),
                Theme.Badge("lock", Theme.Night, 38).At(Anchor.BottomRight, 6, -6).Inactive().As(out point.lockMark),
                Ui.Row(2, stars).At(Anchor.Bottom, 0, -22).Inactive().As(out point.starContainer),
                Theme.Pill(Theme.Night, Theme.Token("star", 20), Ui.Text("").Bold().As(out point.currentStarsText),
                        Ui.Text("").Bold().As(out point.starsRequiredText))
                    .At(Anchor.Top, 0, 30).Inactive().As(out point.canvasRequirement))
            .Size(96).At(Anchor.Centre).OnClick(point.OnMouseDown).Named("MissionPoint").With(point)
            .Set<MissionElement>(element => element.starImages = [.. element.starContainer.GetAllInChildren<Image>()]);
    }

    [OnBoot]
    public static void Reset() => objectUnderMouse = null;
}
