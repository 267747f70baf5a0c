/*
 * Saves levels and missions through the client's calls, then loads them again and compares what
 * comes back. A Journey holds the game and its current player; tests switch from author to player
 * with SwitchTo and start afresh with Restart. The calls that save elements take no level id, so
 * Settings.levelData must hold the level being built, which CreateLevel sees to. Some saves are
 * sent without a callback, and the load that follows must still include them.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Api.ApiConnection;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

/// <summary>The client against the real server: building, publishing and playing levels and missions.</summary>
public class LevelCallTests
{
    [Fact]
    public void Every_kind_of_element_comes_back_as_it_was_saved()
    {
        using var game = Journey.SignedIn();
        var id = CreateLevel(game).iD;
        var (kept, deleted) = (Checkpoint(1), Checkpoint(2));
        var polygon = new GroundPolygon([new(-1, -1), new(1, -1), new(0, 1.5f)], new(4.5f, 2), ghost: 0, id: 3, health: 5);

        // The server answers with the id that the client chose, which later updates and deletions
        // use to find the element.
        Assert.Equal(1, game.Call<LevelObjectInstance>(done => ElementCreate(kept, done)).idBrickInstance);
        game.Call<LevelObjectInstance>(done => ElementCreate(deleted, done));
        game.Call<LevelObjectInstance>(done => ElementDelete(deleted, done));
        (kept.x, kept.r, kept.f, kept.moveSpeed) = (7.25f, 45, -1, 2.5f);
        // The program goes in a call of its own, ElementUpdateCode, after ElementUpdate has sent
        // the placement.
        kept.blockList = Program(Forever(Do(BlockName.MoveForward, 3)));
        game.Call<bool>(done => ElementUpdate(kept, done));
        game.Call<bool>(done => ElementUpdateCode(kept, done));
        game.Call<bool>(done => ElementCreateUpdate(polygon, done));
        game.Call(done => LevelUpdateVariables(id, """[{"id":1,"name":"score"}]""", done));
        Assert.True(game.Call<bool>(done => LevelSwitchTheme(id, 1, done)));
        Assert.True(game.Call<bool>(done => PatchName(id, "Château", done)));

        var level = game.Call<LevelData>(done => LevelLoad(id, done));
        // One element over all the layers proves that the deleted checkpoint is gone and that the
        // updates added no copy.
        var loaded = Assert.Single(level.objectInstance.SelectMany(layer => layer));
        Assert.Equal((7.25f, 45f, -1f, 2.5f, 2), (loaded.x, loaded.r, loaded.f, loaded.moveSpeed, loaded.l));
        Assert.Equal(Json.Write(kept.blockList), Json.Write(loaded.blockList));
        // Compared as JSON, so that every written member counts and not whether the two are the
        // same object.
        Assert.Equal(Json.Write(polygon), Json.Write(Assert.Single(level.groundPolygonData!.Grounds)));
        // The element counter is 2 although one element is left, because deleting doesn't lower
        // it; ids already used aren't handed out again. The last polygon id is the 3 given to the
        // polygon above.
        Assert.Equal(("Château", 1, 2, 3), (level.name, level.theme, level.elementCounter, level.lastGroundPolygonId));
        Assert.Contains("score", level.levelVariables);

        game.Call<bool>(done => ElementDeleteGroundPolygon(polygon, done));
        // Saving null for the polygons stores a marker, so a level whose ground was removed loads
        // with one entry, known by EmptyMarkerId, and not with an empty list.
        game.Call<bool>(done => ElementCreateUpdate(null, done));
        var marker = Assert.Single(game.Call<LevelData>(done => LevelLoad(id, done)).groundPolygonData!.Grounds);
        Assert.Equal(GroundPolygon.EmptyMarkerId, marker.ID);
    }

    [Fact]
    public void Ground_cells_and_pipes_are_saved_singly_and_in_batches()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var level = CreateLevel(game, slot: 2);
        // Five neighbouring cells of row 20, each used below for a different path through the
        // calls.
        var cells = GridManager.Grid.Where(tile => tile.y == 20).Take(5).Select(tile => new LevelGround.Object(tile, 0))
            .ToArray();
        var (pipe, gonePipe) = (LevelPipe.Create(skin: 1, new(9, 9)), LevelPipe.Create(skin: 0, new(3, 3)));
        (pipe.ID, gonePipe.ID) = (level.NewElementId(), level.NewElementId());
        pipe.Points = gonePipe.Points = [new(0, 0), new(2, 0)];

        Assert.Equal(cells[0].Pos, game.Call<LevelGround.Object.Data>(done => ElementCreate(cells[0], done)).pos);
        game.Call<LevelGround.Object.Data>(done => ElementUpdate(cells[0], done));
        // Ranges leave out their end: 1..4 creates cells 1, 2 and 3, then cell 1 is deleted singly
        // and cell 2 as a batch of one.
        game.Call<LevelGround.Object.Data>(done => ElementCreate(cells[1..4], done));
        game.Call<LevelGround.Object.Data>(done => ElementDelete(cells[1], done));
        game.Call<LevelGround.Object.Data>(done => ElementDelete(cells[2..3], done));
        // Creates cell 4 and deletes cell 3 in one call, so cells 0 and 4 are what remains.
        game.Call<bool>(done => ElementCreateDelete(cells[4..], cells[3..4], done));
        ElementCreate(gonePipe);
        ElementDelete(gonePipe);
        game.Call<LevelPipe.Data>(done => ElementCreate(pipe, done));
        pipe.Points = [new(0, 0), new(2, 0), new(2, 3)];
        // Sent without waiting, like the creation and deletion of the other pipe; the third point
        // shows in the load only if this save arrives before it.
        ElementUpdate(pipe);
        // The call below is given nothing but the level's id, so the ambience to save has to be
        // set here first.
        AmbienceManager.Instance.currentAmbience = 2;
        LevelSwitchAmbience(level.iD);

        var saved = game.Call<LevelData>(done => LevelLoad(level.iD, done));
        Assert.Equal([cells[0].Pos, cells[4].Pos], saved.levelGroundObjectData.Select(cell => cell.pos));
        Assert.Equal(Json.Write(pipe.SaveData()), Json.Write(Assert.Single(saved.levelPipeData)));
        Assert.Equal(2, saved.ambience);
    }

    [Fact]
    public void The_saves_of_one_element_keep_their_order_and_a_load_waits_for_them()
    {
        using var game = Journey.SignedIn();
        var id = CreateLevel(game).iD;
        // Shuffles the traffic, so that saves sent one after another could overtake each other;
        // the fixed seed makes a failure repeatable.
        game.Network.Shuffle(seed: 3);

        foreach (var placed in Enumerable.Range(1, 6).Select(Checkpoint))
        {
            ElementCreate(placed);
            // The saved field is itself the loop's counter. It ends at 5, which is never sent as
            // an update, so a loaded 4 proves both that the last update won and that each call
            // took its value when it was made.
            for (placed.x = 1; placed.x <= 4; placed.x++)
                ElementUpdate(placed);
            // A deletion that overtook an update, or an update that came after it, could leave
            // elements 2, 4 and 6 in the level.
            if (placed.idBrickInstance % 2 == 0)
                ElementDelete(placed);
        }

        var saved = game.Call<LevelData>(done => LevelLoad(id, done)).objectInstance[2];
        // Sorted by id, since the order within the loaded layer isn't part of the promise.
        Assert.Equal([(1, 4f), (3, 4f), (5, 4f)], saved.Select(placed => (placed.idBrickInstance, placed.x)).Order());
    }

    [Fact]
    public void Functions_and_variants_come_back_with_the_profile()
    {
        using var game = Journey.SignedIn();
        var program = Program(Do(BlockName.MoveForward, 3));
        var variant = new LevelObject.Custom { name = "Quick", referenceID = CatalogueId.Checkpoint, moveSpeed = 7.5f };
        variant.blockList = program;

        // The server returns the function's id as a number, but the calls that change it take
        // text.
        var function = $"{game.Call<int>(done => CodeCreate("[]", done))}";
        game.Call<int>(done => CodeUpdate(function, BlockJson.Write(program), done));
        game.Call<int>(done => CodeUpdateName(function, "Dance", done));
        // The variant needs the server's id before it can be compared with the profile or deleted.
        variant.iD = game.Call<LevelObject.Custom>(done => PrefabCreate(variant, done)).iD;

        var player = game.Call<UserData>(UserLoadProfile);
        Assert.Equal(Json.Write(variant), Json.Write(Assert.Single(player.elementPrefab)));
        // Names and programs are saved by separate calls, so both are checked; the name replaced
        // none of the blocks.
        Assert.Equal(("Dance", program.Count), (Assert.Single(player.codePrefab).name, player.codePrefab[0].blockList.Count));

        game.Call<int>(done => CodeDelete(function, done));
        game.Call<LevelObject.Custom>(done => PrefabDelete(variant, done));
        // A profile is a picture of one moment, so it is loaded again to see the deletions.
        player = game.Call<UserData>(UserLoadProfile);
        Assert.Equal((0, 0), (player.elementPrefab.Count, player.codePrefab.Count));
        Assert.Equal("Old",
            game.Call<UserData.ElementPrefab>(done => UserCreateElementPrefab("Old", "[]", CatalogueId.Checkpoint, done)).name);
    }

    [Fact]
    public void A_published_level_is_found_played_won_and_rated_and_pays_its_author()
    {
        using var game = Journey.SignedIn("Alice");
        var draft = game.Call<LevelData>(done => LevelDownload(Journey.FirstLevelId, 2, done)).iD;
        // Publishing returns the id under which players find the level, and the rest of the test
        // uses that one. The ampersand in the name tests escaping here and again in the search.
        var id = game.Call<LevelData>(done => LevelPublish(draft, "Big & bold", ["Boss", "Puzzle"], done)).iD;
        Assert.True(game.Call<bool>(done => IncrementNbFakePlays(id, done)));
        // The same player's second call is refused with false, so it can't be repeated to raise
        // the number.
        Assert.False(game.Call<bool>(done => IncrementNbFakePlays(id, done)));

        game.SwitchTo("Bob");
        // Asked before Bob plays, since his own play would change the answer.
        Assert.False(game.Call<bool>(done => LevelAlreadyPlayed(id, done)));
        Assert.NotEmpty(game.Call<LevelData>(done => LevelPlay(id, null, done)).objectInstance[2]);
        Assert.True(game.Call<bool>(done => LevelDeath(id, done)));
        // The price is read before buying, because the sum below needs what the respawn cost.
        var price = game.Call<RespawnPrice>(done => LevelGetRespawnPriceForLevel(id, done));
        Assert.True(game.Call<bool>(done => LevelBuyRespawn(id, done)));
        Assert.True(game.Call<bool>(done => LevelResetNbRespawnForLevel(id, done)));
        // Waits 13 before claiming a time of 12.5, so that the claim fits into the time that has
        // passed.
        var winner = game.Wait(13).Call<UserData>(done => LevelSucceed(id, 0, 12.5f, done));
        Assert.True(game.Call<bool>(done => LevelRate(id, 4, done)));
        Assert.True(game.Call<bool>(done => LevelReport(id, 1, "Too bold", done)));
        // Main.UserData must still hold Bob's balance from before the purchase. With 100 then, a
        // price of 10 and a reward of 5, the winner's profile has to show 95.
        Assert.Equal(
            Main.UserData.profile.softCurrency - price.Quantity + winner.profile.softCurrencyReward, winner.profile.softCurrency);
        Assert.Equal((1, 1), (winner.statistics.nbLevelSucceed, winner.statistics.deathCount));

        game.Restart();
        // Searches after a restart, so the level and its figures come from the server and not from
        // what the client remembered.
        var found = Assert.Single(
            game.Call<List<LevelData>>(done => LevelLoadCommunityBySearch(1, 27, "& bold", LevelTag.ALL_TAG, done)));
        // With one rating of 4 the popularity is exactly 4, and the one win makes Bob the holder
        // of the best time.
        Assert.Equal(("Alice", 4f, 12.5f, "Bob"), (found.authorName, found.popularity, found.bestTime, found.bestTimeAuthorName));
        Assert.Equal(["Boss", "Puzzle"], found.tags);
        Assert.Equal(Clock.UtcNow.Date, found.createDate.Date);
        Action<Callback>[] pages =
        [
            done => LevelLoadCommunityByDate(7, 1, 24, 0, done),
            done => LevelLoadCommunityByPopularity(31, 1, 27, 0, done),
            done => LevelLoadCommunityByDifficulty(365, 1, 27, 0, done),
        ];
        // Each listing may hold other levels too, so the test asks whether this one is among them
        // and not whether it is alone.
        Assert.All(pages, page => Assert.Contains(game.Call<List<LevelData>>(page), level => level.iD == id));
        Assert.NotEmpty(game.Call<List<LevelData>>(done => LevelLoadCommunityByFeatured(365, 1, 27, done)));

        game.SwitchTo("Alice");
        Assert.Empty(game.Call<List<LevelData>>(done => LevelLoadCommunityByBookmark(365, 1, 27, done)));
        var own = Assert.Single(game.Call<List<LevelData>>(LevelLoadAllPreview));
        // The loot has to be above zero, or the sum below would hold even if nothing were paid.
        Assert.True(own.softCurrencyLoot > 0);
        var profile = game.Call<UserData.Profile>(done => LevelCollectLoot(own.iD, done));
        // Alice's balance in Main.UserData dates from before the collection, so the returned
        // profile must be higher by exactly the loot.
        Assert.Equal(Main.UserData.profile.softCurrency + own.softCurrencyLoot, profile.softCurrency);
        game.Call<bool>(done => LevelDelete(own.iD, done));
        Assert.Empty(game.Call<List<LevelData>>(LevelLoadAllPreview));
    }

    [Fact]
    public void A_thumbnail_that_is_uploaded_shows_in_an_image_that_still_exists()
    {
        using var game = Journey.SignedIn();
        var draft = game.Call<LevelData>(done => LevelDownload(Journey.FirstLevelId, 1, done)).iD;
        var id = game.Call<LevelData>(done => LevelPublish(draft, "Pictured", [], done)).iD;
        // Written to the data folder under the same name that the upload is given, as the upload
        // reads the file from there.
        new Texture(256, 256).SavePng(DataFolder.PathOf("shot.png"));
        var (card, goneCard) = (SceneObject.Create("Card").Add<Image>(), SceneObject.Create("Gone").Add<Image>());

        LevelUploadImage("shot.png", ThumbnailName(id), ThumbnailFolder);
        // The upload has no callback to wait on, so the traffic must come to rest before the image
        // is asked for.
        game.Settle();
        LevelDownloadImage(ThumbnailUrl(id), card);
        LevelDownloadImage(ThumbnailUrl(id), goneCard, _ => Assert.Fail("The card is gone."));
        // Destroyed after its download has been asked for but before the answer is handled, so the
        // answer finds no image and its callback must not run.
        goneCard.SceneObject.DestroyNow();
        game.Settle();

        // The size of the saved texture shows that the picture itself arrived.
        Assert.Equal(new Vector2(256, 256), card.Sprite!.Size);
    }

    [Fact]
    public void A_mission_is_played_with_the_rules_that_its_designer_gave_it()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        (Settings.levelData, Settings.state) = (game.Call<LevelData>(done => LevelMissionCreate(12, done)), Settings.State.God);
        // These flags are the designer's rules for the element: players may change its layer but
        // not move it.
        var given = Checkpoint(1);
        (given.wasPlacedByLD, given.canSetLayer, given.canMove) = (true, true, false);
        ElementCreate(given);
        LevelMissionPlayerAction(12, [1, 0, 0, 1, 1, 1, 0]);
        // Sent as ready-made JSON; the fixed camera expected below comes from this call, with
        // cameraPosX as its sign.
        LevelMissionUpdateMissionData(12, """{"cameraPosX":1.5,"cameraPosY":0,"cameraSize":6,"previousMissionIds":[]}""");
        // The 5 comes back as numberBlocksToUse3Stars.
        LevelMissionUpdateMissionSettings(12, 8, 5, 0);
        // The 3 comes back as mapIndex and the 1 as islandIndex.
        LevelMissionUpdateIndex(12, 3, 1);
        LevelMissionEditBlockWhiteList(12, (int)BlockName.MoveForward, 2);
        LevelMissionEditInventory(12, CatalogueId.Checkpoint, 4);
        game.SwitchTo("Alice");

        // Kept in Settings.levelData as well, so that the mission being finished is the current
        // level.
        var mission = Settings.levelData = game.Call<LevelData>(done => LevelMissionLoad(12, done));
        // The wait of 5 covers the claimed time of 4.5, and the 2 is the number of stars expected
        // in the score.
        Assert.True(game.Wait(5).Call<bool>(done => LevelMissionFinish(12, 2, 4.5f, 0, done)));
        // Loaded after a restart, so its stars must have been stored by the server.
        var preview = game.Restart().Call<List<LevelData>>(LevelMissionLoadAllPreview).Single(level => level.iD == 12);

        // The pattern allows exactly one element in layer 2, with all three flags as the designer
        // set them.
        Assert.True(mission.objectInstance[2] is [{ wasPlacedByLD: true, canSetLayer: true, canMove: false }]);
        Assert.Equal((2, 4), (mission.adventure.availableBlocs[BlockName.MoveForward],
            mission.adventure.authorizedObjects[CatalogueId.Checkpoint]));
        Assert.True(mission.softReward > 0);
        // Both must show 2 stars, though mission was loaded before the win: finishing has to
        // update the level that Settings.levelData holds, while preview shows what was saved.
        Assert.All([mission, preview], level => Assert.True(level is
        {
            mapIndex: 3,
            score.stars: 2,
            adventure: { islandIndex: 1, hasJetpack: true, hasDash: false, numberBlocksToUse3Stars: 5 },
            adventure: { isFixedCam: true, cameraPosX: 1.5f },
        }));
    }

    [Fact]
    public void A_mission_comes_back_with_the_texts_arrows_and_interventions_that_its_designer_sent()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Call<LevelData>(done => LevelMissionCreate(14, done));
        // Two texts are set and help1 is left out, so the load can show that a missing text comes
        // back as null and not as an empty string.
        var rules = new LevelData.Adventure { objectif = "Goal", help2 = "Second" };
        LevelMissionUpdateTexts(14, rules);
        LevelMissionUpdateType(14, LevelData.Adventure.AdventureType.Code);
        LevelMissionUpdateLessonSteps(14, [new TutoItem { targetObject = "EditorPlay", direction = TutoItem.e_directions.LEFT, scale = 1.5f }]);
        LevelMissionUpdateInterventions(14, [
            new EventIntervention { type = EventIntervention.eEventIntervention.TIME, text = "Hurry", value = 5, idFollowedBy = 1 },
            new EventIntervention { type = EventIntervention.eEventIntervention.TIPS, text = "Tip", hasHand = true, posHand = new(10, -20, 0) },
        ]);
        // Another player does the loading, so the answer can't come from the designer's own copy.
        game.SwitchTo("Alice");

        var mission = game.Call<LevelData>(done => LevelMissionLoad(14, done));
        // A pattern checks the members it names and ignores the rest, so a new member needs a line
        // here to be covered.
        Assert.True(mission is
        {
            adventure: { objectif: "Goal", help1: null, help2: "Second", type: LevelData.Adventure.AdventureType.Code },
            tutoSteps: [{ targetObject: "EditorPlay", direction: TutoItem.e_directions.LEFT, scale: 1.5f }],
        });
        // The order of the interventions is kept. The second was given no idFollowedBy and comes
        // back with -1, so code that follows the chain must not read -1 as an id.
        Assert.True(mission.adventure.eventsIntervention is
        [
        { type: EventIntervention.eEventIntervention.TIME, text: "Hurry", value: 5, idFollowedBy: 1 },
        { type: EventIntervention.eEventIntervention.TIPS, hasHand: true, posHand.Y: -20, idFollowedBy: -1 },
        ]);
    }

    /// <summary>
    /// Stores the new level in Settings.levelData as well as returning it, so a test that makes a
    /// second level sends its later element saves there.
    /// </summary>
    static LevelData CreateLevel(Journey game, int slot = 1) =>
        Settings.levelData = game.Call<LevelData>(done => LevelCreate(slot, (int)Universe.forest, done));

    /// <summary>
    /// Returns a fresh object at each call, so tests may change it freely. Layer 2 is why they look
    /// for it in objectInstance[2].
    /// </summary>
    static LevelObjectInstance Checkpoint(int id) =>
        new() { idBrickInstance = id, BrickParent_idBrickParent = CatalogueId.Checkpoint, l = 2, health = 10, gravity = 2 };
}
