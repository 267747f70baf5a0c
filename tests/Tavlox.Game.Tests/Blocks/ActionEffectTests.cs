/*
 * Runs every action block in a real level and checks its effect on the world. A table holds one
 * row per case, and a theory places the row's actor, gives it the program, plays for the stated
 * seconds and evaluates the row's condition. It then returns to the editor and checks that
 * everything is back as it was. The last test compares the blocks used in the table with the
 * palette, so a new action without a row fails. The small helpers at the bottom let the rows read
 * the scene, the screen, the sound and the analytics file.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Game.Tests.Arena;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

/// <summary>What each action does to a real object in a level that is being played.</summary>
public class ActionEffectTests
{
    /// <summary>
    /// The actor stands at X and the second crate at OtherX, 14 to the right, far enough for
    /// movement and camera rows to tell the two apart.
    /// </summary>
    const float X = 16, OtherX = 30;

    // Stands for the id of a crate that lies further along, which is known only once it is placed.
    const int Other = 777_777;

    /// <summary>
    /// A row names the actor, its program, the seconds to play and what must then hold. The time is
    /// part of the check: "Wait" tallies at 0, 2 and 4 seconds, so 3 is right after 5 seconds, and
    /// "Speak" looks at 4.5 seconds because its 5 must not be over. Creatures begin facing left, so
    /// the Wizard's 3 steps forward end at X - 3. Keys only label the rows; several may try the
    /// same action under different conditions.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["MoveForward"] = new("Wizard", [Do(MoveForward, 3)], 2.5f, it => Near(it.X(), X - 3)),
        ["MoveForward by less than 0"] = new("Wizard", [Do(MoveForward, -2)], 2.5f, it => Near(it.X(), X + 2)),
        // A creature walks forward the way it faces; a platform, which has no face, to the right.
        ["MoveBackward"] = new("Platform_Forest", [Do(MoveBackward, 2)], 3, it => Near(it.X(), X - 2), Above: 3),
        ["MoveForward on a platform"] = new("Platform_Forest", [Do(MoveForward, 2)], 3, it => Near(it.X(), X + 2), Above: 3),
        ["GoUp"] = new("Bat", [Do(GoUp, 2)], 2.5f, it => Near(it.Y(), Floor + 2.5f)),
        ["GoUp on a pickup"] = new("Fairy", [Do(GoUp, 2)], 3, it => Near(it.Y(), Floor + 2.5f)),
        ["GoDown"] = new("Platform_Forest", [Do(GoDown, 2)], 3, it => Near(it.Y(), Floor + 2.5f), Above: 4),
        ["MoveSpeed"] = new("Bat", [Do(MoveSpeed, 99), Do(MoveBackward, 99)], 2, it => Near(it.X(), X + 10, 0.5f)),
        ["TurnOver"] = new("Wizard", [Do(TurnOver), Do(MoveForward, 2)], 2, it => Near(it.X(), X + 2)),
        ["Follow"] = new("Wizard", [Do(Follow, 3, unit: Other)], 2.5f, it => Near(it.X(), X + 3)),
        ["RunAway"] = new("Wizard", [Do(RunAway, 3, unit: UnitId.Player)], 2.5f, it => Near(it.X(), X + 3)),
        ["Jump up"] = new("Knight", [Pause, Do(Jump)], 1.3f, it => it.Y() > Floor + 3 && Near(it.X(), X)),
        ["Jump right"] = new("Knight", [Pause, Do(Jump, choice: 1)], 1.3f, it => it.Y() > Floor + 2 && it.X() > X + 1),
        ["Jump left"] = new("Knight", [Pause, Do(Jump, choice: 2)], 1.3f, it => it.Y() > Floor + 2 && it.X() < X - 1),
        ["TurnTo"] = new("Platform_Forest", [Do(TurnTo, 30), Do(TurnTo, 30)], 2.5f, it => Faces(it, 60), Above: 3),
        ["TurnToDir"] = new("Platform_Forest", [Do(TurnToDir, choice: 1)], 1.5f, it => Faces(it, -135), Above: 3),
        ["Hang"] = new("Caramel", [Do(Hang)], 2, it => it.Y() > Floor + 4, Above: 5, Beside: "MetalBlock"),
        ["Unhang"] = new("Caramel", [Do(Hang), Do(Unhang)], 2.5f, it => it.Y() < Floor + 1, Above: 5, Beside: "MetalBlock"),
        ["Levitate"] = new("Crate", [Do(Levitate)], 2, it => it.Y() > Floor + 4, Above: 5),
        ["Petrificus"] = new("Crate", [Do(Petrificus)], 2, it => Near(it.Y(), Floor + 5.5f), Above: 5),
        ["Fall"] = new("Crate", [Do(Levitate), Do(Fall)], 3, it => Near(it.Y(), Floor + 0.5f), Above: 5),
        ["Eject"] = new("Elder", [Pause, Do(Eject, choice: 2)], 1.3f, _ => Named("Knight").Y() > Floor + 4, Beside: "Knight"),
        ["Teleport"] = new("Wizard", [Do(Teleport, unit: Other) with { UnitTwo = UnitId.Self }], 0.1f, it => it.X() > 28),
        ["Invoke"] = new("Wizard", [Do(Invoke, unit: Other)], 0.5f, _ => Programmed("Crate").Count() == 2),
        ["Destroy"] = new("Knight", [Do(Destroy)], 0.5f, it => it.Life() < 1),
        ["Destroy without health"] = new("Coin", [Do(Destroy)], 0.5f, it => !it.Active),
        ["SelfDestruction"] = new("GravitySwitch", [Do(SelfDestruction)], 0.5f, it => !it.Active),
        ["Activate"] = new("Rune", [Do(Activate)], 0.5f, IsOn),
        ["Activate without a switch"] = new("Bat", [Tally, Pause, Do(Activate)], 2.5f, _ => Tallied == 3),
        ["Desactivate"] = new("Rune", [Do(Activate), Do(Desactivate), Tally], 2.5f, it => !IsOn(it) && Tallied == 1),
        ["Desactivate without a switch"] = new("Bat", [Tally, Do(Desactivate), Tally], 2.5f, _ => Tallied == 1),
        ["OpenDoor"] = new("Door", [Do(OpenDoor)], 0.5f, IsOn),
        ["CloseDoor"] = new("Door", [Do(OpenDoor), Do(CloseDoor), Tally], 2.5f, it => !IsOn(it) && Tallied == 1),
        ["Attack"] = new("Wizard", [Do(Attack)], 0.9f, _ => Shoots(EnemyBehavior.AttackType.Basic)),
        ["Fireball"] = new("Wizard", [Do(Fireball)], 0.9f, _ => Shoots(EnemyBehavior.AttackType.Fireball)),
        ["Frostball"] = new("Wizard", [Do(Frostball)], 0.9f, _ => Shoots(EnemyBehavior.AttackType.Frostball)),
        ["ExplosiveCookie"] =
            new("Wizard", [Do(BlockName.ExplosiveCookie)], 0.9f, _ => Shoots(EnemyBehavior.AttackType.Cookie)),
        ["BlackHole"] = new("Wizard", [Do(BlockName.BlackHole)], 0.5f, _ => All<Objects.BlackHole>().Count == 1),
        ["AttackSpeed"] = new("Knight", [Do(AttackSpeed, 10), Forever(Do(Attack), Tally)], 4, _ => Tallied > 4),
        ["AttackSpeedMage"] = new("Wizard", [Do(AttackSpeedMage, 10), Forever(Do(Frostball), Tally)], 4, _ => Tallied > 4),
        ["LookAtAngle"] = new("Wizard", [Do(LookAtAngle, 150), Do(Attack)], 1.9f, _ => All<Projectile>()[0].Direction.Y > 0.7f),
        ["LookAtTarget"] = new("Eagle", [Do(LookAtTarget, unit: UnitId.Player)], 0.5f, it => Aim(it) is > 45 and < 75, Above: 5),
        ["Protego"] = new("Knight", [Do(Protego, 2), Do(Destroy)], 1.5f, it => it.Life() == 3),
        ["Protego ends"] = new("Knight", [Do(Protego, 1), Pause, Do(Destroy)], 2.5f, it => it.Life() < 1),
        ["SetDamage"] = new("HedgeBlob", [Do(SetDamage, 2), Do(MoveForward, 10)], 5.2f, _ => Player.CurrentHealth == 1),
        ["DisplayBossHealth"] = new("Knight", [Do(DisplayBossHealth, text: "Sir Rust")], 1, _ => Shows("Sir Rust")),
        ["Taunt"] = new("Elder", [Do(Taunt)], 0.3f, it => it.Gait() == "Taunt"),
        ["Emoji"] = new("Crate", [Do(Emoji, choice: 4)], 0.5f, it => it.GetInChildren<EmojiController>() is not null),
        ["Speak"] = new("Elder", [Do(Speak, 5, text: "Hi"), Tally], 4.5f, _ => Shows("Hi") && Tallied == 0),
        ["DrawText"] = new("Elder", [Do(DrawText, text: "Hi"), Tally], 0.5f, _ => Shows("Hi") && Tallied == 0),
        ["DrawTextWithTime"] =
            new("Elder", [Do(DrawTextWithTime, 9, text: "Hi"), Tally], 8.5f, _ => Shows("Hi") && Tallied == 0),
        ["Wait"] = new("Crate", [Forever(Tally, Do(BlockName.Wait, 2))], 5, _ => Tallied == 3),
        ["WaitUntilInput"] = new("Crate", [Forever(Tally, Do(WaitUntilInput, 2))], 5, _ => Tallied is 2 or 3),
        ["OutLoop"] = new("Crate", [Forever(Tally, Do(OutLoop), Tally), Tally], 1, _ => Tallied == 2),
        ["PlaySound"] = new("Crate", [Play("Meow")], 0.1f, _ => Hears("SoundBlocks/CatMeow")),
        ["PlayMusic"] = new("Crate", [Do(PlayMusic, choice: 0)], 1.5f, _ => Hears("SoundBlocks/MUSIC1")),
        ["StopAllSound"] = new("Crate", [Do(PlayMusic), Do(StopAllSound)], 1.5f, _ => !Hears("SoundBlocks/MUSIC1")),
        ["FixTimeTo"] = new("Crate", [Do(FixTimeTo, choice: 2)], 0.5f, _ => Time.Scale == 0.25f),
        ["ToggleFreeze"] = new("Crate", [Do(ToggleFreeze)], 0.5f, _ => !GameManager.Instance.CanMove),
        ["SwitchGravity"] = new("Bat", [Do(SwitchGravity)], 0.6f, _ => Physics.Gravity.Y > 0 && Player.SceneObject.Y() > 4.5f),
        ["ChangeGravityForce"] = new("Bat", [Do(ChangeGravityForce, choice: 0)], 4, _ => Physics.Gravity.Y == -10),
        ["CameraFollow"] = new("Bat", [Do(CameraFollow, unit: Other)], 2, _ => Near(View.X, OtherX, 1)),
        ["TravelTo"] = new("Bat", [Do(TravelTo, 20, unit: Other)], 2, _ => Near(View.X, OtherX, 1)),
        ["Zoom"] = new("Bat", [Do(CameraFollow, unit: Other), Do(BlockName.Zoom, choice: 2)], 2, _ => Near(View.Z, -30)),
        ["Shake"] = new("Bat", [Do(CameraFollow, unit: Other), Do(BlockName.Shake, 9)], 2, _ => Trembles()),
        ["SendEvent"] = new("Bat", [Do(SendEvent, text: "Found it")], 0.5f, _ => WasCounted("Found it")),
    };

    /// <summary>
    /// Set by the theory before a row's condition is evaluated. Conditions receive only the actor,
    /// so helpers such as Shows and Trembles reach the running game through this field. It is
    /// static because the table is.
    /// </summary>
    static Journey game = null!;

    /// <summary>
    /// Only the names are handed to xUnit, since a row holds delegates; the theory looks the row up
    /// again by its name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    static ScriptBlock Pause => Do(BlockName.Wait, 1);
    /// <summary>
    /// Adds 1 to variable 0, which has to be created before the program runs. Placed behind another
    /// block, it shows whether the program got past that block: a tally of 0 means it is still
    /// waiting there.
    /// </summary>
    static ScriptBlock Tally => Add(Var(0), 1);
    static int Tallied => BlockStage.Value(0);
    /// <summary>
    /// X shows what the camera follows, Y whether it shakes and Z how far it is zoomed.
    /// </summary>
    static Vector3 View => Camera.Main!.Transform.Position;

    [Theory]
    [MemberData(nameof(Names))]
    public void An_action_has_its_effect_until_the_level_is_edited_again(string name)
    {
        var (actor, chain, seconds, holds, above, beside) = Cases[name];
        using var arena = new Arena();
        // Creates variable 0, which Tally adds to and Tallied reads, whether or not the row uses
        // it.
        VariableManager.Instance.AddVariable();
        // The crate is placed for every row, even those that never refer to it, so the last check
        // can always expect exactly one.
        var (it, crate) = (arena.Place(actor, X, [], above: above), arena.Place("Crate", OtherX, []));
        if (beside is not null)
            arena.Place(beside, X + 1.3f, [], above: above);
        (game, var home) = (arena.Game.Settle(), it.Transform.Position);
        // The starting position was noted after the arena settled and before anything is played,
        // so it is the place that the actor must return to.
        var program = it.Require<BlockManager>().BrickInst.blockList = Program(chain);
        // Replaces the placeholder with the id that the crate received when it was placed. Records
        // that point at the player or at the actor itself are left alone.
        program.FindAll(record => record.argGoId == Other).ForEach(record => record.argGoId = crate.Id());

        arena.Play().Wait(seconds);
        // The message gives position, view and tally, because a bare false would not say which
        // part of a row's condition failed.
        Assert.True(holds(it), $"It is at {it.Transform.Position}, the view at {View}, and the tally is {Tallied}.");

        arena.Edit();
        // Leaving play has to undo destruction, movement, slow time and gravity. Normal gravity is
        // stronger than -10, so both the upward pull of SwitchGravity and the exact -10 of
        // ChangeGravityForce would be caught here.
        Assert.Equal((true, home, 1f, true), (it.Active, it.Transform.Position, Time.Scale, Physics.Gravity.Y < -10));
        // The copy made by Invoke must be gone again. The actor is left out because in many rows
        // it is a crate itself.
        Assert.Single(Programmed("Crate"), found => found != it);
    }

    [Fact]
    public void A_wait_for_input_sees_a_press_between_two_ticks()
    {
        using var arena = new Arena();
        VariableManager.Instance.AddVariable();
        arena.Place("Crate", X, []).Require<BlockManager>().BrickInst.blockList = Program(Do(WaitUntilInput, 5), Tally);

        // Only 2.1 seconds have passed at the check, well short of the 5 after which the wait
        // would give up by itself, so the tally can come only from the key.
        arena.Play().Wait(1.5f).Press(Key.Enter).Wait(0.6f);
        Assert.Equal(1, Tallied);
    }

    [Fact]
    public void Every_action_of_the_palette_has_a_case()
    {
        // Coverage is read from the blocks inside the programs, not from the row names, so a block
        // that merely helps another row counts as tried too.
        var tried = Cases.Values.SelectMany(row => Program(row.Chain)).Select(record => record.blockName);

        // Only missions have hooks to call.
        Assert.Equal([CallFonction], BlockCatalogue.fonctionsDesc.Select(row => row.name).Except(tried));
    }

    /// <summary>
    /// The default margin leaves room for physics and for the frame on which the time runs out;
    /// rows on sharper or looser values pass their own.
    /// </summary>
    static bool Near(float value, float wanted, float margin = 0.35f) => MathF.Abs(value - wanted) <= margin;
    /// <summary>
    /// Compares by the difference between angles, so -135 and 225 count as the same direction. One
    /// degree of error is allowed.
    /// </summary>
    static bool Faces(SceneObject it, float degrees) => Near(Maths.DeltaAngle(it.Transform.Angle, degrees), 0, 1);
    static bool IsOn(SceneObject it) => it.Require<TogglableEntity>().IsActivated();
    /// <summary>
    /// Matches only when there is exactly one projectile in the scene. The rows therefore look
    /// early, before a second shot could be fired.
    /// </summary>
    static bool Shoots(EnemyBehavior.AttackType kind) => All<Projectile>() is [var shot] && shot.attackType == kind;
    /// <summary>
    /// The angle is local to the actor, and the actor must have a starting point for projectiles.
    /// </summary>
    static float Aim(SceneObject it) => it.Require<EnemyBehavior>().projectileStartingTransform!.LocalAngle;
    static bool Shows(string text) => game.Shows(text);
    /// <summary>
    /// A voice that has ended may still be listed, so it is passed over.
    /// </summary>
    static bool Hears(string clip) => Audio.Voices.Any(voice => !voice.IsOver && voice.Clip.Name == clip);
    /// <summary>
    /// Reads the whole analytics file from disk and looks for the text anywhere in it, so an event
    /// must be written out by the time the row is checked.
    /// </summary>
    static bool WasCounted(string name) => File.ReadAllText(DataFolder.PathOf("analytics.jsonl")).Contains(name);
    /// <summary>
    /// Throws when there is no such object or more than one, so it suits only rows where the name
    /// is unique.
    /// </summary>
    static SceneObject Named(string name) => Programmed(name).Single();

    /// <summary>
    /// Finds objects by the readable name of their level object and passes over managers that have
    /// none. The search runs anew on each enumeration and so sees objects that appeared during
    /// play.
    /// </summary>
    static IEnumerable<SceneObject> Programmed(string name) => Scene.FindAll<BlockManager>()
        .Where(manager => manager.BrickInst?.levelObject?.readableName == name).Select(manager => manager.SceneObject);

    /// <summary>
    /// Unlike the other helpers this moves the game on by one frame, because shaking shows only as
    /// a difference in height between two frames.
    /// </summary>
    static bool Trembles()
    {
        var before = View.Y;
        game.Step();
        return !Near(View.Y, before, 0.001f);
    }

    /// <summary>
    /// Above lifts the actor and its neighbour off their usual height, with 0 for none. Beside
    /// names an object to place 1.3 to the right, and null places nothing.
    /// </summary>
    sealed record Case(
        string Actor, ScriptBlock[] Chain, float Seconds, Func<SceneObject, bool> Holds, float Above = 0, string? Beside = null);
}
