/*
 * Takes levels through publication: the picture, the name, the tags, and what the editor says once
 * the level is changed again. The publish button can be clicked only after a test play is won, so
 * the tests that go through the dialogs first call RunToTheFinish. Results are read from the
 * server, the clipboard and the record of sent calls as well as from the screen.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Editor;

public class PublishingTests
{
    [Fact]
    public void A_level_that_was_beaten_is_published_with_its_name_tags_and_picture()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        game.Click("Ambience").Wait(0.3f).Screenshot("editor-ambience").Click("EditorNextGround").Click("Ambience");
        game.Click("Tile1").Pick("Dirt").ClickCell(12, 12).PutToolDown();

        RunToTheFinish(game);
        game.Wait(1).Screenshot("editor-beaten").Click("BtnPublish").Wait(1).Screenshot("editor-framing")
            .Click("EditorTakePicture");
        game.Fill("PromptField", "A long way round the hill").Click("EditorAddTags");
        // Musical is clicked while three tags are chosen and is not taken. The second click on
        // Boss then puts it back, which leaves Funny and Puzzle.
        game.Click("LevelTag_Funny").Click("LevelTag_Boss").Click("LevelTag_Puzzle").Click("LevelTag_Musical")
            .Click("LevelTag_Boss");
        game.Screenshot("editor-tags").Click("ValidateTags").Wait(0.5f).Screenshot("editor-naming").Click("Affirm");
        game.Click("ShareLink").Wait(0.5f).Screenshot("editor-published");
        Assert.False(ToastManager.Instance.Toast.UiRect!.ScreenRect.Overlaps(UiQuery.Find("EditorDone")!.ScreenRect),
            "The toast hides the button.");
        game.Click("EditorDone").Settle();

        var published = Assert.Single(game.Call<List<LevelData>>(done =>
            ApiConnection.LevelLoadCommunityBySearch(1, 10, "A long", LevelTag.ALL_TAG, done)));
        // The name is cut to its first 15 characters.
        Assert.Equal("A long way roun", published.name);
        Assert.Equal(["Funny", "Puzzle"], published.tags.Order());
        Assert.Contains($"?gameId={published.iD}&userId={Main.UserData.iD}", Clipboard.Text);
        // The picture goes up in a call of its own, named after the level's id, and either status
        // counts as success.
        Assert.Contains(game.Network.Sent, sent => sent.Name == $"thumbnail_{published.iD}.png"
            && sent.Result?.Answer?.Status is 200 or 204);

        Assert.True(game.Shows("EditorIsPublished"));
        Assert.True(game.Pick("Dirt").ClickAt(Screen.Size / 2).Shows("EditorChangedSince"));
    }

    // A first level published by the first road is named with a term too, whose French reads longer than a name may be.
    [Theory]
    [InlineData("ru", "Untitled", "Без названия")]
    [InlineData("fr-FR", "MyFirstLevel", "MyFirstLevel")]
    public void A_level_with_a_default_name_is_offered_it_in_the_players_language_where_it_fits(
        string language, string name, string offered)
    {
        using var game = Journey.SignedIn();
        Localisation.Language = language;
        game.OpenNewLevel().Wait(1);
        // The name is set on the open level directly, so that the dialog finds a default name to
        // offer in the player's language.
        Settings.levelData.name = name;

        RunToTheFinish(game);
        game.Click("BtnPublish").Wait(1).Click("EditorTakePicture");

        Assert.Equal(offered, Assert.IsType<InputField>(UiQuery.FindControl("PromptField")).Text);
        // The offered name is sent as it stands, so this also shows that it is accepted.
        game.Click("Affirm").WaitUntil(() => game.CanClick("ShareLink"));
    }

    [Fact]
    public void A_tag_that_is_chosen_or_put_back_leaves_the_others_where_they_were()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        GuiEditManager.Instance.popupLevelTagSelection.OpenPopUp();
        string[] others = ["LevelTag_Boss", "LevelTag_Puzzle", "LevelTag_Musical"];
        // ToList reads the places now. A lazy query would be read again at each comparison and
        // would compare the new places with themselves.
        var places = others.Select(game.PointOf).ToList();

        // The first click chooses the tag and the second puts it back; the others are checked
        // after each.
        foreach (var step in new[] { "LevelTag_Funny", "LevelTag_Funny" })
        {
            game.Click(step).Settle();
            Assert.Equal(places, others.Select(game.PointOf));
        }
    }

    [Fact]
    public void A_level_changed_since_its_publication_still_says_so_after_a_restart()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        game.PublishOpenLevel();

        game.BackToMenus().Restart().OpenLevel().Wait(1);
        Assert.True(game.Shows("EditorIsPublished"));

        // Placing one object after the publication is enough to change what the editor shows, and
        // the restart follows it directly.
        game.Place("Checkpoint", 14, 6).Restart().OpenLevel().Wait(1);
        Assert.True(game.Shows("EditorChangedSince"));
    }

    /// <summary>Lays ground from the start to the finish and test-plays the level until it is beaten.</summary>
    static void RunToTheFinish(Journey game)
    {
        for (int column = 9; column < 44; column++)
            LevelManager.Create(new Vector2(column, 2), memorize: false, fromFill: false);
        // The key is held until the win makes the button clickable, and released so that it does
        // not stay down during the caller's next steps.
        game.Click("EditorPublish").Hold(Key.D).WaitUntil(() => game.CanClick("BtnPublish")).Release(Key.D);
    }
}
