using Tavlox.App;
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.WholeLoop;

/// <summary>
/// The chapters of the game's whole loop. Everything here is done with the mouse and the keyboard; the game's state is only
/// looked at, as a player looks at the screen.
/// </summary>
sealed class Story(Journey game, bool takesPictures = false)
{
    public const string LevelName = "Blob Leap";
    const string Cheer = "Nice jump!";

    // A new level has a start on columns 4 to 8 and a finish on 44 to 48, both on ground three tiles deep.
    const int PitColumn = 22, PitWidth = 3, FinishColumn = 44, BlobColumn = 16, LedgeRow = 8;

    int picturesTaken;

    public static BubbleLevelCreated IslandBubble => CreateMenuManager.instance!.bulleLevelCreatedPanel;

    static CharacterBehavior Hero => PlayerManager.Instance.Players[0];
    static float HeroX => Hero.Transform.Position.X;

    public Story SignUp(string name) => FillInTheSignUpForm(name).Picture("sign-up").SubmitTheForm();

    public Story FillInTheSignUpForm(string name)
    {
        FillInTheForm("SignIn/NewAccount", name);
        game.Fill("SignIn/Name", name);
        return this;
    }

    public Story LogIn(string name) => FillInTheLogInForm(name).SubmitTheForm();

    public Story FillInTheLogInForm(string name) => FillInTheForm("SignIn/HaveAccount", name);

    public Story SubmitTheForm()
    {
        game.Click("Submit").WaitFor("Menu/Play").Settle();
        return Picture("main-menu");
    }

    /// <summary>
    /// Quits with the game's own button when the menus show, and otherwise as the window closes, and starts it again; the
    /// server restarts too.
    /// </summary>
    public Story RelaunchTheGame()
    {
        if (MenuScene.IsActive)
        {
            if (!game.CanClick("Settings"))
                game.Click("Back").Settle();
            game.Click("Settings").Click("Settings/Quit").WaitUntil(() => GameLoop.QuitRequested);
        }

        game.Restart();
        return this;
    }

    public Story LogOut()
    {
        game.Click("Settings").Click("Settings/Account").Click("Account/LogOut");
        Picture("log-out");
        game.Click("LogOut/Confirm").Settle();
        return this;
    }

    public Story VisitTheIsland()
    {
        game.Click("Menu/Create").Settle().Click("Slot1");
        return Picture("island");
    }

    public Story StartALevel()
    {
        game.Click("Island/Create").WaitForLevel().Wait(1);
        return Picture("new-level");
    }

    public Story ReopenTheLevel()
    {
        game.Click("Island/Edit").WaitForLevel().Wait(1);
        return this;
    }

    /// <summary>The wide brush reaches one tile to each side; the narrow one makes a ledge for the blob.</summary>
    public Story PaintTheGroundUpToAPit()
    {
        game.Pick("Dirt").Click("Tile9").DragOverCells((10, 1), (PitColumn - 2, 1))
            .Click("Tile1").DragOverCells((BlobColumn - 4, LedgeRow - 1), (BlobColumn + 2, LedgeRow - 1)).PutToolDown();
        return this;
    }

    public Story PaintTheGroundBeyondThePit()
    {
        game.MoveTo(Screen.Size / 2)
            .Hold(Key.D).WaitUntil(() => PointOfCell(FinishColumn + 3, 0).X < Screen.Width).Release(Key.D).Wait(0.5f)
            .Pick("Dirt").Click("Tile9").DragOverCells((FinishColumn - 2, 1), (PitColumn + PitWidth + 1, 1)).PutToolDown();
        return Picture("ground");
    }

    public Story PlaceABlob()
    {
        game.Click("EditorObjects");
        Picture("palette");
        game.Click("p_HedgeBlob").ClickCell(BlobColumn, LedgeRow).PutToolDown();
        return this;
    }

    public Story TeachTheBlobToCheerJumps()
    {
        game.OpenCode(BlobColumn, LedgeRow)
            .DragBlock("code_controls", BlockName.EventSimple, PointInCode(40, 260))
            .Choose(CodeBlock(BlockName.EventSimple), "jumps")
            .DragBlock("code_actions", BlockName.Speak, CodeBlock(BlockName.EventSimple).Child!)
            .TypeInto(CodeBlock(BlockName.Speak), Cheer);
        Picture("program");
        game.Click("InspectClose");
        return this;
    }

    public Story TestPlayToTheFinish()
    {
        game.Click("EditorPublish");
        RunToTheFinish();
        game.WaitUntil(() => game.CanClick("BtnPublish"));
        return Picture("beaten");
    }

    public Story NameTheLevel()
    {
        game.Click("BtnPublish").Click("EditorTakePicture").Fill("PromptField", LevelName);
        return Picture("naming");
    }

    public Story Publish()
    {
        game.Click("Affirm").WaitUntil(() => game.CanClick("ShareLink"));
        Picture("published");
        game.Click("EditorDone").Settle();
        return this;
    }

    public Story LeaveTheEditor()
    {
        game.Press(Key.Escape).Click("Quit").WaitForMenus().Click("Back").Settle();
        return this;
    }

    public Story SearchForTheLevel()
    {
        game.Click("Menu/Play").Settle();
        Picture("browser");
        game.Fill("Browser/Search", "blob").Press(Key.Enter).Settle();
        Picture("search");
        game.Click(LevelName);
        return Picture("level-card");
    }

    public Story StartPlaying()
    {
        game.Click("Level/Play").WaitForLevel();
        return this;
    }

    public Story FallIntoThePit()
    {
        game.Hold(Key.Right).WaitUntil(() => HeroX > PitColumn + 0.5f).Release(Key.Right)
            .WaitUntil(() => Hero.CurrentHealth <= 0)
            .WaitUntil(() => Hero.CurrentHealth > 0 && HeroX < PitColumn / 2).Settle();
        return Picture("second-try");
    }

    public Story RunToTheFinish()
    {
        game.Hold(Key.Right).WaitUntil(() => HeroX > PitColumn - 1).Hold(Key.Space).WaitFor(Cheer);
        Picture("leap", afterSeconds: 0.3f);
        game.Release(Key.Space).WaitUntil(() => LevelManager.hasWon).Release(Key.Right);
        return this;
    }

    public Story Rate(int stars)
    {
        game.Click($"Star{stars}");
        Picture("rating", afterSeconds: 2);
        game.Click("Results/Next");
        return Picture("reward", afterSeconds: 3);
    }

    public Story GoBackToTheBrowser()
    {
        game.Click("Results/Continue").WaitForMenus();
        return this;
    }

    // A failed attempt leaves the screen on its form, where there is no start button and no link to the same form.
    Story FillInTheForm(string form, string name)
    {
        if (game.WaitForMenus().CanClick("Start/Start"))
        {
            Picture("start");
            game.Click("Start/Start").Settle();
        }

        if (game.CanClick(form))
            game.Click(form);
        game.Fill("Your Email", EmailOf(name)).Fill("SignIn/Password", Password);
        return this;
    }

    // The pause is taken with or without the picture, so that both runs are the same run.
    Story Picture(string name, float afterSeconds = 0.6f)
    {
        game.Wait(afterSeconds);
        if (takesPictures)
            game.Screenshot($"loop-{++picturesTaken:00}-{name}");
        return this;
    }
}
