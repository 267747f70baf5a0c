using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>One slot: an islet, with a signpost, a building site, a castle or a padlock on it.</summary>
public sealed class LevelElement : UiComponent, IHoverListener, ISelectListener
{
    const float HoverScale = 1.08f, HoverSeconds = 0.2f;
    const int Variants = 3;

    static readonly Color Faraway = Color.Hex(0xB4B4D2);

    static readonly Clip Twinkle = new Clip("Twinkle", 1.2f, loop: true)
        .Scale("A", 0.2f, 1, 0.2f).Scale("B", 1, 0.2f, 1).Scale("C", 0.6f, 1, 0.6f, 0.2f, 0.6f);

    static readonly Clip Shine = new Clip("Shine", 24, loop: true).Spin("Rays", -360);

    public int mapIndex;
    public bool isBlocked, isBuyable;
    public int coinValue = 1, diamondValue = 1;
    public LevelData? levelData;
    public Image building = null!;

    // Copied too, for the creation tutorial lifts a copy of a slot for the player to press.
    [Copied] Image ground = null!;
    [Copied] Label caption = null!;
    [Copied] SceneObject plate = null!, priceCoin = null!, circle = null!, hoverParticle = null!;

    public string DisplayName => NameOf(levelData!);

    int Variant => (mapIndex + (mapIndex - 1) / Variants) % Variants;

    // The name that the guide's first level keeps from the level it is copied from, until the player gives it another.
    const string GuideLevelName = "First Level", GuideLevelTerm = "GuideFirstLevel";

    /// <summary>A name that the player chose is shown as it is; a default one is a term.</summary>
    public static string NameOf(LevelData level) => level.name switch
    {
        "unNamed" or "MyFirstLevel" or "Untitled" => Localisation.Translate(level.name),
        GuideLevelName when level.copiedFromId == TutorialLevelSlot.TemplateLevelId => Localisation.Translate(GuideLevelTerm),
        var name => name ?? "",
    };

    public static SceneObject Build(int mapIndex)
    {
        var slot = new LevelElement { mapIndex = mapIndex };
        return Ui.Node($"Slot{mapIndex}",
                Ui.Node("Circle", Ui.Image("ui/prizes:rays").Size(330).At(Anchor.Centre).Named("Rays"))
                    .At(Anchor.Centre, 0, 30).With(IslandScenery.Playing(Shine)).As(out slot.circle),
                Ui.Image((Sprite?)null).Size(260, 180).At(Anchor.Centre, 0, 2).As(out slot.ground),
                Ui.Image((Sprite?)null).Size(120, 126).Anchors(Anchor.Centre, Anchor.Centre, new Vector2(0.5f, 0.1f))
                    .Set<UiRect>(rect => rect.AnchoredPosition = new Vector2(0, -12)).As(out slot.building),
                Theme.Pill(Theme.Cream,
                        Theme.Token("coin", 20).As(out slot.priceCoin),
                        Ui.Text("", 14).Bold().SingleLine().Centred().As(out slot.caption))
                    .Set<RoundedBox>(pill => pill.Outline = 2.5f).Height(30).MaxSize(210).At(Anchor.Centre, 0, -66)
                    .As(out slot.plate),
                Ui.Layer("Sparkles", Sparkle("A", -64, 58), Sparkle("B", 70, 44), Sparkle("C", 40, 84))
                    .With(IslandScenery.Playing(Twinkle)).Inactive().As(out slot.hoverParticle))
            .Size(220, 176).OnClick(slot.OnMouseDown).With(slot);
    }

    public void ShowEmpty(bool isBuyable, bool isBlocked)
    {
        (this.isBuyable, this.isBlocked, levelData) = (isBuyable, isBlocked, null);
        Dress(isBuyable || isBlocked ? "locked" : "free", isBuyable ? Theme.Sun : Theme.Night);
        if (isBuyable)
            caption.Text = IntDisplay.separateNumbers(BuySlot.NextPrice);
        else
            caption.Term = "Island/New";
    }

    public void Show(LevelData level)
    {
        (levelData, isBuyable) = (level, false);
        Dress(level.published ? $"published-{Variant}" : "saved", Theme.Cream);
        caption.Text = DisplayName;
    }

    /// <summary>Turns into a building site, in a puff of dust.</summary>
    public void StartBuilding()
    {
        Dress("saved", Theme.Cream);
        caption.Term = "Untitled";
        UiBurst.From(building.SceneObject, "ui/menu:puff", count: 9, size: 70, reach: 100);
    }

    public void OnMouseDown()
    {
        var tutorial = TutoCreateManager.instance;
        if (CreateMenuManager.instance is not { popUpDetailIsOpen: false } island || Loader.IsVisible() || !TakesPointer)
            return;

        island.ShowBulleLevel(this, isBlocked ? CreateMenuManager.BulleLevelMode.Blocked
            : levelData is { iD: not -1 } ? CreateMenuManager.BulleLevelMode.Created
            : isBuyable ? CreateMenuManager.BulleLevelMode.Buyable
            : CreateMenuManager.BulleLevelMode.Empty, tutorial is not null);
        if (Main.UserData.profile.editTutorialStep == 1)
            tutorial?.LaunchTutoLevel();
    }

    public void OnMouseEnter()
    {
        ControllerSystem.Instance.AddThisElement(this);
        Highlight(TakesPointer);
    }

    public void StopAnime() => Highlight(false);

    public void OnPointerEnter(PointerEvent pointer) => OnMouseEnter();

    public void OnPointerExit(PointerEvent pointer) => StopAnime();

    public void OnSelect()
    {
        if (UiFocus.UsesKeys)
            OnMouseEnter();
    }

    public void OnDeselect() => StopAnime();

    // The create tutorial lets only its own copy of a slot react, and the dressing screen lets none.
    bool TakesPointer =>
        !Transitions.Instance.blockAllInputs && !Economy.MenuCharacter.IsVisible()
        && (TutoCreateManager.instance is null || SceneObject.Name.Contains("Clone"));

    static SceneObject Sparkle(string name, float x, float y) => Theme.Token("sparkle", 26).At(Anchor.Centre, x, y).Named(name);

    void Highlight(bool isOn)
    {
        hoverParticle.Active = isOn;
        Tween.Scale(SceneObject, Vector3.One * (isOn ? HoverScale : 1), HoverSeconds).Eased(Ease.OutBack);
    }

    void Dress(string picture, Color plateColour)
    {
        ground.Sprite = Sprite.Named(isBlocked ? "ui/island:reef" : $"ui/island:islet-{Variant}");
        (building.Sprite, building.Color) = (Sprite.Named("ui/island:" + picture), isBlocked ? Faraway : Color.White);
        (circle.Active, priceCoin.Active, plate.Active) = (picture.StartsWith("published"), isBuyable, !isBlocked);
        plate.Tint(plateColour);
    }
}
