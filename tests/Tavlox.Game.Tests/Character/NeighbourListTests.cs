/*
 * Checks NeighbourList against a Dictionary<int, Neighbour> that serves as the model: Meet and the
 * removals change both together, and AssertSame then compares the two walks. One test drives them
 * with seeded random turns, the other clones a scene object and checks the contact list of the
 * cloned body. The expected order is whatever the dictionary yields after its gaps are refilled,
 * not an order by number or by age.
 */
using Tavlox.Character;

namespace Tavlox.Game.Tests;

/// <summary>
/// A push walks a body's neighbours in the list's order, and which body it reaches first decides the forces. The list
/// must walk them as a dictionary by body number walks its entries, whatever touches come, stay, go and come back.
/// </summary>
public sealed class NeighbourListTests : IDisposable
{
    /// <summary>
    /// No test calls the stage; it is held for the length of a case, as xUnit builds the class anew
    /// for each one.
    /// </summary>
    readonly HeroStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Neighbours_are_walked_in_a_dictionarys_order_through_touches_renewed_left_and_made_again(int seed)
    {
        var random = new Random(seed);
        var others = Enumerable.Range(0, 12).Select(_ => Body()).ToArray();
        var list = new NeighbourList();
        var model = new Dictionary<int, Neighbour>();

        for (var turn = 0; turn < 4_000; turn++)
        {
            var other = others[random.Next(others.Length)];
            // Rolls 0 to 69 meet a body, 70 to 94 remove one that may not be held, 95 empties
            // both, and 96 to 99 renew the held bodies in a shuffled order. The turn number goes
            // into the normal, so an entry left with an older value fails the comparison.
            var roll = random.Next(100);
            if (roll < 70)
                Meet(list, model, other.Body, other.Collider, (random.NextSingle(), turn));
            else if (roll < 95)
                Assert.Equal(model.Remove(other.Body.ID), list.Remove(other.Body.ID));
            else if (roll < 96)
            {
                list.Clear();
                model.Clear();
            }
            else
                // A step tells each touch in the order that the touches stand now.
                foreach (var (body, collider) in others.Where(one => model.ContainsKey(one.Body.ID)).OrderBy(_ => random.Next()))
                    Meet(list, model, body, collider, (turn, random.NextSingle()));

            AssertSame(model, list);
        }
    }

    [Fact]
    public void A_clone_walks_the_neighbours_that_it_was_given_and_adds_after_them_as_a_copied_dictionary_does()
    {
        var others = Enumerable.Range(0, 6).Select(_ => Body()).ToArray();
        var original = Body();
        var model = new Dictionary<int, Neighbour>();
        foreach (var (body, collider) in others)
            Meet(original.Body.contactList, model, body, collider, (body.ID, 1));
        foreach (var gone in new[] { 1, 4 })
            Assert.True(original.Body.contactList.Remove(others[gone].Body.ID) && model.Remove(others[gone].Body.ID));

        var clone = original.Body.SceneObject.Clone().Require<SimulatedBody>().contactList;
        // Copying packs the entries, so the gaps left by 1 and 4 are gone and the copy walks 0, 2,
        // 3, 5. Removing 0 then opens one gap, which 4 takes, while 1 and 0 go to the end: 4, 2,
        // 3, 5, 1, 0.
        var copied = new Dictionary<int, Neighbour>(model);
        AssertSame(copied, clone);

        copied.Remove(others[0].Body.ID);
        clone.Remove(others[0].Body.ID);
        foreach (var back in new[] { 4, 1, 0 })
        {
            Meet(clone, copied, others[back].Body, others[back].Collider, (2, 2));
            AssertSame(copied, clone);
        }
    }

    static (SimulatedBody Body, Collider Collider) Body()
    {
        var holder = new SceneObject("Body");
        return (holder.Add(new SimulatedBody()), holder.Add(new BoxCollider()));
    }

    // As a body meets another at a step.
    static void Meet(NeighbourList list, Dictionary<int, Neighbour> model, DynamicBody other, Collider teller, Vector2 normal)
    {
        // Read before the model is written, since the key is present afterwards and a new touch
        // would look like an old one.
        var added = !model.ContainsKey(other.ID);
        model[other.ID] = new Neighbour(other, normal);
        // TryRenew may succeed only for a body already held. When it declines, Set must still
        // report correctly whether the entry is new.
        if (list.TryRenew(teller, normal))
            Assert.False(added);
        else
            Assert.Equal(added, list.Set(other, teller, normal));
    }

    static void AssertSame(Dictionary<int, Neighbour> model, NeighbourList list)
    {
        var walked = new List<Neighbour>();
        foreach (var neighbour in list)
            walked.Add(neighbour);
        // The sequences are compared in order, so the right neighbours in a wrong order fail too.
        Assert.Equal(model.Values, walked);
        Assert.Equal(model.Count, list.Count);
    }
}
