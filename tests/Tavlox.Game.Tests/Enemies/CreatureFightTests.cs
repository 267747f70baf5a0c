/*
 * Plays short fights in a test level and checks when creatures warn, hurt, die, flinch and
 * recover. Each test places its creatures in a fresh Arena, often with a block program or an empty
 * one, and then calls Play, whose result moves the game on by seconds, by steps or until a
 * condition holds. What happened is read from the creatures through the Creatures extensions and
 * from statics such as Player, so a test that fights twice in one arena must put the hero's health
 * back itself.
 */
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Game.Tests.Arena;

namespace Tavlox.Game.Tests;

public class CreatureFightTests
{
    /// <summary>
    /// The distance is measured from the attacker to the hero, and the hearts are the whole cost of
    /// one attack, not of its first touch.
    /// </summary>
    [Theory]
    [InlineData("Knight", 2.6f, 2)]
    [InlineData("SwordKnight", 2.6f, 2)]
    [InlineData("ShieldKnight", 2.6f, 1)]
    [InlineData("Boss1", 3, 2)]
    [InlineData("Snapjaw", 2.6f, 1)]
    [InlineData("Wizard", 6, 1)]
    [InlineData("Scarecrow", 6, 1)]
    [InlineData("GreedyBear", 6, 1)]
    [InlineData("Nemesis", 6, 1)]
    [InlineData("Bat", 6, 1)]
    [InlineData("Plant", 4.5f, 1)]
    [InlineData("Elder", 6, 1)]
    public void An_attack_warns_first_and_then_hurts_on_the_side_it_faces(string name, float distance, int hearts)
    {
        using var arena = new Arena();
        // Unflipped creatures face left and flipped ones right, so each hero position below lies
        // in front of its attacker: for the Knight, 20 - 2.6 = 17.4 and 26 + 2.6 = 28.6. The empty
        // programs leave the attack to the explicit call.
        var (left, right) = (arena.Place(name, 20, []), arena.Place(name, 26, [], flipped: true));
        var game = arena.Play();

        foreach (var (attacker, heroX) in new[] { (left, 20 - distance), (right, 26 + distance) })
        {
            PutHeroAt(heroX);
            // Without this the second pass would start with the hearts the first attacker left.
            Player.CurrentHealth = HeroTuning.Hearts;
            game.Wait(1.5f);
            attacker.Actions().Attack();
            game.Wait(0.45f);
            // Nothing may hurt in the first 0.45 seconds of an attack: that is the warning the
            // player gets.
            Assert.Equal(HeroTuning.Hearts, Player.CurrentHealth);

            // The two seconds after the first loss give the same attack time to hit again, so the
            // exact count below also catches a double hit.
            game.WaitUntil(() => Player.CurrentHealth < HeroTuning.Hearts).Wait(2);
            Assert.Equal(HeroTuning.Hearts - hearts, Player.CurrentHealth);
        }
    }

    [Theory]
    [InlineData("Boss1", 8)]
    [InlineData("Snapjaw", 8)]
    [InlineData("Nemesis", 8)]
    [InlineData("Wizard", 8)]
    [InlineData("Plant", 6)]
    [InlineData("Knight", 5.5f)]
    [InlineData("ExplosiveToad", 4)]
    [InlineData("Mine", 2)]
    public void One_that_was_just_placed_goes_for_a_hero_who_stands_about(string name, float distance)
    {
        using var arena = new Arena();
        // No program is passed here, unlike the empty lists elsewhere, so the attack has to come
        // from what a newly placed creature does by itself.
        arena.Place(name, 26);

        var game = arena.Play(heroX: 26 - distance).Wait(1);
        Assert.Equal(HeroTuning.Hearts, Player.CurrentHealth);

        game.WaitUntil(() => Player.CurrentHealth < HeroTuning.Hearts);
    }

    [Fact]
    public void Every_creature_dies_and_comes_back_whole_when_the_level_is_edited_again()
    {
        using var arena = new Arena();
        // The kinds come from the level's own catalogue, so a creature added there with type IA is
        // tested without a change here.
        var kinds = LevelManager.LevelObjectCur.Where(entry => entry.type == BrickType.IA).ToList();
        var creatures = kinds.Select((kind, i) => arena.Place(kind.readableName, 20 + i, [])).ToList();
        var before = creatures.Select(Describe).ToList();

        // The second round starts from creatures that have already died and been restored, which
        // shows whether anything was left behind by the first.
        for (var round = 0; round < 2; round++)
        {
            var game = arena.Play().Wait(0.2f);
            Assert.All(creatures, creature => Assert.True(creature.Life() > 0 && creature.Require<BoxCollider>().Enabled));
            creatures.ForEach(Creatures.Kill);
            game.Wait(2.5f);
            Assert.DoesNotContain(creatures, creature => creature.Active);

            arena.Edit();
            Assert.Equal(before, creatures.Select(Describe));
        }

        // Rounding keeps tiny drifts of position and angle out of the comparison, while the last
        // part turns False if even one sprite is still tinted.
        static string Describe(SceneObject creature) =>
            $"{creature.Name} {creature.Active} {creature.X():0.00} {creature.Y():0.00} {creature.Transform.Angle:0} "
            + creature.GetAllInChildren<SpriteRenderer>().All(picture => picture.Color == Color.White);
    }

    [Fact]
    public void The_hero_shoots_a_blob_down_and_is_hurt_by_touching_an_enemy_but_not_a_friend()
    {
        using var arena = new Arena();
        var blob = arena.Place("HedgeBlob", 12, []);
        arena.Place("Caramel", 16, []);
        arena.Place("NemesisUndercover", 22, []);
        var game = arena.Play().Wait(0.5f);

        game.Press(Key.PadWest).Wait(0.6f).Press(Key.PadWest).Wait(1.5f);
        Assert.False(blob.Active);

        // The run passes the friend at 16 first. Only the enemy at 22 may stop it, about one unit
        // before its centre; harm from the friend would end the run well short of 21.
        game.RunRightUntil(() => Player.CurrentHealth < HeroTuning.Hearts);
        Assert.Equal(21, Player.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void A_knights_strike_fells_other_enemies_and_a_blobs_lunge_only_players()
    {
        using var arena = new Arena();
        arena.Place("Knight", 30, Program(Do(BlockName.Attack)));
        arena.Place("HedgeBlob", 20, Program(Do(BlockName.Wait, 1), Do(BlockName.Attack)));
        // Each Caramel stands two units to the left of an attacker, on the side it faces. The
        // second shares its place with the hero, so the same lunge has the chance to hurt both.
        var (struck, spared) = (arena.Place("Caramel", 28, []), arena.Place("Caramel", 18, []));

        arena.Play(heroX: 18).Wait(2.5f);

        Assert.Equal((false, 2, 1), (struck.Active, spared.Life(), Player.CurrentHealth));
    }

    /// <summary>
    /// A shot mine skips its fuse and goes off at once, whereas the toad burns for 1.35 seconds
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("Mine", false, 3)]
    [InlineData("Mine", true, 0)]
    [InlineData("ExplosiveToad", false, 1.35f)]
    [InlineData("ExplosiveToad", true, 1.35f)]
    public void A_bomb_goes_off_once_when_its_fuse_has_burnt(string name, bool shot, float fuse)
    {
        using var arena = new Arena();
        var (bomb, near, far) = (arena.Place(name, 20, []), arena.Place("Caramel", 22, []), arena.Place("Caramel", 24, []));
        var game = arena.Play();
        var lit = Time.Now;

        if (shot)
            bomb.Kill();
        else
            bomb.Actions().Attack();
        game.WaitUntil(() => !bomb.Active);

        Assert.Equal(fuse, Time.Now - lit, 0.1f);
        game.Wait(1);
        // The blast reaches the Caramel two units away but not the one at four units.
        Assert.Equal((false, true), (near.Active, far.Active));
        Assert.Empty(All<TemporaryDamageArea>());
    }

    [Fact]
    public void A_caster_casts_once_for_each_block_and_at_where_it_looks()
    {
        using var arena = new Arena();
        // Flipping mirrors the angle about the vertical: 180 - 135 = 45, the heading expected
        // below.
        arena.Place("Wizard", 20, Program(Do(BlockName.LookAtAngle, 135), Do(BlockName.Frostball)), flipped: true);
        var game = arena.Play(heroX: 17).WaitUntil(() => All<Projectile>().Count > 0);

        var shot = Assert.Single(All<Projectile>());
        Assert.Equal(45, shot.Direction.Heading, 0.1f);
        game.WaitUntil(() => !shot.Exists);
        // Once the first shot is gone, 120 frames without another show that the block does not
        // cast again.
        for (var frame = 0; frame < 120; frame++, game.Step())
            Assert.Empty(All<Projectile>());
    }

    [Fact]
    public void A_cookie_sticks_and_blows_up_later_and_the_bears_are_forgotten_once_they_land()
    {
        using var arena = new Arena();
        arena.Place("Wizard", 20, Program(Do(BlockName.ExplosiveCookie)));
        var (target, bear) = (arena.Place("Knight", 14, []), arena.Place("GreedyBear", 34, []));
        // The list is fetched once and counted later, so the checks rely on the manager keeping
        // this same instance.
        var cookies = ProjectileManager.instance!.cookies;
        // The wait counts from the moment the cookie hangs on the knight, which puts the explosion
        // between 2.8 and 3.2 seconds after it sticks.
        var game = arena.Play().WaitUntil(() => target.GetInChildren<ExplosiveCookie>() is not null).Wait(2.8f);
        Assert.Equal(3, target.Life());
        game.Wait(0.4f);
        Assert.Equal(0, target.Life());

        bear.Kill();
        game.Step(3);
        Assert.Equal((4, false), (cookies.Count, bear.Active));
        game.Wait(3.2f);
        Assert.Empty(cookies);
    }

    [Fact]
    public void A_shield_holds_for_its_time_and_the_boss_bar_follows_what_gets_through()
    {
        using var arena = new Arena();
        var boss = arena.Place("Boss1", 14, Program(Do(BlockName.Protego, 2), Do(BlockName.DisplayBossHealth)));
        var bar = LevelManager.Instance.bossHealthBar!;
        var game = arena.Play().Wait(1.7f).Screenshot("boss-shielded");
        var full = bar.primaryBarMask.Width;
        Assert.Equal("Boar king", bar.NPCName.Text);

        // This hit falls at 1.7 seconds, inside the two-second shield, and the next one at 2.3,
        // after it. One hit of 5 takes a quarter of the bar; if both counted, it would stand at
        // 0.5.
        boss.Hurt(5);
        game.Wait(0.6f);
        boss.Hurt(5);
        Assert.Equal(0.75f * full, bar.primaryBarMask.Width, 0.1f);

        boss.Kill();
        game.Wait(2);
        Assert.False(bar.topSlider.SceneObject.Active);
    }

    [Fact]
    public void The_bar_of_a_boss_without_health_is_empty()
    {
        using var arena = new Arena();
        var boss = arena.Place("Boss1", 14, []);
        arena.Play();
        boss.Require<Health>().SetInitialHealth(0);

        boss.Actions().DisplayHealthAsBoss("Nobody");

        // A plain ratio of 0 to 0 is NaN in floating point, so an empty boss needs a defined width
        // of 0.
        Assert.Equal(0, LevelManager.Instance.bossHealthBar!.getBarWidthFromHealthRatio());
    }

    [Fact]
    public void Every_creature_flinches_at_a_hit_and_recovers()
    {
        using var arena = new Arena();
        var kinds = LevelManager.LevelObjectCur.Where(entry => entry.type == BrickType.IA).ToList();
        var creatures = kinds.Select((kind, i) => arena.Place(kind.readableName, 20 + i, [])).ToList();
        var game = arena.Play().Wait(0.5f);
        // Creatures show a hit in different ways, so either the gait or one of two animator states
        // counts.
        static bool Flinches(SceneObject creature) =>
            creature.Gait() == "Hit" || creature.Require<EnemyBehavior>().Animator!.IsIn("Hit", "Flinch");

        // A hit of 0 sets off the reaction without taking life, so no creature can die before it
        // recovers.
        creatures.ForEach(creature => creature.Hurt(0));
        game.Wait(0.15f);
        Assert.All(creatures, creature => Assert.True(Flinches(creature), creature.Name));

        game.Wait(0.5f);
        Assert.DoesNotContain(creatures, Flinches);
    }

    [Fact]
    public void The_twin_fires_one_shot_for_an_attack_and_only_the_avatar_asks_for_the_authors_clothes()
    {
        using var arena = new Arena();
        arena.Place("Pufflin", 20, Program(Do(BlockName.Attack)));
        var target = arena.Place("ShieldKnight", 14, []);
        // Settling first keeps earlier requests out of the count, so that the single call found
        // after it belongs to the avatar.
        var calls = arena.Game.Settle().Network.Sent.Count;
        var avatar = arena.Place("Avatar", 30, []);
        arena.Game.Step(2).Settle();
        Assert.Single(arena.Game.Network.Sent.Skip(calls),
            call => $"{call}".Contains("Equip", StringComparison.OrdinalIgnoreCase));
        avatar.Require<PufflinBehavior>().SetCloth(-7);

        arena.Play().Wait(3);

        Assert.Equal(4, target.Life());
        Assert.NotEmpty(avatar.GetAllInChildren<FigurePart>());
    }
}
