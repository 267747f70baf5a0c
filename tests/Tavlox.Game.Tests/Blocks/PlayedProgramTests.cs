/*
 * Runs block programs inside a real played level, where dialogs, key presses and the hero's
 * movement take part. The game field starts a new level before the constructor body adds the four
 * variables that the programs refer to, and Dispose closes the game after each test. Programs are
 * started through BlockStage or by calling InitBlockChains on a placed object, and time is moved
 * on by the Journey.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

/// <summary>Programs in a level that is being played, with its hero, camera, dialogs and music.</summary>
public sealed class PlayedProgramTests : IDisposable
{
    readonly Journey game = Journey.SignedIn().PlayNewLevel().Wait(1);

    public PlayedProgramTests() => VariableManager.Instance.variables().AddRange([new(), new(), new(), new()]);

    /// <summary>
    /// Read afresh on each use, so a start position has to be kept in a local before the hero
    /// moves.
    /// </summary>
    static Vector2 Hero => GameManager.Player!.Transform.Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dialog_holds_its_chain_and_the_skip_key_ends_a_wait()
    {
        BlockStage.Start(Program(Do(Speak, 1, text: "Hi!"), Add(Var(0), 1), Do(WaitUntilInput, 60), Add(Var(0), 1)));

        game.Wait(0.5f);
        Assert.False(LevelManager.Instance.DoneDrawText);
        Assert.Equal(0, BlockStage.Value(0));

        // The extra two seconds show that the 60 second wait really holds the chain; the key press
        // then ends it long before its time.
        game.WaitUntil(() => BlockStage.Value(0) == 1).Wait(2);
        Assert.Equal(1, BlockStage.Value(0));
        game.Press(Key.Enter).Wait(1.1f);
        Assert.Equal(2, BlockStage.Value(0));
    }

    [Fact]
    public void An_object_sees_the_hero_in_front_of_it_and_teleports_them()
    {
        // The gate stands 6 above the hero, and the check below asks for a rise of 5, which leaves
        // room for the hero to start falling.
        var gate = BlockStage.Place([], Hero.X + 1, Hero.Y + 6).idBrickInstance;
        var teleport = Do(Teleport, unit: gate) with { UnitTwo = UnitId.Player };
        var program = Program(Forever(If(Sees(UnitId.Self, UnitId.Player), teleport)));
        // Both objects run the same program on opposite sides of the hero, so only the side they
        // look towards can make the difference. They are started one after the other to tell their
        // effects apart.
        var (behind, ahead) = (BlockStage.Place(program, Hero.X - 2, Hero.Y), BlockStage.Place(program, Hero.X + 2, Hero.Y));
        var ground = Hero.Y;

        behind.Get<BlockManager>()!.InitBlockChains(false);
        game.Wait(0.3f);
        Assert.Equal(ground, Hero.Y, 0.1f);

        ahead.Get<BlockManager>()!.InitBlockChains(false);
        game.WaitUntil(() => Hero.Y > ground + 5).Wait(0.25f).Screenshot("code-sign");
    }

    [Fact]
    public void Corrupted_programs_run_and_open_without_a_crash()
    {
        game.AllowErrors();
        // A fixed seed repeats the same programs and the same damage on each run, so a failure can
        // be reproduced.
        var random = new Random(8);
        var unit = BlockStage.Place([]).idBrickInstance;
        for (var round = 0; round < 60; round++)
        {
            var manager = BlockStage.Start(Corrupt(Programs.Random(random, unit), random));
            // Removes the pause between blocks so that 40 frames get deep into each program.
            manager.ExAct.ForEach(chain => chain.timeBetweenTwoExcecutions = 0);
            BlockStage.ShowCode(manager.BrickInst);
            game.Step(40);
            CodePanel.Instance!.CommitChange();
            manager.StopExecute(false);
        }

        // Proves that the damage reached the executor; without it, the test could pass on programs
        // that were never really broken.
        Assert.True(game.Logged("Could not execute block : "));
        // Entries without an exception share a null key and shrink to one, and a repeated
        // exception is reported once.
        Assert.All(game.LogEntries.Select(entry => entry.Exception).DistinctBy(thrown => thrown?.StackTrace), Assert.Null);
    }

    static List<BlockInstance> Corrupt(List<BlockInstance> program, Random random)
    {
        // Mixes extremes with small numbers that may fall inside the ranges of enums, choices and
        // ids.
        int[] numbers = [int.MinValue, -2, -1, 0, 1, 2, 3, 11, 31, 35, 36, 58, 116, 119, int.MaxValue];
        var fields = typeof(BlockInstance).GetFields().Where(field => !field.IsStatic && field.FieldType.IsValueType).ToArray();
        for (var i = 0; i < program.Count; i++)
        {
            var (field, number) = (fields[random.Next(fields.Length)], numbers[random.Next(numbers.Length)]);
            var type = field.FieldType;
            // Enum.ToObject accepts numbers that the enum does not define, which is wanted here.
            // Convert.ChangeType throws when a number does not fit, so a new field of a narrow
            // type such as byte would break this line.
            var value = type.IsEnum ? Enum.ToObject(type, number) : Convert.ChangeType(number, type);
            field.SetValue(program[random.Next(program.Count)], value);
        }

        return program;
    }
}
