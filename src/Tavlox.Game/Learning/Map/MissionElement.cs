using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Learning;

/// <summary>A numbered point of an island's track: locked, open, or won with one to three stars.</summary>
public sealed class MissionElement : Component, IHoverListener
{
    /// <summary>The point's scale in its slot, which itself is scaled by <see cref="MissionPoint.SlotScale"/>.</summary>
    public const float normalSize = 0.3f, hoverSize = 0.4f;

    // The gamepad's highlight lies on the islet, a little under the point's middle.
    const float HighlightDropUnits = 0.4f;

    public static SceneObject? objectUnderMouse;

    public int missionID;
    public bool isLocked;
    public LevelData? data;
    public LevelData.Score? score;
    public Image colorRenderer = null!;

    /// <summary>The islet under the point, on the island map; the older map has none.</summary>
    public Image? islet;
    public SceneObject starContainer = null!, nextLevelContainer = null!, vfxGlow = null!, canvasRequirement = null!;
    public SceneObject lockMark = null!, circleParticle = null!, circleSucceed = null!, here = null!;
    public Label missionNumber = null!, currentStarsText = null!, starsRequiredText = null!;
    public List<Image> starImages = [];
    public LearnMenuManager map = null!;

    /// <summary>Open and not yet won: the point that a player would play next.</summary>
    public bool IsToPlay => data is not null && !isLocked && score is not { stars: > 0 };

    // What lies over the map, or a shop lesson in progress, keeps the pointer off the points.
    static bool Blocked =>
        ShopManager.Instance.IsVisible() || MenuSettings.IsVisible() || MenuProfil.IsVisible() || MenuCharacter.IsVisible()
        || Loader.IsVisible() || LearnMenuManager.Instance?.bulleMission is { Active: true }
        || TutoShop.instance is { displayingStep: true };

    public void RefreshElement(LearnMenuManager.IslandState state, LearnMenuManager learn)
    {
        map = learn;
        data = learn.missions.Find(mission => mission.mapIndex == missionID && mission.adventure.islandIndex == (int)state);
        if (data is null)
        {
            SceneObject.Parent?.Parent?.Active = false;
            return;
        }

        score = data.score;
        ControllerSystem.Instance.LearnLoad(SceneObject, (int)state);
        Unlock();
        Dress((int)state);
        ShowScore();
    }

    void Unlock()
    {
        var requiredWon = LearnMenuManager.CheckAllRequiredMissionForMission(data!);
        var starsOwned = Main.UserData.statistics.nbTotalStars;
        isLocked = missionID != 1 && !(requiredWon && starsOwned >= data!.adventure.nbStarsRequired);
        if (requiredWon && missionID != 1)
        {
            canvasRequirement.Active = starsOwned < data!.adventure.nbStarsRequired;
            (currentStarsText.Text, starsRequiredText.Text) = (starsOwned.ToString(), " / " + data.adventure.nbStarsRequired);
        }
    }

    void Dress(int island)
    {
        colorRenderer.Sprite = Sprite.Named(isLocked ? "ui/missions:point-locked" : "ui/missions:point");
        islet?.Sprite = Sprite.Named(isLocked ? "ui/missions:islet-locked" : $"ui/missions:islet-{island}");
        missionNumber.Text = missionID.ToString();
        missionNumber.Color = isLocked ? Theme.Mist : Theme.Cream;
        lockMark.Active = isLocked;
        (nextLevelContainer.Active, vfxGlow.Active, starContainer.Active) = (true, !isLocked, false);
    }

    void ShowScore()
    {
        (circleParticle.Active, circleSucceed.Active) = (false, false);
        if (isLocked || score is null)
            return;

        circleParticle.Active = score.stars == 0;
        if (score.stars is not (> 0 and var stars))
            return;

        (nextLevelContainer.Active, vfxGlow.Active, starContainer.Active, circleSucceed.Active) = (false, false, true, true);
        for (var index = 0; index < starImages.Count; index++)
            starImages[index].Sprite = Sprite.Named(index < stars ? "ui/tokens:star" : "ui/tokens:star-empty");
        colorRenderer.Sprite = Sprite.Named("ui/missions:point-won");
    }

    public void OnMouseEnter()
    {
        if (Blocked)
            return;

        objectUnderMouse = SceneObject;
        if (ControllerSystem.Instance.hasController)
            map.ShowSelectedItemEffect(this, HighlightDropUnits);
        Transform.LocalScale = new Vector3(hoverSize, hoverSize, 1);
    }

    public void OnMouseExit()
    {
        if (Blocked)
            return;

        Transform.LocalScale = new Vector3(normalSize, normalSize, 1);
        objectUnderMouse = null;
        map.HideSelectedItemEffect();
    }

    /// <summary>Opens this point's bubble; its launch button then starts this point's mission.</summary>
    public void OnMouseDown()
    {
        if (Blocked)
            return;

        map.canLaunchMission = map.selectedElem.OrNull() is null || map.selectedElem == this;
        map.ShowMissionContextualPopup(this);
    }

    /// <summary>Glides the island's map until this point is in the middle of the screen, or as near as the map goes.</summary>
    public void CentreInView() => GetInParents<AdventureIsland>()?.CentreOn(this);

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => OnMouseEnter();

    void IHoverListener.OnPointerExit(PointerEvent pointer) => OnMouseExit();

    [OnBoot]
    public static void Reset() => objectUnderMouse = null;
}
