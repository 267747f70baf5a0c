using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// The fast-publish road, stage by stage, played by keyboard and mouse or by a gamepad alone, as the guide's device.
/// </summary>
sealed class FirstRoad(Journey game, Guide guide)
{
    // The bumps of the first level, the marked spots over its gap, and the land beyond.
    public static readonly (float From, float To)[] Bumps = [(25, 32), (49, 56), (71, 78)];
    static readonly (int X, int Y)[] Spots = [(105, 8), (112, 11)];

    // The end of the ground before the gap, the middle of each platform, and the land beyond.
    static readonly (float From, float To) Crate = (123, 127.5f);
    const float GapEdge = 99.2f, FirstPlatform = 105.5f, SecondPlatform = 112.5f, FarSide = 120;

    // Time for the editor's camera to glide to the marked spots.
    const float CameraSeconds = 2;

    static CharacterBehavior Hero => GameManager.Player!;

    bool OnPad => guide.Device == Device.Gamepad;

    Visitor Pad => new(game, Device.Gamepad, "first-road-pad");

    /// <summary>From the first sign-in to the editor: the copy of the level is played first.</summary>
    public FirstRoad PlayFirstLevel()
    {
        RunToTheGap();
        guide.Read("FTUEFastPublish_6").Follow();
        game.WaitUntil(() => LevelManager.State == LevelState.Edit, what: "the editor");
        guide.Read("FTUEFastPublish_7");
        return this;
    }

    /// <summary>The copy of the level played up to its gap, where the guide speaks of the way to the editor.</summary>
    public FirstRoad RunToTheGap()
    {
        game.WaitForLevel();
        guide.Read("FTUEFastPublish_1").Read("FTUEFastPublish_2");
        guide.Read();
        if (OnPad)
            game.Push(PadAxis.LeftX, 1).Wait(0.3f).Push(PadAxis.LeftX, 0);
        else
            game.HoldFor(Key.D, 0.3f);
        guide.Read();
        game.Press(OnPad ? Key.PadSouth : Key.Space);
        guide.Read("FTUEFastPublish_5");
        Hop(NewRoute(), Bumps).RunTo(FTUEFastPublish.EndOfFirstLevelX + 2);
        LetGo();
        ShowsTheWayToTheEditor();
        return this;
    }

    // The guide speaks from the head of the screen, and the button it is about to point at stands clear of its words.
    void ShowsTheWayToTheEditor()
    {
        var overlay = TutoSceneUtil.Instance;
        var edit = GUIManager.Current!.btnGoEdit;
        game.WaitUntil(() => overlay.panelDialogTop.Active && !overlay.isWritingText && edit.ActiveInTree,
            what: "the guide to speak of the way to the editor");
        guide.Look("way-to-editor");
        Assert.False(overlay.panelDialogTop.UiRect!.ScreenRect.Overlaps(edit.UiRect!.ScreenRect),
            "The guide's dialog covers the button back to the editor.");
    }

    /// <summary>The shop gives the classic chest's stand-in, and the player takes its cards.</summary>
    public FirstRoad OpenFirstChest()
    {
        AsksToPress("FTUEFastPublishOpenShop", GuiEditManager.Instance.btnShop);
        // The guide gives the chest, and its tile says so while the guide speaks of it.
        guide.Follow();
        ReadsFree(ShopManager.Instance.Content!.TextCostClassicChest);
        guide.Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow();
        ShowsFree();
        guide.Follow();
        TapThroughCards();
        TakesCardsWhileSpeaking();
        guide.Read("FTUEFastPublish_10").Read("FTUEFastPublish_12").Follow().Follow();
        return this;
    }

    /// <summary>Two platforms on the marked spots, then a test run to the finish.</summary>
    public FirstRoad BridgeTheGap()
    {
        BuildTheBridge();
        return TestTheBridge(CrossTheLevel);
    }

    /// <summary>Two platforms on the marked spots.</summary>
    public FirstRoad BuildTheBridge()
    {
        BackAtTheGap();
        if (!OnPad)
            FindTheChestsObjects();
        guide.Follow();
        game.Wait(CameraSeconds);
        guide.Look("marked-spots");
        foreach (var (x, y) in Spots)
            PlaceAt(x, y);
        guide.Look("bridge");
        return this;
    }

    /// <summary>What the first chest gave is marked in the palette, which opens on it; once seen, the marks go.</summary>
    void FindTheChestsObjects()
    {
        var palette = GuiEditManager.Instance.Palette;
        var mark = Quickbar.Current!.SceneObject.FindDescendant("GainedMark")!;
        Assert.True(mark.ActiveInTree, "The palette's button does not tell of the chest's objects.");
        guide.Look("gained");
        game.Click("EditorObjects").Settle();
        var view = palette.SceneObject.GetAllInChildren<ScrollView>().Single().SceneObject.UiRect!;
        var marked = palette.Thumbnails.Where(thumbnail => thumbnail.newBadge.ActiveInTree).ToList();
        Assert.Equal([5013, 5014, 5015], marked.Select(thumbnail => thumbnail.Entry.idBrickParent).Order());
        game.WaitUntil(() => Contains(view.ScreenRect, marked[0].SceneObject.UiRect!.ScreenRect), what: "the chest's objects in view");
        guide.Look("palette-gains");
        game.Click("EditorObjects").Settle();
        Assert.Empty(palette.Gained);
        Assert.False(mark.ActiveInTree);
    }

    /// <summary>Back from the shop, the guide speaks of the gap and of the marked spots over it.</summary>
    public Guide BackAtTheGap()
    {
        PauseOverTheGuide();
        guide.Read("FTUEFastPublish_11").Read("FTUEFastPublish_13");
        SpotsInViewAsTheGuideSpeaks();
        return guide.Read("FTUEFastPublish_14");
    }

    // The view has panned over to the marked spots by the time the guide speaks of them.
    void SpotsInViewAsTheGuideSpeaks()
    {
        var spoken = Localisation.Translate("FTUEFastPublish_14");
        game.WaitUntil(() => TutoSceneUtil.Instance is { Speaks: true } overlay && overlay.dialogMessage == spoken,
            what: "the guide to speak of the marked spots");
        var flow = (FTUEFastPublish)FTUEManager.Instance.FTUEInstance!;
        Assert.Equal(Spots.Length, flow.ghost.Count);
        foreach (var spot in flow.ghost)
        {
            var seen = Camera.Main!.WorldToViewport(spot.obj!.Transform.Position);
            Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1 }, $"A marked spot is off the screen, at {seen}.");
        }
    }

    public void PlaceAt(int x, int y)
    {
        if (OnPad)
            game.SteerCursorToCell(x, y).Press(Key.PadSouth).Settle();
        else
            game.ClickCell(x, y).Settle();
    }

    /// <summary>
    /// The arrow on the test is followed, the line on the bridge heard (of platforms, unless it is of ground), the level
    /// crossed as <paramref name="cross"/> does, and the win heard.
    /// </summary>
    public FirstRoad TestTheBridge(Action cross, bool readsTheCallToPublish = true, string line = "FTUEFastPublish_15")
    {
        StartTheTest();
        SpeaksAtTheHead(line);
        guide.Read(line);
        cross();
        guide.Read("FTUEFastPublish_16");
        if (readsTheCallToPublish)
            guide.Read("FTUEFastPublish_17");
        return this;
    }

    /// <summary>The arrows that the guide shows once the gap is bridged are followed up to the start of the test.</summary>
    public void StartTheTest()
    {
        // Something still in hand keeps Play from starting a test: the guide asks for Done first.
        if (LevelEditor.IsBuilding)
        {
            AsksToPress("FTUEFastPublishStopPlacing", GuiEditManager.Instance.SceneObject.FindDescendant("Deselect")!);
            guide.Follow();
        }
        AsksToPress("FTUEFastPublishTryBridge", GuiEditManager.Instance.btnGoToPlay);
        guide.Follow();
    }

    /// <summary>
    /// The arrow points at <paramref name="control"/>, which a press works on, and the guide says in words what to press.
    /// </summary>
    public void AsksToPress(string term, SceneObject control)
    {
        var overlay = TutoSceneUtil.Instance;
        game.WaitUntil(() => overlay.Aimed == control, what: $"the arrow on {control.Name}, with it on {overlay.Aimed?.Name}");
        var button = control.Get<Button>() ?? control.GetInChildren<Button>()!;
        Assert.True(button.IsInteractable, $"The arrow points at {control.Name}, which a press does nothing on.");
        Assert.True(overlay.Speaks && overlay.dialogMessage == Localisation.Translate(term), $"The arrow at {control.Name} comes without its words.");
    }

    // What the guide says while the hero runs stands at the head of the screen, clear of the ground and the gaps.
    void SpeaksAtTheHead(string term)
    {
        var overlay = TutoSceneUtil.Instance;
        game.WaitUntil(() => overlay.Speaks && overlay.dialogMessage == Localisation.Translate(term), what: "the guide to speak in the run");
        Assert.True(overlay.panelDialogTop.Active, "The guide speaks at the foot of the screen while the hero runs.");
    }

    /// <summary>Ground painted along the top of the ground before the gap, over to the land beyond.</summary>
    public void PaintOverTheGap()
    {
        game.Click("Tile1").Pick("Dirt").DragOverCells(((int)GapEdge, 7), ((int)FarSide - 1, 7)).PutToolDown().Settle();
        game.Wait(CameraSeconds);
        guide.Look("painted");
    }

    public FirstRoad Publish()
    {
        // The won level's panel offers only to publish, from its middle.
        var panel = GuiEditManager.Instance.levelEndPanel.SceneObject.FindDescendant("Panel")!;
        game.WaitUntil(() => panel.ActiveInTree, what: "the won level's panel");
        Assert.Equal((0f, false), (panel.FindDescendant("BtnPublish")!.UiRect!.AnchoredPosition.X, panel.FindDescendant("BtnModify")!.Active));
        guide.Follow();
        return Published();
    }

    /// <summary>From the thumbnail's frame to the published level's panel, which is closed.</summary>
    public FirstRoad Published()
    {
        TakeThumbnail();
        game.WaitUntil(() => GuiEditManager.Instance.btnCloseSharePopup.ActiveInTree, what: "the published level's panel");
        guide.Look("published");
        Press("EditorDone");
        return this;
    }

    /// <summary>A toast tells of a first visitor, whose play brings an achievement.</summary>
    public FirstRoad MeetFirstVisitor(Toast press = Toast.Medal)
    {
        guide.Read("FTUEFastPublish_19").Read("FTUEFastPublish_20").Read("FTUEFastPublish_22").Read("FTUEFastPublish_23")
            .Read("FTUEFastPublish_24");
        if (press is Toast.WhileAskedTo or Toast.WordsWhileAskedTo)
            PressWhileAskedTo(press == Toast.WhileAskedTo);
        else
            guide.Read("FTUEFastPublish_25").Follow(above: press == Toast.Medal ? "Medal" : "Banner");
        // The panel grows as it opens: the picture is of it standing, with the level just published counted.
        var panel = PopupManager.instance.achievementPanel!;
        game.WaitUntil(() => panel.manager.IsOpen && panel.manager.panel.Transform.LocalScale == Vector3.One, what: "the panel to stand open");
        ShowsTheAchievementSpokenOf(panel);
        guide.Look("achievements");
        var publisher = panel.content.GetAllInChildren<AchievementDetails>()
            .Single(row => row.achievement.condition == CONDITIONS.publishLevel);
        Assert.Equal(("1/1", true), (publisher.progression.Text, publisher.rewardCollectButton.SceneObject.Active));
        Close();
        guide.Read("FTUEFastPublish_26");
        return this;
    }

    /// <summary>How the player presses the toast of the first visitor's achievement.</summary>
    public enum Toast { Medal, Words, WhileAskedTo, WordsWhileAskedTo }

    // The toast pressed while the guide still asks for it, on its medal or on the last line of its words.
    void PressWhileAskedTo(bool medal)
    {
        var toast = PopupManager.instance.AchievementPopup!;
        game.WaitUntil(() => toast.ActiveInTree && TutoSceneUtil.Instance is { Speaks: true, isWritingText: false },
            what: "the achievement's toast and the guide's call");
        guide.Look("toast-asked-for");
        if (medal)
            game.Click("Medal").Settle();
        else
            game.ClickAt(game.PointOf(toast.GetAllInChildren<Label>().Last().Text)).Settle();
    }

    // The list opens on the achievement that the toast and the guide named.
    void ShowsTheAchievementSpokenOf(AchievementsPanel panel)
    {
        var row = panel.content.GetAllInChildren<AchievementDetails>()
            .Single(details => details.achievement.id == FTUEFastPublish.AwaitedAchievement).SceneObject.UiRect!;
        var view = panel.ScrollView.SceneObject.UiRect!;
        game.WaitUntil(() => Contains(view.ScreenRect, row.ScreenRect), what: "the achievement in view");
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    /// <summary>The chest promised, and then given; <paramref name="promised"/> is false where the promise was heard already and the shop is open.</summary>
    public FirstRoad OpenSecondChest(bool promised = true)
    {
        if (promised)
            guide.Read("FTUEFastPublish_27").Follow();
        TileReadsFree(ShopManager.Instance.LegendaryChestBtn!, ShopManager.Instance.Content!.TextCostLegendaryChest);
        guide.Follow();
        ShowsFree();
        guide.Follow();
        TapThroughCards();
        TakesCardsWhileSpeaking();
        guide.Read("FTUEFastPublish_28").Follow();
        Close();
        guide.Read("FTUEFastPublish_29");
        return this;
    }

    /// <summary>A shooting run, and the level published again; unless told not to, the server's last answers are awaited.</summary>
    public FirstRoad PlayAgain(bool settle = true)
    {
        Shoot();
        SpeaksAtTheHead("FTUEFastPublish_31");
        guide.Read("FTUEFastPublish_31").Read("FTUEFastPublish_32");
        CrossTheLevel();
        guide.Read("FTUEFastPublish_33");
        return PublishAgain(settle);
    }

    /// <summary>The shooting run, run on to the finish while the guide is still speaking of the shot.</summary>
    public FirstRoad PlayAgainPastTheGuide()
    {
        Shoot();
        game.WaitUntil(() => TutoSceneUtil.Instance.dialogMessage == Localisation.Translate("FTUEFastPublish_31"),
            what: "the guide to speak of the shot");
        CrossTheLevel();
        guide.Read("FTUEFastPublish_33");
        return PublishAgain(settle: true);
    }

    /// <summary>The shooting run, run to the finish without a shot.</summary>
    public FirstRoad PlayAgainWithoutShooting()
    {
        PressInEditor("EditorPlay");
        guide.Read();
        CrossTheLevel();
        guide.Read("FTUEFastPublish_33");
        return PublishAgain(settle: true);
    }

    void Shoot()
    {
        PressInEditor("EditorPlay");
        guide.Read();
        game.WaitUntil(() => Hero.Exists && Hero.IsGrounded()).Press(OnPad ? Key.PadWest : Key.X);
    }

    FirstRoad PublishAgain(bool settle)
    {
        Press("BtnPublish");
        TakeThumbnail();
        NameTheLevel("Second try");
        game.WaitUntil(() => GuiEditManager.Instance.btnCloseSharePopup.ActiveInTree, what: "the published level's panel");
        Press("EditorDone");
        guide.Read("FTUEFastPublish_34").Read("FTUEFastPublish_35");
        game.WaitUntil(() => !Main.inFTUEFastPublish);
        if (settle)
            game.Settle();
        return this;
    }

    public void LeaveToMenu()
    {
        game.Press(OnPad ? Key.PadStart : Key.Escape).Settle();
        guide.Look("leaving");
        Press("Quit");
        game.WaitForMenus();
        guide.Look("menu");
    }

    // A test starts where the hero was left, so only what lies ahead is jumped.
    public static Route Hop(Route route, (float From, float To)[] jumps)
    {
        foreach (var (from, to) in jumps.Where(jump => jump.From > Hero.Controller.BottomPosition.X))
            route.Jump(from, to);
        return route;
    }

    /// <summary>Over a gap that the player has filled with ground, to the finish.</summary>
    public void CrossOnGround()
    {
        game.WaitUntil(() => Hero.Exists && Hero.IsGrounded(), what: "the hero to stand");
        var route = Hop(new Route(game), Bumps);
        // The gap's near end is left open: a jump and a dash from its top reach the painted ground.
        if (Hero.Controller.BottomPosition.X < GapEdge)
            route.Dash(GapEdge, GapEdge + 9);
        if (Hero.Controller.BottomPosition.X < FarSide)
            route.Jump(FarSide - 4, FarSide);
        if (Hero.Controller.BottomPosition.X < Crate.From)
            route.Jump(Crate.From, Crate.To);
        RunToFinish(route);
        game.WaitUntil(() => LevelManager.hasWon, what: "the win").Settle();
    }

    /// <summary>The chests that the game asked the server to open, in order.</summary>
    public static List<int> OpenedChests(Journey game) =>
        [.. game.Network.Calls("openABuyableChestWithHardTransfer").Select(call => int.Parse(call.Request.Form!["IdInfoChest"]!))];

    public void CrossTheLevel()
    {
        game.WaitUntil(() => Hero.Exists && Hero.IsGrounded(), what: "the hero to stand");
        var route = Hop(NewRoute(), Bumps);
        // The second platform is three higher than the first: a jump, and a dash from its top.
        if (Hero.Controller.BottomPosition.X < GapEdge)
            route.Jump(GapEdge, FirstPlatform).Dash(FirstPlatform + 1, SecondPlatform).Jump(SecondPlatform + 1, FarSide);
        if (Hero.Controller.BottomPosition.X < Crate.From)
            route.Jump(Crate.From, Crate.To);
        RunToFinish(route);
        game.WaitUntil(() => LevelManager.hasWon, what: "the win");
        LetGo();
    }

    public void TakeThumbnail()
    {
        FramesClearOfTheGuide();
        Press(ScreenshotFrame.TakeButton);
    }

    /// <summary>The thumbnail's frame opens, and the guide waits out of sight, neither over its words nor its buttons.</summary>
    public void FramesClearOfTheGuide()
    {
        game.WaitUntil(() => game.CanClick(ScreenshotFrame.TakeButton), what: "the thumbnail's frame").Step();
        guide.Look("thumbnail");
        var overlay = TutoSceneUtil.Instance.SceneObject;
        Assert.DoesNotContain(UiQuery.Labels(), label => label.Text.Length > 0 && IsWithin(label.SceneObject, overlay));
        foreach (var button in new[] { "Cancel", ScreenshotFrame.TakeButton })
        {
            var control = UiQuery.Find(button)!;
            Assert.True(IsWithin(Canvas.HitAt(control.ScreenRect.Center), control.SceneObject), $"The guide covers \"{button}\".");
        }
    }

    Route NewRoute() => new(game, OnPad ? Device.Gamepad : Device.Keyboard);

    void LetGo()
    {
        if (OnPad)
            game.Push(PadAxis.LeftX, 0).Release(Key.PadSouth);
        else
            game.Release(Key.D);
    }

    // At the foot of the editor the guide's dialog lies where the pause menu's last buttons are: it stands aside.
    void PauseOverTheGuide()
    {
        game.WaitUntil(() => TutoSceneUtil.Instance.panelDialog.Active && !ShopManager.Instance.IsVisible(),
            what: "the guide at the foot of the editor, the shop closed").Settle();
        game.Press(OnPad ? Key.PadStart : Key.Escape).WaitUntil(() => PopupPause.isPaused, what: "the pause menu").Settle();
        var quit = UiQuery.Find("Quit")!;
        guide.Look("paused");
        Assert.True(IsWithin(Canvas.HitAt(quit.ScreenRect.Center), quit.SceneObject), "The guide covers the pause menu.");
        Press("Resume");
    }

    static bool IsWithin(SceneObject? node, SceneObject outer) => node is not null && (node == outer || IsWithin(node.Parent, outer));

    // The chest that the guide promised reads free on the tile that it points at.
    void TileReadsFree(Button tile, Label cost)
    {
        game.WaitUntil(() => TutoSceneUtil.Instance.Aimed == tile.SceneObject, what: "the arrow on the promised chest").Settle();
        ReadsFree(cost);
    }

    static void ReadsFree(Label cost) => Assert.Equal(Localisation.Translate(ChestPopup.FreeTerm), cost.Text);

    // The guide gives the chest: its popup must not ask for the featured chest's price.
    static void ShowsFree()
    {
        var popup = ChestOpening.Popup;
        Assert.Equal((Localisation.Translate(ChestPopup.FreeTerm), false), (popup.costText.Text, popup.currencyImage.SceneObject.Active));
    }

    // What the guide asks the player to press works while it speaks.
    void TakesCardsWhileSpeaking()
    {
        game.WaitUntil(() => TutoSceneUtil.Instance.Speaks, what: "the guide to speak of the cards");
        Assert.True(game.CanClick("Shop/GetAll"), "The chest's cards could not be taken while the guide spoke of them.");
    }

    void TapThroughCards()
    {
        if (!OnPad)
        {
            game.TapThroughCards();
            return;
        }

        // A, as often as it takes, runs the chest's cards out to its get button.
        game.Wait(2.2f);
        for (var taps = 0; !ChestOpening.ShowsGetButton; taps++)
        {
            Assert.True(taps < 40, "The chest never reached its get button.");
            game.Wait(0.8f).Press(Key.PadSouth);
        }
    }

    /// <summary>Presses a control of a panel or popup: the mouse clicks it, a gamepad walks the selection to it.</summary>
    public void Press(string control)
    {
        if (OnPad)
            Pad.Use(control);
        else
            game.Click(control).Settle();
    }

    /// <summary>The edit screen's own buttons take the gamepad's cursor.</summary>
    void PressInEditor(string control)
    {
        if (OnPad)
            game.PressWithCursor(control).Settle();
        else
            game.Click(control).Settle();
    }

    void Close()
    {
        if (OnPad)
            Pad.Back();
        else
            game.Click("Close").Settle();
    }

    void NameTheLevel(string name)
    {
        if (OnPad)
            Pad.Write("PromptField", name, replacing: true).Use("Affirm");
        else
            game.Fill("PromptField", name).Press(Key.Enter);
    }

    static void RunToFinish(Route route) => route.RunTo(FinishLevel.instance!.Transform.Position.X + 2);
}
