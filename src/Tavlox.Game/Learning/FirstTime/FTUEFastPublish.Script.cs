using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Learning;

// The script: each line waits for a moment of the game, then shows the next hint. Numbers are the steps' analytics ids,
// some of which the script uses twice.
public sealed partial class FTUEFastPublish
{
    const string DialogClosed = TutoSceneUtil.DialogClosed, ArrowPressed = TutoSceneUtil.ArrowPressed;
    const string ToPlay = "Main_Switch_EditToPlay", Finished = "LevelFinished", ShareClosed = "Api_LevelPublished_ClosePopupShare";
    const string ShowAchievements = "Achievement_ShowPopup", CloseAchievements = "Achievement_ClosePopup";

    static GuiEditManager Editor => GuiEditManager.Instance;
    static ShopManager Shop => ShopManager.Instance;
    static SceneObject? GoToEdit => GUIManager.Current?.btnGoToEdit.SceneObject;
    static SceneObject? BuyButton => Shop.chestPopup?.btnBuy.SceneObject;
    static SceneObject? GetButton => PopupManager.instance.ChestPopup?.Get<ChestPopup>()?.getButton;
    static SceneObject? LevelEndPublish => Editor.levelEndPanel.SceneObject.FindDescendant("BtnPublish");

    IEnumerable<Line> Script() =>
    [
        new(2, "Main_ProfileLoaded", PrepareLevel),
        new(3, ToPlay, () =>
        {
            Analytics("discoverPlay");
            GameManager.Instance.CanMove = false;
            Dialog("FTUEFastPublish_1", top: true);
        }),
        new(4, DialogClosed, () => Dialog("FTUEFastPublish_2", top: true)),
        new(34, DialogClosed, () =>
        {
            Lesson(Localisation.Translate("FTUEFastPublish_3") + forward);
            GameManager.Instance.CanMove = true;
        }),
        new(35, "TutoSceneUtil_PressD", () => Lesson(Localisation.Translate("FTUEFastPublish_4") + jump + ".")),
        new(36, "TutoSceneUtil_PressJump", () =>
        {
            Dialog("FTUEFastPublish_5", top: true);
            StartRoutine(CloseOnceRunning(Localisation.Translate("FTUEFastPublish_5")));
        }),
        new(5, DialogClosed, () =>
        {
            GoToEdit?.Active = false;
            // From here on the editor runs without the edit tutorial.
            TutoEditManager.Instance.Destroy();
            StartRoutine(waitToReachEnd());
        }),
        new(6, "Play_HasReachTheEnd", ShowWayToEditor) { Name = EndWatch },
        new(7, DialogClosed, () =>
        {
            GameManager.Player?.SetFreezeState(true);
            // The button stands at the head of the screen: the arrow points from its left, on its level.
            Arrow(GoToEdit, -4, 0, 0, 0, 0);
        }) { Name = GapTalk },
        new(10, ArrowPressed, EnterTheEditor) { Name = EditorArrow },
        new(11, DialogClosed, () =>
        {
            // The first chest that the guide gives reads free on its tile from the moment the shop shows.
            ShopManager.overideChestId = ClassicChest;
            PointAtShop(FirstShopArrowX, 0);
            SayWithTheArrow("FTUEFastPublishOpenShop", Editor.btnShop, top: true);
        }) { Name = EditorTalk },
        new(37, ArrowPressed, () =>
        {
            Analytics("shopOpened");
            SetChestButtons(false);
            Dialog("FTUEFastPublish_8", top: false);
            SetShopButton(false);
        }),
        new(38, DialogClosed, () => Dialog("FTUEFastPublish_9", top: false)) { Name = FirstShopTalk },
        new(13, DialogClosed, ShowTheClassicChest) { Name = ChestTalk },
        new(14, ArrowPressed, () =>
        {
            Analytics("boosterBought");
            PointAtBuyButton();
        }) { Name = FirstChestPress },
        new(39, "EndAnimOpenChest", () =>
        {
            Analytics("rewardsClaimed");
            Dialog("FTUEFastPublish_10", top: false);
        }) { Name = FirstChestOpening },
        new(40, DialogClosed, () => Dialog("FTUEFastPublish_12", top: false)) { Name = FirstCardsTalk },
        new(69, DialogClosed, PointAtGetButton) { Name = FirstCardsHint },
        // The shop's close button sits right of the purses, which an arrow from its left would seem to point at.
        new(66, ArrowPressed, PointAtShopClose) { Name = FirstCardsArrow },
        new(15, ArrowPressed, () =>
        {
            Analytics("shopClosed");
            Dialog("FTUEFastPublish_11", top: false);
            SetPublishOnly(true);
        }) { Name = ShopCloseArrow },
        new(41, DialogClosed, () =>
        {
            Analytics("discoverEdit");
            Dialog("FTUEFastPublish_13", top: false);
        }) { Name = BridgeTalk },
        new(42, DialogClosed, () =>
        {
            PlaceMarkedSpots();
            StartRoutine(SpeakOfTheSpots());
        }),
        new(17, DialogClosed, () =>
        {
            Arrow(Quickbar.Current?.slots.ElementAtOrDefault(1)?.self, 0, 4, 0, -90, 0.2f);
            SetCoverScale(0.5f);
            PlaceMarkedSpots();
        }) { Name = SpotsTalk },
        new(43, "TutoSceneUtil_PlaceObject", () =>
        {
            LevelEditor.Trash();
            BridgeBuilt();
        }) { Name = PlaceStep },
        new(44, ToPlay, () =>
        {
            Analytics("playthrough");
            SayInRun(TestLine);
        }) { Name = TestStep },
        new(45, Finished, () =>
        {
            Analytics("endReached");
            Dialog("FTUEFastPublish_16", top: false);
        }) { Name = RunStep },
        new(46, DialogClosed, () =>
        {
            Dialog("FTUEFastPublish_17", top: false);
            AnnounceOpenPublishPanel();
        }),
        // The publish button of the won level's panel is the one that publishes; the editor's own tests a level first.
        // The arrow points up from two tiles below it: dozens of tiles below, it would stand off the screen.
        new(65, "Api_LevelPublished_OpenPublish", () => Arrow(LevelEndPublish, 0, -2, 0, 90, 0.2f)) { Name = PublishArrow },
        new(47, ShareClosed, () => Dialog("FTUEFastPublish_19", top: true)) { Name = ShareStep },
        new(48, DialogClosed, () => Dialog("FTUEFastPublish_20", top: true)) { Name = OutTalk },
        new(49, DialogClosed, () =>
        {
            Analytics("playerVisit");
            ToastManager.Instance.ShowToast(Localisation.Translate("FTUEFastPublish_21"), ToastSeconds, error: false);
            Dialog("FTUEFastPublish_22", top: true);
        }),
        new(50, DialogClosed, () => Dialog("FTUEFastPublish_23", top: true)),
        new(51, DialogClosed, () => Dialog("FTUEFastPublish_24", top: true)),
        new(65, DialogClosed, () => FTUEManager.Util_FakePlayIncrement(FirstVisitSeconds, idLevelPublished)),
        new(52, $"Any_Unlock_Achievement_{AwaitedAchievement}", () =>
        {
            Analytics("achievementUnlocked");
            notifAchievement = PopupManager.instance.AchievementPopup?.Get<GameObjectLifeTime>();
            notifAchievement?.forceDisplay = true;
            // Asked to press the medal, a player may press the banner's words as well, before the arrow comes.
            notifAchievement?.Get<AchievementPopup>()?.TakePressesWhole();
            Dialog("FTUEFastPublish_25", top: false);
        }),
        // The notification rises from the foot of the screen, so the arrow points down at it from above.
        new(65, DialogClosed, () => Arrow(notifAchievement?.SceneObject.FindDescendant("Banner"), 0, 2, 0, -90, 0.2f)),
        new(53, ShowAchievements, AchievementsShown),
        new(53, CloseAchievements, () =>
        {
            Analytics("rewardClaimed");
            Dialog("FTUEFastPublish_26", top: false);
        }),
        new(21, DialogClosed, () => Dialog("FTUEFastPublish_27", top: true)),
        new(70, DialogClosed, () =>
        {
            // Likewise the chest just promised, even before the shop has listed its chests.
            ShopManager.overideChestId = LegendaryChest;
            PointAtShop(SecondShopArrowX, 0.2f);
        }),
        new(54, "Shop_Loaded", ShowTheLegendaryChest),
        new(70, ArrowPressed, () => PointAtBuyButton()) { Name = SecondChestPress },
        new(55, "EndAnimOpenChest", () =>
        {
            Analytics("redirectionToShop");
            Dialog("FTUEFastPublish_28", top: false);
        }) { Name = SecondChestOpening },
        new(71, DialogClosed, PointAtGetButton) { Name = SecondChestHint },
        new(56, "Shop_CloseShop", () =>
        {
            Analytics("backToEdit");
            Dialog("FTUEFastPublish_29", top: false);
        }) { Name = SecondShopLeaving },
        new(57, ToPlay, () =>
        {
            Analytics("playthrough");
            Lesson(fire + Localisation.Translate("FTUEFastPublish_30"));
            StartRoutine(WatchForFinishWithoutShot());
        }),
        new(58, "TutoSceneUtil_PressShoot", () => SayInRun("FTUEFastPublish_31")) { Name = ShotStep },
        new(59, DialogClosed, () =>
        {
            if (!Step(ShootingRunFinish).completed)
                SayInRun("FTUEFastPublish_32");
        }) { Name = ShotTalk },
        new(60, Finished, () =>
        {
            Analytics("endReached");
            Dialog("FTUEFastPublish_33", top: false);
            // Reached while the guide still spoke of the shot: that dialog is done with, so publishing is heard next.
            if (Step(ShotTalk) is { active: true } talk)
                talk.Complete(StepStatus.SUCCESS);
        }) { Name = ShootingRunFinish },
        new(61, ShareClosed, () =>
        {
            Analytics("republish");
            Dialog("FTUEFastPublish_34", top: true);
        }) { Name = RepublishStep },
        new(62, DialogClosed, () => Dialog("FTUEFastPublish_35", top: true)),
        new(64, DialogClosed, Finish),
    ];

    static void AchievementsShown()
    {
        // The medal lies above the overlay, so the player may have pressed it and not the arrow's cover.
        TutoSceneUtil.HideArrowQuietly();
        if (notifAchievement is { } notification)
            (notification.forceDisplay, notification.durationCur) = (false, 0);
        // The list opens on the achievement that the guide speaks of.
        PopupManager.instance.achievementPanel?.Reveal(AwaitedAchievement);
    }

    static void EnterTheEditor()
    {
        Dialog("FTUEFastPublish_7", top: true);
        if (GUIManager.Current?.TutoEditPopUp is { } popup)
            PopUpCameraManager.instance?.closePopUp(popup);
        GUIManager.needToAnimateEditBtn = false;
        SetShopButton(false);
    }

    void ShowWayToEditor()
    {
        Analytics("endReached");
        Dialog("FTUEFastPublish_6", top: true);
        if (GUIManager.Current?.btnGoToEdit is not { } button)
            return;

        button.SceneObject.Active = true;
        GUIManager.needToAnimateEditBtn = true;
        StartRoutine(GUIManager.animEditBtn(button));
    }

    /// <summary>
    /// Watches the shooting run: a hero who reaches the finish without a shot has nothing left to shoot at, so the flow
    /// goes on to publishing rather than wait for a shot that cannot come.
    /// </summary>
    IEnumerable<Wait> WatchForFinishWithoutShot()
    {
        // The shot's step starts once this one has ended, and the win of the run before stands until the level is reset.
        yield return Wait.Frame;
        while (Step(ShotStep).active && LevelManager.hasWon)
            yield return Wait.Frame;
        while (Step(ShotStep).active && !LevelManager.hasWon)
            yield return Wait.Frame;
        if (!Step(ShotStep).active)
            yield break;

        Analytics("endReached");
        Dialog("FTUEFastPublish_33", top: false);
        FTUEManager.Instance.JumpToStep(Step(RepublishStep));
    }

    /// <summary>Looks every second for the hero past the end of the first level, and tells the flow once.</summary>
    public IEnumerable<Wait> waitToReachEnd()
    {
        while (GameManager.Player is not { } player || !player.Exists || player.Transform.Position.X <= EndOfFirstLevelX)
            yield return Wait.Seconds(EndWatchSeconds);
        FTUEEventManager.TriggerEvent("Play_HasReachTheEnd");
    }

    // The chest's buy button lies at the foot of the screen, with its price just above it: the arrow points from its left.
    // Its cover stays on the button itself: offset downwards, it would land 220 px under the button, off the screen.
    static void PointAtBuyButton() => Arrow(BuyButton, -5, 0, 0, 0, 0);

    static void PointAtGetButton() => Arrow(GetButton, 0, 4, 0, -90, 0);

    static void PointAtShopClose() => Arrow(Shop.Data?.btnClose, 0, -2, 0, 90, 0);

    static void PointAtShop(float distX, float delay)
    {
        SetShopButton(true);
        Arrow(Editor.btnShop, distX, 0, 0, 0, delay);
    }

    static void SetShopButton(bool interactable) => Editor.btnShop.GetInChildren<Button>()?.Interactable = interactable;

    static void SetChestButtons(bool interactable)
    {
        foreach (var button in new[] { Shop.ClassicChestBtn, Shop.EpicChestBtn, Shop.LegendaryChestBtn })
            button?.Interactable = interactable;
    }

    static void SetCoverScale(float scale) =>
        TutoSceneUtil.Instance.targetBtn.Transform.LocalScale = new Vector3(scale, scale, 1);

    /// <summary>While the flow runs the level's end offers only to publish, in the middle of the panel.</summary>
    static void SetPublishOnly(bool only)
    {
        if (Editor.levelEndPanel.SceneObject.FindDescendant("Panel") is not { } panel)
            return;

        panel.FindDescendant("BtnModify")?.Active = !only;
        if (panel.FindDescendant("BtnPublish")?.UiRect is not { } publish)
            return;

        if (only)
        {
            publishRestX ??= publish.AnchoredPosition.X;
            publish.AnchoredPosition = new Vector2(0, publish.AnchoredPosition.Y);
        }
        else if (publishRestX is { } x)
        {
            publish.AnchoredPosition = new Vector2(x, publish.AnchoredPosition.Y);
            publishRestX = null;
        }
    }

    // The panel may have opened while the hints before were still on screen; the flow must not wait for it forever.
    void AnnounceOpenPublishPanel()
    {
        if (Editor.levelEndPanel.isOpen())
            After(0, () => FTUEEventManager.TriggerEvent("Api_LevelPublished_OpenPublish"));
    }

    /// <summary>Marks the open spots, and the camera glides over to them.</summary>
    void PlaceMarkedSpots()
    {
        MarkOpenSpots();
        // The spots lie beyond the first screen.
        LookAtTheSpots();
    }

    /// <summary>Marks each spot that nothing fills yet and no marker shows.</summary>
    void MarkOpenSpots()
    {
        if (LevelManager.LevelObjectCur.Find(entry => entry.idBrickParent == MarkedSpotId) is not { } spot)
            return;

        foreach (var position in MarkedSpots)
        {
            if (FirstLevelGap.IsFilled(position, ghost) || ghost.Any(marker => FirstLevelGap.SameCell(marker.Position, position)))
                continue;
            // A marker is the guide's, not the player's: left by a quit or a closed game, it must not stay in the level.
            if (LevelManager.Create(spot, position, 1, 0, snap: true, memorize: false, addToData: true, save: false) is not { } placed)
                continue;

            ghost.Add(placed);
            placed.SetGhost(true);
            placed.locked = true;
        }
    }

    static void LookAtTheSpots() => LevelEditor.CameraEditInternal?.MoveTo((MarkedSpots[0] + MarkedSpots[1]) / 2);

    /// <summary>The guide speaks of the marked spots once the camera has glided over to them, and not later than it may take.</summary>
    IEnumerable<Wait> SpeakOfTheSpots()
    {
        // The step that speaks of the spots starts once the one that placed them has ended, which is after this frame.
        yield return Wait.Frame;
        for (var waited = 0f; waited < GlideSeconds && !SpotsInView(); waited += Time.UnscaledDelta)
            yield return Wait.Frame;
        // A gap that the player bridged meanwhile has moved the guide on past the spots.
        if (!Step(SpotsTalk).active)
            yield break;

        Dialog("FTUEFastPublish_14", top: false);
        SetCoverScale(1);
    }

    bool SpotsInView()
    {
        if (Camera.Main is not { } camera)
            return true;

        // A marker whose picture is not made yet is nowhere to be seen.
        var spots = ghost.Select(marker => marker.obj).OfType<SceneObject>().Where(spot => spot.Exists).ToList();
        return spots.Count == ghost.Count && spots.All(spot =>
            camera.WorldToViewport(spot.Transform.Position) is { X: > ViewEdge and < 1 - ViewEdge, Y: > ViewEdge and < 1 - ViewEdge });
    }

    void RemoveMarkedSpots()
    {
        foreach (var placed in ghost)
            RemoveMarker(placed);
        ghost.Clear();
    }

    static void RemoveMarker(LevelObjectInstance placed)
    {
        placed.locked = false;
        placed.SetGhost(false);
        placed.Delete();
    }

    /// <summary>
    /// The line spoken as the player starts running goes away by itself once the hero has run on, and at the latest as it
    /// nears the end of the level, so that what the guide says there comes in its time.
    /// </summary>
    IEnumerable<Wait> CloseOnceRunning(string line)
    {
        var from = GameManager.Player is { } hero && hero.Exists ? hero.Transform.Position.X : 0;
        while (TutoSceneUtil.Instance.dialogMessage == line && !RanOn(from))
            yield return Wait.Frame;
        TutoSceneUtil.CloseDialog(line);
    }

    static bool RanOn(float from)
    {
        if (GameManager.Player is not { } hero || !hero.Exists)
            return false;

        var x = hero.Transform.Position.X;
        return (x > from + RunOnUnits && !TutoSceneUtil.Instance.isWritingText) || x > EndOfFirstLevelX - EndNearUnits;
    }
}
