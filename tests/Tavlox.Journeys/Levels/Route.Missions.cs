using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Levels;

// Missions open as the island map opens them, and end on their own screen with their stars.
sealed partial class Route
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;

    /// <summary>Opens a mission after loading the list, as the map's bubble does, and waits for the hero to stand.</summary>
    public Route Mission(int id, string name)
    {
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(id);
        return Launched(name);
    }

    /// <summary>Takes over a mission that the map or the end screen has launched, once the hero stands.</summary>
    public Route Launched(string name)
    {
        file = name;
        game.WaitForLevel().WaitUntil(() => CanPlay);
        return CloseHelpersWords();
    }

    /// <summary>Takes up a mission that the game has opened by itself, as a tutorial does, once the hero stands.</summary>
    public Route Joined(string name)
    {
        file = name;
        game.WaitUntil(() => CanPlay);
        return CloseHelpersWords();
    }

    /// <summary>A picture of the mission as it opens, named after its file.</summary>
    public Route Pictured(string name)
    {
        game.Screenshot($"mission-{name}");
        return this;
    }

    /// <summary>Takes the end screen's way on to the next mission, which shows once that mission is unlocked.</summary>
    public Route Next(string name)
    {
        file = name;
        game.WaitUntil(() => game.CanClick("MissionNext")).Click("MissionNext").WaitUntil(() => !LevelManager.hasWon);
        game.WaitForLevel().Wait(0.5f).WaitUntil(() => CanPlay);
        return CloseHelpersWords();
    }

    // A mission may open with a word of its helper, which holds the level still until the player closes it.
    Route CloseHelpersWords()
    {
        game.CloseHelpersWords();
        return this;
    }

    /// <summary>
    /// Goes to the editor as soon as its button shows, builds, and plays again, by the copy of the play button that the
    /// first island's guide lifts above the dark when it points at it.
    /// </summary>
    public Route Build(Action<Journey> build)
    {
        Steer(0);
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1);
        CloseHelpersWords();
        build(game);
        game.Click(game.CanClick("EditorPlay(Lesson)") ? "EditorPlay(Lesson)" : "EditorPlay").Wait(1).WaitUntil(() => CanPlay);
        return CloseHelpersWords();
    }

    /// <summary>
    /// Walks the end screen's buttons with a gamepad from the first, each push landing on the one just right of it, and
    /// comes back to the next mission to take it.
    /// </summary>
    public Route NextByPad(string name)
    {
        file = name;
        game.WaitUntil(() => game.CanClick("MissionNext"));
        var row = EndScreen.nextLevelButton.SceneObject.Parent!.GetAllInChildren<Button>()
            .OrderBy(button => button.UiRect!.ScreenRect.Center.X).ToList<Control?>();
        var walked = new List<Control?> { UiFocus.Current };
        for (var push = 1; push < row.Count; push++)
        {
            game.Press(Key.PadRight).Step();
            walked.Add(UiFocus.Current);
        }
        Assert.Equal(row, walked);

        while (UiFocus.Current != EndScreen.nextLevelButton)
            game.Press(Key.PadLeft).Step();
        game.Press(Key.PadSouth).WaitUntil(() => !LevelManager.hasWon);
        game.WaitForLevel().Wait(0.5f).WaitUntil(() => CanPlay);
        return CloseHelpersWords();
    }

    /// <summary>Runs into the finish and gives the stars that the end screen lights.</summary>
    public int WinMission()
    {
        var gate = FinishLevel.instance!.Transform;
        Until("reach the finish", () => LevelManager.hasWon, () => Steer(gate.Position.X - Feet.X));
        Steer(0);
        game.WaitUntil(() => EndScreen.SceneObject.ActiveInTree && !Loader.IsVisible()).Wait(1.5f).Settle();
        return LitStars;
    }

    public static int LitStars =>
        new[] { EndScreen.star1, EndScreen.star2, EndScreen.star3 }.Count(star => star.Children[0].Active);
}
