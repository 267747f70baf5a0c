/*
 * Checks that an idle ledge and idle spikes report themselves at rest, and that a push, a change
 * of layer, position or bounds, or a new program still acts within a set number of frames. xUnit
 * builds a new instance for each test, so the constructor hands each one a fresh arena that has
 * already played for half a second. A test then changes one component and counts frames with Step,
 * so the number of steps before an assertion is part of what is tested.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Objects;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

/// <summary>A level object with nothing to do is not updated, and acts in the same frame as ever once it has.</summary>
public sealed class RestingObjectTests : IDisposable
{
    const float X = 20;

    readonly Arena arena = new();
    readonly SceneObject ledge, spikes;
    readonly Journey game;

    public RestingObjectTests()
    {
        ledge = arena.Place("MetalBlock", X, [], above: 3);
        spikes = arena.Place("Spikes", X + 6, [], above: 3);
        game = arena.Play().Wait(0.5f);
    }

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_still_ledge_rests_in_every_hook_it_has()
    {
        Assert.True(ledge.Require<TundoController>().IsResting(FrameHook.Update));
        Assert.True(ledge.Require<PlayerBounds>().IsResting(FrameHook.Update));
        Assert.True(ledge.Require<BlockManager>().IsResting(FrameHook.Update));
        Assert.True(ledge.Require<IABehaviour>().IsResting(FrameHook.LateUpdate));
        Assert.True(ledge.Require<PhysicController>().IsResting(FrameHook.FixedUpdate));
    }

    [Fact]
    public void A_pushed_ledge_plans_its_move_in_the_next_frame_and_makes_it_in_the_one_after()
    {
        // The first step must leave the ledge at 20 to three decimals, and the second must carry
        // it past 20.05.
        ledge.Require<TundoController>().AddForce((4, 0));

        game.Step();
        Assert.Equal(X, ledge.Transform.Position.X, 3);
        game.Step();
        Assert.True(ledge.Transform.Position.X > X + 0.05f);
    }

    [Fact]
    public void A_ledge_that_joins_the_players_layer_stays_awake_as_players_do()
    {
        ledge.Layer = Layers.Player;
        // Two frames give the controller time to fall back to rest, so this tells staying awake
        // from merely being woken.
        game.Step(2);
        Assert.False(ledge.Require<TundoController>().IsResting(FrameHook.Update));
    }

    [Fact]
    public void A_ledge_put_below_the_level_is_dealt_with_in_the_next_frame()
    {
        ledge.Transform.Position = new Vector2(X, -6);

        game.Step();
        Assert.True(ledge.Transform.Position.Y > -1);
    }

    [Fact]
    public void A_ledge_held_outside_the_level_is_brought_in_once_its_side_constrains_though_it_does_not_move()
    {
        var bounds = ledge.Require<PlayerBounds>();
        // With its side not constraining, the ledge stays at -5 for three frames. After that only
        // the bound changes, so the bound itself has to wake it.
        ledge.Transform.Position = new Vector2(-5, ledge.Transform.Position.Y);
        game.Step(3);
        Assert.Equal(-5, ledge.Transform.Position.X, 3);

        bounds.Left = PlayerBounds.BoundsBehavior.Constrain;
        game.Step();
        Assert.True(ledge.Transform.Position.X > -1);
    }

    [Fact]
    public void A_stopped_program_runs_no_more_and_a_restarted_one_runs_from_its_start()
    {
        var program = ledge.Require<BlockManager>();
        var counter = VariableManager.Instance.AddVariable();
        program.BrickInst.blockList = Program(Forever(Add(Var(counter), 1)));
        program.InitBlockChains(false);
        game.Wait(0.5f);

        program.StopExecute(stopSelfOnly: true);
        // Read after the stop, so any later increment shows up as a difference. The check that it
        // is above 0 proves the loop had run at all.
        var stopped = BlockStage.Value(counter);
        game.Wait(0.5f);
        Assert.Equal((true, stopped), (stopped > 0, BlockStage.Value(counter)));

        // This program adds once: a count stopped at 30 must end at 130. A loop still running
        // would add ones on top.
        program.BrickInst.blockList = Program(Add(Var(counter), 100));
        program.InitBlockChains(false);
        game.Step(3);
        Assert.Equal(stopped + 100, BlockStage.Value(counter));
    }

    [Fact]
    public void A_program_given_to_a_ledge_runs_its_first_record_in_the_next_frame()
    {
        var program = ledge.Require<BlockManager>();
        program.BrickInst.blockList = Program(Add(Var(VariableManager.Instance.AddVariable()), 1));
        program.InitBlockChains(false);

        game.Step();
        // Index 0 is the variable added above, the first in this fresh arena.
        Assert.Equal(1, BlockStage.Value(0));
    }

    [Fact]
    public void Spikes_that_are_pushed_let_the_hero_through_from_the_next_step()
    {
        var layer = spikes.Layer;
        Assert.True(spikes.Require<TundoController>().IsResting(FrameHook.Update), "controller");
        Assert.True(spikes.Require<PhysicController>().IsResting(FrameHook.FixedUpdate));

        spikes.Require<TundoController>().AddForce((2, 0));
        game.Step();

        Assert.Equal((Layers.NoCollisionWithCharacters, false), (spikes.Layer, layer == Layers.NoCollisionWithCharacters));
    }
}
