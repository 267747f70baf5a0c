using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Testing;

// Ways to where a test really begins, past the screens that other journeys cover.
public sealed partial class Journey
{
    /// <summary>The first of the levels that come with the game.</summary>
    public const int FirstLevelId = 1001;

    public const string Password = "correct horse";

    /// <summary>The player of this name may author missions.</summary>
    public const string DesignerName = "Designer";

    public static string EmailOf(string name) => $"{name.ToLowerInvariant()}@example.org";

    /// <summary>A first launch that has reached the start screen.</summary>
    public static Journey AtStart() => Launch().WaitForMenus();

    /// <summary>A new player at the main menu.</summary>
    public static Journey SignedIn(string name = "Alice") => Launch().KeepTokenOf(name).WaitForMenus();

    /// <summary>Relaunches as another player of the same server, who is signed up if need be.</summary>
    public Journey SwitchTo(string name) => Settle().Relaunch().KeepTokenOf(name).WaitForMenus();

    public Journey WaitForMenus() => WaitUntil(() => MenuScene.IsActive).Settle();

    public Journey WaitForLevel() => WaitUntil(() => Scene.ActiveName == GameScene.Name).Settle();

    /// <summary>
    /// Makes a server call and waits for its result: <c>game.Call(done => ApiConnection.LevelLoad(id, done))</c>.
    /// </summary>
    public (object? Result, int Code) Call(Action<ApiConnection.Callback> send)
    {
        (object?, int)? completion = null;
        send((result, code) => completion = completion == null ? (result, code) : throw new JourneyFailure("Completed twice."));
        WaitUntil(() => completion != null, what: "the call to complete");
        return completion!.Value;
    }

    /// <summary>The least time that the server lets pass between opening a mission and finishing it.</summary>
    public static float LeastMissionPlaySeconds { get; } = (float)Tavlox.Server.Missions.MissionPace.LeastPlay.TotalSeconds;

    /// <summary>
    /// Opens a mission and finishes it with that many stars, as a player who has played it: the server's clock passes the
    /// least that a play of it takes.
    /// </summary>
    public Journey FinishMission(int id, int stars = 1)
    {
        Call(done => ApiConnection.LevelMissionLoad(id, done));
        StepFor(LeastMissionPlaySeconds);
        Call(done => ApiConnection.LevelMissionFinish(id, stars, 1, 0, done));
        return this;
    }

    /// <summary>As <see cref="Call"/>, for a call that must give a <typeparamref name="T"/>.</summary>
    public T Call<T>(Action<ApiConnection.Callback> send) => Call(send).Result is var result && result is T expected
        ? expected
        : throw new JourneyFailure($"The call gave {result ?? "no result"} instead of a {typeof(T).Name}: {Network.Sent[^1]}");

    /// <summary>Creates a level in an empty slot and opens it in the editor.</summary>
    public Journey OpenNewLevel(int slot = 1)
    {
        Settings.gridElemSelected = slot;
        Settings.levelData = new LevelData { universe = (int)Settings.universe, name = "Untitled", mapIndex = slot };
        Main.Create();
        return WaitForLevel();
    }

    /// <summary>Opens the player's level of that slot in the editor.</summary>
    public Journey OpenLevel(int slot = 1)
    {
        Main.Edit(Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Single(level => level.mapIndex == slot).iD);
        return Settle().WaitForLevel();
    }

    /// <summary>Publishes the level that is open in the editor, and returns the published copy's id.</summary>
    public int PublishOpenLevel(string name = "Test level") =>
        Settle().Call<LevelData>(done => ApiConnection.LevelPublish(Settings.levelData.iD, name, [], done)).iD;

    /// <summary>Plays a published level.</summary>
    public Journey PlayLevel(int levelId)
    {
        Main.Play(levelId);
        return Settle().WaitForLevel();
    }

    /// <summary>Opens a new level, lets <paramref name="build"/> add to it, publishes it and plays it.</summary>
    public Journey PlayNewLevel(Action<Journey>? build = null)
    {
        OpenNewLevel();
        build?.Invoke(this);
        var levelId = PublishOpenLevel();
        return BackToMenus().PlayLevel(levelId);
    }

    public Journey BackToMenus()
    {
        Main.LoadMainScene();
        return WaitForMenus();
    }

    /// <summary>Waits for the level to begin, and puts the hero down at its finish.</summary>
    public Journey ReachFinish()
    {
        WaitForLevel().Wait(3);
        PlayerManager.Instance.Players[0].Transform.Position = Scene.Find<FinishLevel>()!.Transform.Position;
        return this;
    }

    /// <summary>Ends at the start screen.</summary>
    public Journey LogOut()
    {
        MenuSettings.onLogOut();
        return Settle();
    }

    Journey KeepTokenOf(string name)
    {
        StoredToken.Keep(SignUp(name).Token);
        return this;
    }
}
