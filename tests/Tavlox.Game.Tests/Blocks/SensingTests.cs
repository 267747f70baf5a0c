/*
 * Checks what a program can find out about a running level: touching, attributes, distances and
 * events caused by other objects or the hero. Each test places objects in an Arena, gives one of
 * them a program that writes its findings into level variables, plays, and compares the variables
 * with what the scene must give. Variables come from AddVariable, whose result is the index that
 * the program and the check both use.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Game.Tests.Arena;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

/// <summary>What programs learn about a level that is being played: conditions, values and events.</summary>
public class SensingTests
{
    [Fact]
    public void Conditions_and_values_tell_the_truth_about_real_objects()
    {
        using var arena = new Arena();
        var (crate, zone) = (arena.Place("Crate", 20, []), arena.Place("TriggerZone", 12, []));
        // Stacked directly on the crate, onTop touches it, while the bat at 4.5 above does not.
        // The same pair gives the opposite answer once Choice is 1.
        var (onTop, bat) = (arena.Place("Crate", 20, [], above: 1), arena.Place("Bat", 30, [], above: 4.5f));
        var (door, watcher) = (arena.Place("Door", 36, Program(Do(OpenDoor))), arena.Place("Rune", 40, []));
        arena.Game.Settle();
        (ScriptBlock Test, bool Holds)[] facts =
        [
            (Touches(crate.Id(), onTop.Id()), true),
            (Touches(crate.Id(), bat.Id()), false),
            (Touches(crate.Id(), bat.Id()) with { Choice = 1 }, true),
            (Touches(UnitId.Any, crate.Id()), true),
            (Touches(UnitId.Every, crate.Id()), false),
            (new(BlockName.Trigger) { Unit = UnitId.Player, UnitTwo = zone.Id() }, true),
            (new(BlockName.Trigger) { Unit = zone.Id(), UnitTwo = crate.Id() }, false),
            (new(UnitAttribBool) { Unit = UnitId.Player }, true),
            (new(UnitAttribBool) { Unit = crate.Id() }, true),
            (new(UnitAttribBool) { Unit = bat.Id(), Choice = 1 }, true),
            (new(UnitAttribBool) { Unit = door.Id(), Choice = 2 }, true),
            (new(UnitAttribBool) { Unit = UnitId.Self, Choice = 4 }, false),
            (Attribute(UnitId.Player, 0).Is(HeroTuning.Hearts), true),
            (Attribute(crate.Id(), 0).Is(3), true),
            (Attribute(crate.Id(), 2).Is(2), true),
            (Attribute(bat.Id(), 3).Is(30) & Attribute(bat.Id(), 4).Is(8), true),
            (Distance(UnitId.Player, crate.Id()).Is(8), true),
        ];
        // Each fact has a chain and a variable of its own, added in the order of the list, so the
        // results line up with the facts by position. The one second wait lets the door open and
        // the objects come to rest before anything is tested.
        watcher.Require<BlockManager>().BrickInst.blockList = Chains([.. facts.Select(fact =>
            new[] { Do(BlockName.Wait, 1), If(fact.Test, Add(Var(VariableManager.Instance.AddVariable()), 1)) })]);

        // From 11.9 the hero is inside the zone at 12 and 8.1 from the crate at 20, which the
        // distance block reports as 8.
        arena.Play(heroX: 11.9f).Wait(1.5f);

        // A fact that holds adds 1 once and one that fails leaves 0. A variable that existed
        // earlier would shift the whole comparison.
        Assert.Equal(facts.Select(fact => fact.Holds), VariableManager.Instance.variables().Select(found => found.value == 1));

        static ScriptBlock Attribute(int unit, int choice) => new(UnitAttribInt) { Unit = unit, Choice = choice };
    }

    [Theory]
    [InlineData(EventCodeType.ATTACK, Attack)]
    [InlineData(EventCodeType.JUMP, Jump)]
    [InlineData(EventCodeType.DEATH, Destroy)]
    public void An_object_hears_what_another_does(EventCodeType happening, BlockName deed)
    {
        using var arena = new Arena();
        var knight = arena.Place("Knight", 20, Program(Do(BlockName.Wait, 1), Do(deed)));
        arena.Game.Settle();
        // Comes after the knight because the event head needs the knight's id.
        arena.Place("Rune", 30, Program(When(knight.Id(), happening, Add(Var(VariableManager.Instance.AddVariable()), 1))));

        // The deed waits one second, so a count at 0.5 seconds would mean that the object had
        // heard something else.
        var game = arena.Play().Wait(0.5f);
        Assert.Equal(0, BlockStage.Value(0));

        // Serves as the final check. It asks for more than 0 instead of exactly 1, since a deed
        // may be heard more than once.
        game.WaitUntil(() => BlockStage.Value(0) > 0, seconds: 3);
    }

    [Fact]
    public void An_object_hears_that_it_or_the_hero_is_hurt()
    {
        using var arena = new Arena();
        var heard = Var(VariableManager.Instance.AddVariable());
        // The two heads add different amounts, so the total tells them apart: 11 means each was
        // heard once, while 12 or 21 would mean that one was heard twice.
        var knight = arena.Place("Knight", 20, Chains(
            [When(UnitId.Self, EventCodeType.HURT, Add(heard, 1))], [When(UnitId.Player, EventCodeType.HURT, Add(heard, 10))]));
        var game = arena.Play().Wait(0.5f);

        knight.Hurt(1);
        // The pause keeps the two injuries apart, so each head has handled its event before the
        // total is read.
        game.Wait(0.5f);
        Player.TakeDamage(1, knight, false);
        game.Wait(0.5f);

        Assert.Equal(11, BlockStage.Value(0));
    }
}
