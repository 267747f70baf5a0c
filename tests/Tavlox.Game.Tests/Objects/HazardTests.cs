/*
 * Checks in a Playground when hazards hurt, how often, and what shots and a spawner do. Catalogue
 * entries are put by name and column before Play; the hero is then moved into place and health or
 * objects are read. The hero starts with three hearts, so 2 means exactly one hit.
 */
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class HazardTests : IDisposable
{
    readonly Playground level = new();

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData("Spikes", 3)]
    [InlineData("DislocatingSpikes", 3)]
    [InlineData("Axe", 4)]
    [InlineData("Stalactite", 8)]
    public void A_hazard_takes_one_heart_and_leaves_time_to_get_away(string name, int row)
    {
        level.Put(name, 20, row);

        // The wait starts at the first hit, so the hero must go 0.9 s without a second one.
        level.Play().HeroAt(20.5f, 3.3f).Until(() => level.Hero.CurrentHealth < 3).Wait(0.9f);

        Assert.Equal(2, level.Hero.CurrentHealth);
    }

    [Fact]
    public void A_row_of_spikes_takes_one_heart_at_a_time()
    {
        // Range takes a start and a count: the columns are 20 to 23. The run to the right after
        // the first hit therefore crosses more spikes.
        foreach (var column in Enumerable.Range(20, 4))
            level.Put("Spikes", column);

        level.Play().HeroAt(22, 5).Until(() => level.Hero.CurrentHealth < 3).Run(Key.D, 0.5f);

        Assert.Equal(2, level.Hero.CurrentHealth);
    }

    [Fact]
    public void Spikes_also_hurt_a_victim_without_a_body()
    {
        level.Put("Spikes", 20);
        level.Play();
        var victim = Scene.Add(new SceneObject("Target").At(20.5f, 3.5f)
            .With(new BoxCollider(), new Health { InitialHealth = 5 }));

        level.Wait(0.5f);

        Assert.Equal(4, victim.Require<Health>().CurrentHealth);
    }

    [Fact]
    public void Trap_spikes_hurt_only_once_they_are_up()
    {
        var spikes = level.Put("DislocatingSpikes", 20);
        // Without a program of their own, the spikes move only when the test switches them.
        spikes.blockList = [];
        var power = spikes.Get<TogglableEntity>()!;
        level.Play().HeroAt(20.5f).Wait(1);

        // Switched off after 0.2 s they must do no harm; the second time they stay on for 0.6 s
        // and take one heart.
        power.Activate();
        level.Wait(0.2f);
        power.Deactivate();
        level.Wait(1);
        Assert.Equal(3, level.Hero.CurrentHealth);

        power.Activate();
        level.Wait(0.6f);
        Assert.Equal(2, level.Hero.CurrentHealth);
    }

    [Theory]
    [InlineData("Crate", false)]
    [InlineData("StoneBlock", true)]
    [InlineData("Sign", true)]
    public void Shots_break_only_what_is_meant_to_break(string name, bool survives)
    {
        var target = level.Put(name, 20);
        level.Play().HeroAt(17).Wait(1);

        for (var shot = 0; shot < 5; shot++)
            level.Game.ClickAt(Journey.PointInWorld(target.x, target.y)).Wait(0.5f);

        Assert.Equal(survives, target.obj!.Active);
    }

    [Fact]
    public void A_spawner_rolls_out_barrels_in_time_and_at_a_click()
    {
        var spawner = level.Put("Spawner", 30);
        // Counts the barrels by their Ecraseur component below RootTemp.
        static int Barrels() => LevelManager.RootTemp.SceneObject.GetAllInChildren<Ecraseur>().Count;
        level.Play().HeroAt(34).Until(() => Barrels() == 2).Wait(2);

        // Two barrels came by the timer, and the click must bring the count to three.
        level.Game.ClickAt(Journey.PointInWorld(spawner.x, spawner.y));

        Assert.Equal(3, Barrels());
        // The spawner stands at column 30, so a barrel at 25 or less has rolled at least about
        // five columns to the left.
        Assert.InRange(LevelManager.RootTemp.SceneObject.GetInChildren<Ecraseur>()!.Transform.Position.X, 4, 25);
    }
}
