/*
 * Plays the level editor's calls against the server and checks what a later load gives back. A
 * typical test signs a player up, takes a level from NewLevel, saves elements or ground through
 * the Client, and reads the result with Load, so a save counts only once it can be read again.
 * Accepted and Refused judge single answers, while the loaded ids and the crate stock show side
 * effects. Where the calls would be too many, or would turn the wanted state down, Arrange writes
 * the records straight into the database first.
 */
namespace Tavlox.Server.Tests;

public sealed class EditingTests : ServerTest
{
    /// <summary>
    /// The escaped quotes and the accented letter are there to show that a code block survives
    /// storage character for character, since the tests compare the whole text.
    /// </summary>
    const string Program = """[{"blockName":104,"argText":"Bonjour \"à\" tous"}]""";

    [Fact]
    public void An_edited_level_comes_back_after_a_restart()
    {
        var ann = SignUp();
        var level = ann.NewLevel();
        // Swapping the four letters for 300 makes the block 296 characters longer, so a store that
        // cut long text would fail the comparison after the restart.
        var longProgram = Program.Replace("tous", new string('s', 300));
        // Element 7 is placed before element 3, yet the load is expected to list 3 first. That is
        // why index 0 below means element 3 and index 1 means element 7.
        ann.Place(level, 7).Accepted();
        // The position is sent as text with a decimal comma and must come back as the number 8.5.
        // The answers to the patches are not checked here; the loaded values show whether they
        // took effect.
        ann.Patch("ApiElements/patchElement", Client.ObjectFields(level, 7), new { PositionX = "8,5", MoveSpeed = 4 });
        ann.Patch("ApiElementCodes/patchElementCode", new { IdLevelData = level, IdElement = 7, CodeBlock = longProgram });
        // The outline is sent with an iD key, which the load is expected to leave out while the
        // rest of the JSON stays as it was.
        ann.Place(level, 3, new { Type = 3001, ComplexData = """{"iD":0,"skin":1,"points":[{"x":1,"y":2}]}""" }).Accepted();
        ann.SaveGround(level, 4).Accepted();
        ann.Post("ApiLevelData/updateAmbiance", new { pIdLevelData = level, pAmbiance = 3 }).Accepted();
        ann.Patch("ApiLevelDataLevelContents/patchLevelVariables", new { IdLevelData = level, LevelVariables = "[{}]" });
        // The server stops before anything is read, so the values below have to come from storage
        // and not from the memory of the instance that took the saves.
        Stop();

        var loaded = ann.Load(level);
        Assert.Equal([3, 7], loaded.Ints("ApiLevelData.ApiElements", "idElement"));
        // The last element id is the highest one, 7, although 3 was placed after it.
        Assert.Equal((7, 4), (loaded.Int("ApiLevelData.lastElementId"), loaded.Int("ApiLevelData.lastGroundPolygonId")));
        Assert.Equal(8.5, loaded.Number("ApiLevelData.ApiElements.1.positionX"));
        Assert.Equal(4, loaded.Int("ApiLevelData.ApiElements.1.ApiElementObject.moveSpeed"));
        Assert.Equal(longProgram, loaded.Text("ApiLevelData.ApiElements.1.ApiElementCode.codeBlock"));
        Assert.Equal(
            """{"skin":1,"points":[{"x":1,"y":2}]}""",
            loaded.Text("ApiLevelData.ApiElements.0.ApiElementComplex.complexData"));
        Assert.StartsWith("""[{"Pos":{"x":5,"y":1},"Points":[""", loaded.Text("ApiLevelData.ApiGroundPolygons.0.polygonsData"));
        Assert.Equal(3, loaded.Int("ApiLevelData.ambiance"));
        Assert.Equal("[{}]", loaded.Text("ApiLevelData.ApiLevelDataLevelContent.levelVariables"));
    }

    // Building takes nothing from the collection: the editor offers every object, any number of times.
    [Fact]
    public void Resent_and_simultaneous_saves_place_each_element_once_and_take_nothing_from_the_collection()
    {
        var ann = SignUp();
        var level = ann.NewLevel();
        // Asking again while the first level is still untouched gives the same id back. After the
        // deletion at the end of this test, the same request must give a different id.
        Assert.Equal(level, ann.NewLevel());

        ann.Place(level, 1).Accepted();
        ann.Place(level, 1).Accepted();
        Assert.Single(ann.Load(level).Items("ApiLevelData.ApiElements"));

        // The ids run from 2 to 2 * CrateStock + 1 and are placed in parallel, twice as many as
        // the stock. With element 1 from above the level then holds 2 * CrateStock + 1 elements.
        var accepted = Enumerable.Range(2, 2 * CrateStock).AsParallel().Count(id => !ann.Place(level, id).IsRefused);
        Assert.Equal(2 * CrateStock, accepted);
        Assert.Equal(2 * CrateStock + 1, ann.Load(level).Items("ApiLevelData.ApiElements").Count);
        Assert.Equal(CrateStock, ann.StockOf(Client.Crate));

        ann.Erase(level, 1).Accepted();
        // Erasing an element that is already gone still answers with its id, so a client that
        // resends the call sees the same outcome. Deleting the level twice is accepted in the same
        // way.
        Assert.Equal(1, ann.Erase(level, 1).Int("ApiElement.idElement"));
        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = level }).Accepted();
        ann.Delete("ApiLevelData/deleteLevel", new { IdLevelData = level }).Accepted();
        Assert.Equal(CrateStock, ann.StockOf(Client.Crate));
        Assert.NotEqual(level, ann.NewLevel());
    }

    [Fact]
    public void A_refused_element_leaves_nothing_behind()
    {
        var ann = SignUp();
        var level = ann.NewLevel();
        // Each fault spoils an otherwise good element in one respect, so a refusal can be put down
        // to that field alone. The ComplexData case needs Type 3001 beside it to be read as an
        // outline.
        object[] faults =
        [
            new { Type = 99 }, new { Layer = 4 }, new { PositionX = 9000 }, new { PositionY = "NaN" }, new { IdElement = 0 },
            new { CodeBlock = "[1]" }, new { CanMove = 1 }, new { Type = 3001, ComplexData = """{"skin":9,"points":[]}""" },
        ];

        Assert.All(faults, fault => Assert.NotNull(ann.Place(level, 1, fault).Find("Result.Error.message")));
        // Replacing 5 by 5000 moves the square's position from x 5 to x 5000. Ground reports its
        // error at the top of the answer, elements report theirs under Result.
        Assert.NotNull(ann.SaveGround(level, 1, Client.Square.Replace("5", "5000")).Find("Error.message"));
        Assert.Empty(ann.Load(level).Items("ApiLevelData.ApiElements"));
        Assert.Equal(CrateStock, ann.StockOf(Client.Crate));
    }

    [Fact]
    public void A_level_takes_objects_and_enemies_up_to_its_bounds_and_ground_beyond_them()
    {
        const int Blob = 4603, Bush = 7001;
        var ann = SignUp();
        var level = ann.NewLevel();
        // Fills the level to one short of both bounds. If MaxEnemies were 100, ids 1 to 99 would
        // be Blob and the rest Bush, which leaves room for one enemy and one object. Enemies count
        // as objects too, so the single Blob placed next uses up both.
        Arrange(db => db.AddRange(Enumerable.Range(1, Levels.Crowding.MaxObjects - 1).Select(id => new Levels.Element
        {
            LevelId = level, Id = id, Type = id < Levels.Crowding.MaxEnemies ? Blob : Bush, X = 3, Y = 3,
        })));
        Answer Place(int id, int type) => ann.Place(level, id, new { Type = type });

        Place(5000, Blob).Accepted();
        Place(5001, Blob).Refused();
        Place(5002, Bush).Refused();
        // Ground of type 2001 still goes in when the object bound is reached, and the level can
        // still be published exactly at its bounds.
        Place(5003, 2001).Accepted();
        ann.Patch("ApiLevelData/publishLevel", new { IdLevelData = level, Name = "Full", arrayTags = "[]" }).Accepted();

        // Placing would refuse this element, so it is written directly. Publishing must count for
        // itself and not rely on earlier calls having kept the bound.
        Arrange(db => db.Add(new Levels.Element { LevelId = level, Id = 6000, Type = Bush, X = 3, Y = 3 }));
        ann.Patch("ApiLevelData/publishLevel", new { IdLevelData = level, Name = "Full", arrayTags = "[]" }).Refused();
    }

    [Fact]
    public void A_level_with_room_for_objects_takes_no_enemy_beyond_its_hundred()
    {
        const int Blob = 4603, Bush = 7001;
        var ann = SignUp();
        var level = ann.NewLevel();
        // Reaches the enemy bound with far fewer records than in the test above. The Bush accepted
        // below shows that the object bound is not what refuses the Blob.
        Arrange(db => db.AddRange(Enumerable.Range(1, Levels.Crowding.MaxEnemies).Select(id => new Levels.Element
        {
            LevelId = level, Id = id, Type = Blob, X = 3, Y = 3,
        })));

        ann.Place(level, 5000, new { Type = Blob }).Refused();
        ann.Place(level, 5001, new { Type = Bush }).Accepted();

        Arrange(db => db.Add(new Levels.Element { LevelId = level, Id = 6000, Type = Blob, X = 3, Y = 3 }));
        ann.Patch("ApiLevelData/publishLevel", new { IdLevelData = level, Name = "Crowded", arrayTags = "[]" }).Refused();
    }

    [Fact]
    public void A_level_needs_a_free_slot_that_the_player_has()
    {
        var ann = SignUp();
        // The level gets an element so that it is no longer an untouched one, which a repeated
        // request could simply return.
        ann.Place(ann.NewLevel(), 1);

        // Slot 0 lies below the first, slot 1 is taken by the level above, and StarterSlots + 1 is
        // one past what a new player has.
        Assert.All([0, 1, Economy.StarterSlots + 1], slot =>
            ann.Post("ApiLevelData/createVoidLevelOnTheMap", new { MapIndex = slot, Universe = 2 }).Refused());
    }

    [Fact]
    public void The_no_ground_marker_yields_to_real_ground_and_only_its_owner_deletes_it()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var level = ann.NewLevel();
        int[] Polygons() => ann.Load(level).Ints("ApiLevelData.ApiGroundPolygons", "idGroundPolygon");

        ann.SaveGround(level, -1, "empty").Accepted();
        // The visitors' calls are accepted although they change nothing, so only reading the
        // polygons again shows that the marker is still there.
        foreach (var visitor in new[] { bob, Guest })
            visitor.Delete("ApiGroundPolygons/deleteGroundPolygon", new { IdLevelData = level, IdGroundPolygon = -1 }).Accepted();
        Assert.Equal([-1], Polygons());

        // Saving real ground drops the -1 marker, and a marker sent afterwards is accepted without
        // being kept. The ids come back in ascending order although 2 was saved first.
        ann.SaveGround(level, 2);
        ann.SaveGround(level, 1);
        ann.SaveGround(level, -1, "empty");
        Assert.Equal([1, 2], Polygons());
    }

    [Fact]
    public void Erasing_cells_spares_an_object_with_the_same_id()
    {
        var ann = SignUp();
        var level = ann.NewLevel();
        // The list travels as JSON text inside a form field. For level 5, Cells(2) gives
        // [{"IdElement":2,"IdLevelData":5,"PositionX":2}].
        string Cells(params int[] ids) =>
            $"[{string.Join(',', ids.Select(id => $$"""{"IdElement":{{id}},"IdLevelData":{{level}},"PositionX":{{id}}}"""))}]";
        ann.Place(level, 1);

        // Id 3 appears twice in one list and must become a single cell.
        ann.Post("ApiElements/createArrayElementsUsingInventory", new { ListElement = Cells(2, 3, 3) }).Accepted();
        // Id 1 is in the delete list but belongs to an object, so it stays. Cell 2 goes, cell 3 is
        // in both lists and must be there afterwards, and cell 4 is new, which leaves 1, 3 and 4.
        ann.Post(
            "ApiElements/createDeleteArrayElementsUsingInventory",
            new { IdLevelData = level, ListElementDelete = Cells(1, 2, 3), ListElementCreate = Cells(3, 4) }).Accepted();

        Assert.Equal([1, 3, 4], ann.Load(level).Ints("ApiLevelData.ApiElements", "idElement"));
    }

    [Fact]
    public void A_personal_copy_neither_costs_objects_nor_yields_any()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var level = ann.NewLevel();
        ann.Place(level, 1, new { CodeBlock = Program });
        var fields = new { IdLevelData = ann.Publish(level), MapIndex = 2 };

        var copy = bob.Post("ApiLevelData/makePersonalCopy", fields);
        var copyId = copy.Int("ApiLevelData.idLevelData");
        Assert.Equal(Program, copy.Text("ApiLevelData.ApiElements.0.ApiElementCode.codeBlock"));
        // Copying again with the same fields returns the copy that exists, so a resent call does
        // not fill another slot.
        Assert.Equal(copyId, bob.Post("ApiLevelData/makePersonalCopy", fields).Int("ApiLevelData.idLevelData"));

        // Erasing an element from the copy must not add it to bob's stock, or copying levels would
        // be a way to gain objects.
        bob.Erase(copyId, 1).Accepted();
        Assert.Equal(CrateStock, bob.StockOf(Client.Crate));
    }

    [Fact]
    public void Functions_and_variants_come_with_the_player()
    {
        var ann = SignUp();
        var function = ann.Post("ApiPrefabCodes/createNewPrefabCode", new { CodeBlock = "[]" }).Int("ApiPrefab.idPrefabCode");
        ann.Patch("ApiPrefabCodes/patchName", new { IdPrefab = function, Name = "greet" }).Accepted();
        ann.Patch("ApiPrefabCodes/patchCodeBlock", new { IdPrefab = function, CodeBlock = Program }).Accepted();
        var saving = new { Name = "Big crate", Configuration = """{"health":9}""", IdInfoElement = Client.Crate };
        var variant = ann.Post("ApiPrefabObjects/createNewPrefabObject", saving).Int("ApiPrefabObject.idPrefabObject");
        // The same variant is saved twice and both calls are accepted, but the player's list below
        // must hold only the first id.
        ann.Post("ApiPrefabObjects/createNewPrefabObject", saving).Accepted();
        var level = ann.NewLevel();
        ann.Place(level, 1, new { ApiPrefabObjectIdPrefabObject = variant });
        int PlacedVariant() => ann.Load(level).Int("ApiLevelData.ApiElements.0.ApiElementObject.apiPrefabObjectIdPrefabObject");

        var me = ann.Me();
        Assert.Equal(("greet", Program), (me.Text("ApiUser.ApiPrefabCode.0.name"), me.Text("ApiUser.ApiPrefabCode.0.codeBlock")));
        Assert.Equal([variant], me.Ints("ApiUser.ApiPrefabObject", "idPrefabObject"));
        Assert.Equal(variant, PlacedVariant());

        // Deleting a variant leaves the placed element in the level and resets its link to 0.
        ann.Delete("ApiPrefabObjects/deletePrefabObjectById", new { IdPrefabObject = variant }).Accepted();
        Assert.Equal(0, PlacedVariant());
    }
}
