/*
 * Checks what happens to a block program between its stored JSON and its run: writing and reading
 * it, expanding calls to functions, restoring variables, and showing it in the code panel. Most
 * tests build a program with the BlockScript helpers, pass it through one of these stages and
 * compare canonical forms or JSON text. xunit builds the class anew for every test, so each has
 * its own BlockStage, disposed afterwards. Functions and variables are reached through shared
 * managers, not through the stage.
 */
using System.Text.Json;
using Tavlox.Api;
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

public sealed class StoredProgramTests : IDisposable
{
    readonly BlockStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_program_is_written_with_its_keys_in_order_and_both_readers_give_it_back()
    {
        var text = BlockJson.Write(Program(If(Var(0) < 3, Do(BlockName.Speak, 2, text: "Ça \"va\" ?"))));

        var keys = JsonDocument.Parse(text).RootElement[0].EnumerateObject().Select(key => key.Name).ToList();
        Assert.Equal(36, keys.Count);
        Assert.Equal(["idBlockInstance", "BlockChildID", "BlockNextID", "isLocked", "commented", "blockName"], keys[..6]);
        // Comparing rewritten text rather than objects catches a key that is lost, added or moved
        // by either reader.
        Assert.Equal(text, BlockJson.Write(BlockJson.Read(text)));
        Assert.Equal(text, BlockJson.Write(BlockJson.Load(text)));
    }

    [Fact]
    public void Programs_read_side_by_side_count_every_record_and_keep_their_stored_ids()
    {
        var text = BlockJson.Write(Program(Do(BlockName.Jump), Do(BlockName.Attack), Do(BlockName.GoDown)));
        var stored = BlockJson.Read(text).Select(record => record.idBlockInstance).ToList();
        // The counter is static, so it is taken after the records above have been made and just
        // before the parallel reads.
        int before = BlockInstance.instanceCount;

        var read = new List<BlockInstance>[20_000];
        Parallel.For(0, read.Length, i => read[i] = BlockJson.Read(text));

        // Three records in 20,000 programs add 60,000 to the counter, and the next block made must
        // get exactly that number. An increment lost between threads would make it lower, though
        // the stored ids would still be right.
        Assert.All(read, program => Assert.Equal(stored, program.Select(record => record.idBlockInstance)));
        // The next block made in the editor is numbered after every record read, as when they were read one by one.
        Assert.Equal(before + read.Length * stored.Count, new BlockInstance().idBlockInstance);
    }

    [Fact]
    public void The_readers_differ_on_what_is_absent()
    {
        // Without its outer brackets the record can be joined with a second variant of itself in
        // one array.
        var whole = BlockJson.Write(Program(Do(BlockName.GoDown)))[1..^1];
        // The first variant lacks argGoId and has an extra key that differs from blockName only in
        // case; the second lacks argBool.
        var text = $"[{whole.Replace("\"argGoId\":-1", "\"BlockName\":12")},{whole.Replace("\"argBool\":false,", "")}]";

        // Load drops the record without argBool, takes "BlockName" for blockName and fills the
        // absent argGoId with Player. Read keeps both records and fills it with None, the same
        // value as the written -1.
        var loaded = Assert.Single(BlockJson.Load(text));
        Assert.Equal((BlockName.TurnToDir, UnitId.Player), (loaded.blockName, loaded.argGoId));
        Assert.Equal([UnitId.None, UnitId.None], BlockJson.Read(text).Select(record => record.argGoId));
        Assert.ThrowsAny<JsonException>(() => BlockJson.Read("[{\"argVal\":\"three\"}]"));
    }

    [Fact]
    public void A_function_called_twice_expands_into_the_program_that_one_would_have_written()
    {
        // The same body serves as the function and, spread in place of each call, as the expected
        // program. No function 99 exists, so that call must stay where it is.
        ScriptBlock[] body = [Repeat(Var(1) + 2, Do(BlockName.Jump)), Do(BlockName.Attack)];
        var function = Define(7, body);
        var stored = BlockJson.Write(function.blockList);
        var program = Program(Call(7), Forever(Call(7), Do(BlockName.Wait)), Call(99));

        Assert.True(BlockManager.ReplacePrefabsByContent(program));

        Assert.Equal(Programs.Canonical(Program([.. body, Forever([.. body, Do(BlockName.Wait)]), Call(99)])),
            Programs.Canonical(program));
        // Expansion must work on copies: the function's own records still have to read as they did
        // before its two calls were replaced.
        Assert.Equal(stored, BlockJson.Write(function.blockList));
    }

    [Fact]
    public void A_function_that_calls_itself_is_left_as_a_call()
    {
        // The addition runs once and leaves 1 in variable 0. The inner calls are not expanded
        // again, which would never end, and running one reports an error instead.
        Define(7, Add(Var(0), 1), Call(7), Call(7));
        BlockStage.Start(Program(Call(7)));
        stage.Wait(3);

        Assert.Equal(1, BlockStage.Value(0));
        Assert.Contains("Could not execute block : CustomFonction", stage.Errors);
    }

    [Fact]
    public void A_death_goes_back_to_the_values_of_the_last_checkpoint_in_this_run()
    {
        var variables = VariableManager.Instance;
        // The raw string keeps the outer quotes as part of the value, so the loader has to accept
        // an array wrapped in them.
        Settings.levelData.levelVariables = """
            "[{"idVariable":0,"name":"kept","value":8,"saveOnCheckPoint":true},{"idVariable":7,"value":8}]"
            """;
        variables.LoadLevelVariables();
        // Ids 0 and 7 are taken, so the new variable gets 8, one above the highest and not the
        // first gap.
        Assert.Equal(8, variables.AddVariable());

        // With no checkpoint passed in this run, going back to one gives zeros, even for the
        // variable stored with 8.
        variables.ResetAllVariables();
        variables.ResetToLastCheckpoint();
        Assert.Equal([0, 0, 0], variables.variables().Select(variable => variable.value));

        // All three hold 5 at the checkpoint, but just variable 0 has saveOnCheckPoint, so it
        // returns from 6 to 5 while the others fall to 0.
        variables.variables().ForEach(variable => variable.value = 5);
        variables.OnPassCheckpoint();
        variables.variableOfId(0)!.value = 6;
        variables.ResetToLastCheckpoint();
        Assert.Equal([5, 0, 0], variables.variables().Select(variable => variable.value));
        Assert.Equal(5, variables.variableOfId(0)!.value);

        // Loading a level without variables must also forget the saved 5, or the reset would bring
        // back a variable of the previous level.
        Settings.levelData = new LevelData();
        variables.LoadLevelVariables();
        variables.ResetToLastCheckpoint();
        Assert.Empty(variables.variables());
    }

    [Fact]
    public void Arguments_nested_beyond_reason_yield_zero_and_are_not_shown()
    {
        var program = Program(Set(Var(0), Var(1) + 1));
        // Records lie in the order Set, Var(0), sum, so index 2 is the addition. Repeating that
        // one instance nests each sum in the one before it, 200,000 deep, where plain recursion
        // would risk overflowing the stack.
        var sum = program[2];
        program.InsertRange(2, Enumerable.Repeat(sum, 200_000));
        var manager = BlockStage.Start(program);
        stage.Step();

        var panel = BlockStage.ShowCode(manager.BrickInst);
        Assert.Null(panel.OpenZone);
        panel.Close();
        // Closing a panel that showed nothing must not replace the program with an empty one.
        Assert.Same(program, manager.BrickInst.blockList);
    }

    [Fact]
    public void Records_come_back_unchanged_from_their_widgets()
    {
        // The fixed seed repeats the same 150 programs on each run, so a failure can be
        // reproduced.
        var random = new Random(1);
        var unit = BlockStage.Place([]).idBrickInstance;
        for (var round = 0; round < 150; round++)
        {
            var program = Programs.Random(random, unit);

            Assert.Equal(Programs.Canonical(program), Programs.Canonical(Programs.ThroughWidgets(program)));
        }
    }

    [Fact]
    public void Blocks_after_a_missing_function_move_up_into_its_place()
    {
        var (jump, attack) = (Do(BlockName.Jump), Do(BlockName.Attack));

        // The missing call occurs alone, first in a loop and between two blocks, so links from a
        // parent and from a previous block both have to be closed up.
        var shown = Programs.ThroughWidgets(Program(Call(99), Forever(Call(99), jump, Call(99), attack)));

        Assert.Equal(Programs.Canonical(Program(Forever(jump, attack))), Programs.Canonical(shown));
    }

    [Fact]
    public void Every_listed_block_has_a_name_and_help_in_both_languages()
    {
        // Two terms are looked up per block: its name split into words and its help key.
        var terms = Programs.Listed.SelectMany(row =>
            new[] { Utils.SetSpaceBeforeUpperCase(row.name.ToString()), $"helpText_{row.name}" });

        Assert.All(terms, term => Assert.True(Localisation.Has("en", term) && Localisation.Has("fr-FR", term), term));
    }

    /// <summary>
    /// Adds the function to the shared list, where Call finds it by id, and returns it so that a
    /// test can inspect its records.
    /// </summary>
    static BlocsPrefabs Define(int id, params ScriptBlock[] body)
    {
        var function = new BlocsPrefabs { idBlocsPrefabs = id, blockList = Program(body) };
        BlockPrefabsManager.Instance.BlockPrefabsList.Add(function);
        return function;
    }
}
