/*
 * Tests objects that throw, move or hold up the hero and loose things: springs, mushrooms,
 * teleporters, black holes and force areas. Objects are put into a fresh Playground before Play,
 * the hero is set down on or in them, and his feet are compared with a height or column after a
 * wait. Fairies serve as the fixed things that must stay exactly where they were placed.
 */
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class ThrowAndZoneTests : IDisposable
{
    readonly Playground level = new();

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData("Spring", 7.5f)]
    [InlineData("Mushroom", 6)]
    public void A_bouncer_throws_the_hero_and_a_crate_again_and_again(string name, float height)
    {
        var bouncer = level.Put(name, 20);
        level.Put(name, 30);
        var crate = level.Put("Crate", 30, 5).obj!.Transform;

        // Two seconds pass before measuring, so the peaks belong to later bounces and not to the
        // first drop.
        level.Play().HeroAt(bouncer.x, 5).Wait(2);

        // The throw is measured from the floor: a spring must peak near 3 + 7.5 = 10.5, a mushroom
        // near 3 + 6 = 9.
        Assert.Equal(Playground.Floor + height, level.Range(1.5f, () => level.Feet.Y).Max, 0.6f);
        Assert.InRange(level.Range(1.5f, () => crate.Position.Y).Max, 6, 13);
    }

    [Fact]
    public void A_leaning_spring_throws_sideways_and_leaves_fixed_things_alone()
    {
        level.Put("Spring", 20, angle: -45);
        var fairy = level.Put("Fairy", 30);
        level.Put("Spring", 30);

        level.Play().HeroAt(20.5f, 5).Wait(1.2f);

        Assert.InRange(level.Feet.X, 26, 42);
        Assert.Equal(fairy.Position, fairy.obj!.Transform.Position.XY);
    }

    [Fact]
    public void Teleporters_pair_up_and_do_not_send_straight_back()
    {
        // Pairs follow the order of placing, not the columns: 15 goes with 35, and 25 is left
        // without a partner.
        var portals = Array.ConvertAll([15, 35, 25], column => level.Put("Teleporter", column));

        level.Play().HeroAt(portals[0].x).Wait(2);
        Assert.Equal(portals[1].x, level.Feet.X, 0.1f);

        // He has to step off to 33 first, since a hero who has just arrived at a teleporter is not
        // sent back by it.
        level.HeroAt(33).Wait(0.1f).HeroAt(portals[1].x).Wait(0.2f);
        Assert.Equal(portals[0].x, level.Feet.X, 0.1f);

        level.HeroAt(portals[2].x).Wait(0.2f);
        Assert.Equal(portals[2].x, level.Feet.X, 0.1f);
    }

    [Fact]
    public void Weight_comes_back_only_outside_every_black_hole_and_their_hum_ends_with_them()
    {
        LevelObjectInstance[] holes = [level.Put("BlackHole", 19, 9), level.Put("BlackHole", 22, 9)];
        static bool Hums() => Scene.FindAll<AudioSource>().Any(source => source.Clip == AudioClip.Named("gadget/hole_hum"));
        level.Play().HeroAt(21.5f, 9).Wait(0.2f);

        holes[0].obj!.Destroy();
        // One hole is left and still holds him near 9. He may drop to the floor only once the
        // second is gone as well.
        Assert.Equal(9, level.Wait(0.6f).Feet.Y, 1f);
        Assert.True(Hums());

        holes[1].obj!.Destroy();
        Assert.Equal(Playground.Floor, level.Wait(1).Feet.Y, 0.1f);
        Assert.False(Hums());
    }

    [Fact]
    public void What_is_placed_in_a_black_hole_floats_from_the_start_and_after_a_reset()
    {
        level.Put("BlackHole", 20, 9);
        LevelObjectInstance[] floaters = [level.Put("Crate", 19, 10), level.Put("Caramel", 22, 10)];
        floaters[1].blockList = [];
        // Floating means keeping the height of placement to within 0.2; a thing that fell would be
        // found lower.
        void AssertAfloat() => Assert.All(floaters, placed => Assert.Equal(placed.y, placed.obj!.Transform.Position.Y, 0.2f));

        level.Play().Wait(1);
        AssertAfloat();

        LevelManager.ResetLevel();
        level.Wait(1);
        AssertAfloat();
    }

    [Fact]
    public void A_summoned_teleporter_leaves_the_pairs_as_they_are()
    {
        var portals = Array.ConvertAll([15, 35], column => level.Put("Teleporter", column));
        var summoner = level.Put("MetalBlock", 25);
        level.Play();

        // Invoking the first teleporter must not re-pair it: stepping on it still has to lead to
        // the second.
        summoner.Get<IABehaviour>()!.InvokeObject(portals[0].obj!);
        level.Wait(0.2f).HeroAt(portals[0].x).Wait(0.2f);

        Assert.Equal(portals[1].x, level.Feet.X, 0.1f);
    }

    [Fact]
    public void A_force_area_holds_the_hero_up_and_leaves_fixed_things_alone()
    {
        var flower = level.Put("ForceArea", 20, 6);
        var fairy = level.Put("Fairy", 22, 5);

        level.Play().HeroAt(flower.x, 9);

        var (lowest, highest) = level.Range(1.5f, () => level.Feet.Y);
        Assert.InRange(lowest, 7, 9);
        Assert.InRange(highest, 11, 15);
        Assert.Equal(fairy.Position, fairy.obj!.Transform.Position.XY);

        // Left there, the hero keeps floating in the same band rather than being pumped ever higher.
        (lowest, highest) = level.Range(12, () => level.Feet.Y);
        Assert.InRange(lowest, 6, 9);
        Assert.InRange(highest, 11, 15);
    }
}
