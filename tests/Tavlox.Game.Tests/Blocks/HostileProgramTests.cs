/*
 * Runs programs that ask for far too much and checks that limits hold: on objects, voices, log
 * entries, work per frame, chains and positions. Tests that need a hero, sounds or a camera build
 * an Arena, place objects, settle the game and then play; those about the executor alone use the
 * lighter BlockStage. Most checks are ranges, because the point is a ceiling and not an exact
 * count.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

/// <summary>Programs written to bring the game down.</summary>
public class HostileProgramTests
{
    [Theory]
    [InlineData(Speak)]
    [InlineData(DrawText)]
    [InlineData(Emoji)]
    [InlineData(Taunt)]
    [InlineData(PlaySound)]
    [InlineData(Invoke)]
    [InlineData(BlockName.BlackHole)]
    [InlineData(Shoot)]
    public void A_hundred_chains_restarted_every_frame_fill_neither_the_level_nor_the_log(BlockName action)
    {
        using var arena = new Arena();
        var (rune, caster) = (arena.Place("Rune", 40, []), arena.Place("Scarecrow", 20, []));
        var game = arena.Game.Settle().AllowErrors();
        // One block combines the largest number with a text of 100,000 characters, and a hundred
        // chains carry it beside the one that runs Activate.
        ScriptBlock[] flood = [Do(action, int.MaxValue, unit: rune.Id(), text: new string('w', 100_000))];
        caster.Require<BlockManager>().BrickInst.blockList = Chains([[Do(Activate)], .. Enumerable.Repeat(flood, 100)]);
        // Counted before play starts, so the 5000 also has to cover what the level itself creates
        // on starting.
        var before = Scene.FindAll<Component>(includeInactive: true).Count;

        arena.Play().Step(90);

        Assert.InRange(Scene.FindAll<Component>(includeInactive: true).Count - before, 0, 5000);
        Assert.InRange(Audio.Voices.Count, 0, 500);
        Assert.InRange(game.LogEntries.Count(entry => entry.Severity == LogSeverity.Error), 0, 100);
        Assert.DoesNotContain(game.LogEntries, entry => entry.Exception is not null);
    }

    [Fact]
    public void A_greedy_object_is_held_to_its_share_of_a_frame_and_the_next_one_runs_on()
    {
        using var stage = new BlockStage();
        // Nine doublings make an expression that reads variable 3 2^9 = 512 times. That variable
        // stays 0, so each chain that finishes adds exactly 1 to variable 2, which then counts the
        // chains that ran.
        var sum = Var(3);
        for (var depth = 0; depth < 9; depth++)
            sum += sum;
        BlockStage.Start(Chains([.. Enumerable.Repeat<ScriptBlock[]>([Set(Var(2), sum + Var(2) + 1)], 300)]));
        BlockStage.Start(Program(Add(Var(0), 1)));

        stage.Step();

        // At least one of the 300 chains must get through but no more than 50, and the second
        // object must still have its turn in the same frame.
        Assert.InRange(BlockStage.Value(2), 1, 50);
        Assert.Equal(1, BlockStage.Value(0));
    }

    [Fact]
    public void A_level_of_two_thousand_variables_leaves_every_program_its_frame()
    {
        using var stage = new BlockStage(variables: 2_000);
        var last = Var(1_999);
        // Five objects with 200 chains each make 1,000 additions, and all of them must land in a
        // single frame despite the long variable list.
        for (var i = 0; i < 5; i++)
            BlockStage.Start(Chains([.. Enumerable.Repeat<ScriptBlock[]>([Add(last, 1)], 200)]));

        stage.Step();

        Assert.Equal(1_000, BlockStage.Value(1_999));
    }

    [Fact]
    public void Chains_beyond_reason_are_not_started()
    {
        using var stage = new BlockStage();

        var manager = BlockStage.Start(Chains([.. Enumerable.Repeat<ScriptBlock[]>([Do(BlockName.Wait)], 20_000)]));

        Assert.Equal(500, manager.NbBlockChains);
        Assert.Single(stage.Errors);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void Extreme_numbers_and_choices_leave_the_hero_the_caster_and_the_camera_somewhere(int number)
    {
        using var arena = new Arena();
        var caster = arena.Place("Wizard", 20, []);
        var game = arena.Game.Settle();
        // Leaves out the actions named for switching or destroying objects, as the caster's
        // position is still read at the end.
        var actions = BlockCatalogue.fonctionsDesc.Select(row => row.name)
            .Except([Activate, Desactivate, Destroy, SelfDestruction]);
        caster.Require<BlockManager>().BrickInst.blockList =
            Chains([.. actions.Select(action => new[] { Forever(Do(action, number, number, UnitId.Self, "*../x*")) })]);

        arena.Play().Wait(4);

        // One NaN or infinity among x, y and angle makes the sum non-finite, so one check covers
        // all three.
        Assert.All([caster, Arena.Player.SceneObject, Camera.Main!.SceneObject],
            thing => Assert.True(float.IsFinite(thing.X() + thing.Y() + thing.Transform.Angle), thing.Name));
    }
}
