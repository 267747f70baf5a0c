/*
 * Checks which touches between colliders are reported, to whom and in what order. Each test places
 * colliders, runs frames and compares the words its listeners wrote down; one frame gives at most
 * one phase per touch, so the number of frames decides how many stays to expect. The listener
 * classes at the end note the phase first and then, where a test has set one, invoke a callback
 * that changes the world while touches are still being told.
 */
namespace Tavlox.Engine.Tests;

public sealed class TouchTests : PhysicsFixture
{
    readonly Recorder heard = new();

    [Fact]
    public void A_child_collider_of_a_kinematic_body_enters_stays_in_and_leaves_a_static_trigger()
    {
        var zone = new Recorder();
        Place(new BoxCollider { IsTrigger = true }, 5, 0, zone);
        // The circle sits on a child at x 1 while body and listener sit on the parent, so the
        // touch has to be passed up. With the mover at 4 the circle is in the middle of the zone
        // at 5.
        var mover = Scene.Add(new SceneObject("Mover", new SceneObject("Hand").At(1, 0).With<CircleCollider>())
            .With(new Body { IsKinematic = true }, heard));

        Run(2);
        mover.At(4, 0);
        Run(3);
        // The first of the next two frames tells the exit; the second must add nothing.
        mover.At(9, 0);
        Run(2);

        Assert.Equal(["enter", "stay", "stay", "exit"], heard.Events);
        Assert.Equal(heard.Events, zone.Events);
    }

    [Theory]
    [InlineData("disable"), InlineData("destroy"), InlineData("ignore"), InlineData("layer"), InlineData("matrix")]
    public void A_touch_ends_with_one_exit_even_from_inside_a_callback(string ending)
    {
        var zone = Place(new BoxCollider { IsTrigger = true }, 0, 0, heard);
        var visitor = Place(new BoxCollider(), 0, 0, new Body { IsKinematic = true });
        // Prepares the "layer" case: the visitor starts on layer 0, where it may touch the zone,
        // and moving to 7 rules the pair out.
        Physics.IgnoreLayerCollision(0, 7);
        // Each ending takes effect inside the enter callback, while the step that found the touch
        // is still telling it.
        heard.OnEnter = ending switch
        {
            "disable" => () => visitor.Enabled = false,
            "destroy" => visitor.SceneObject.DestroyNow,
            "ignore" => () => Physics.IgnoreCollision(zone, visitor),
            "layer" => () => visitor.SceneObject.Layer = 7,
            _ => () => Physics.IgnoreLayerCollision(0, 0),
        };

        // More frames than enter and exit need, so a stray stay or a second exit would show.
        Run(4);

        Assert.Equal(["enter", "exit"], heard.Events);
    }

    [Fact]
    public void Two_static_colliders_report_nothing()
    {
        // They overlap fully and one is a trigger, yet neither has a body.
        Place(new BoxCollider { IsTrigger = true }, 0, 0, heard);
        Place(new BoxCollider(), 0, 0);

        Run(3);

        Assert.Empty(heard.Events);
    }

    [Fact]
    public void A_bounce_is_reported_with_the_normal_at_the_receiver_and_the_speed_before_it()
    {
        Ground();
        // Without gravity the speed stays at 30 until the impact, so the speeds before and after
        // can be compared directly.
        var ball = new Body { GravityScale = 0, Velocity = (0, -30), Material = new("rubber", 0, 1) };
        Place(new CircleCollider(), 3, 2.2f, ball, heard);

        Run(10);

        // Stays are left out, as the test does not settle how many frames the bounce lasts.
        Assert.Equal(["enter", "exit"], heard.Events.Where(name => name != "stay"));
        Assert.Equal(Vector2.Up, heard.First.Normal);
        // Positive although the ball falls at -30: it is the ground's velocity as seen from the
        // ball, 0 - (-30).
        Assert.Equal(30, heard.First.RelativeVelocity.Y, 0.1f);
        Assert.Equal(30, ball.Velocity.Y, 0.1f);
    }

    [Fact]
    public void A_near_miss_is_no_contact()
    {
        Ground();
        // The underside is at 0.08 and, without gravity, stays there while the box slides along
        // the floor.
        Place(new BoxCollider(), 1, 0.58f, new Body { GravityScale = 0, Velocity = (3, 0) }, heard);

        Run(30);

        Assert.Empty(heard.Events);
    }

    [Fact]
    public void A_listener_hears_only_its_own_kind_of_touch()
    {
        Place(new BoxCollider { IsTrigger = true }, 3, 0);
        Place(new BoxCollider(), 6, 0);
        var heard = new List<string>();
        var mover = Place(new BoxCollider(), 0, 0,
            new Body { IsKinematic = true }, new TriggerEars(heard), new ContactEars(heard)).SceneObject;

        // Stops in the trigger, then in the solid box, then clear of both. At 6 one touch ends as
        // the other begins, so each kind is checked by itself below.
        foreach (var x in new[] { 3, 6, 9 })
        {
            mover.At(x, 0);
            Run(2);
        }

        Assert.Equal(["trigger enter", "trigger stay", "trigger exit"], heard.Where(name => name.StartsWith("trigger")));
        Assert.Equal(["contact enter", "contact stay", "contact exit"], heard.Where(name => name.StartsWith("contact")));
    }

    [Fact]
    public void Listeners_added_or_removed_while_touching_are_heard_from_or_left_out_at_once()
    {
        Place(new BoxCollider { IsTrigger = true }, 0, 0);
        var heard = new List<string>();
        var mover = Place(new BoxCollider(), 0, 0, new Body { IsKinematic = true }).SceneObject;
        // The enter is told here, before there is a listener, which is why the expected list has
        // none.
        Run(2);

        var first = mover.Add(new TriggerEars(heard));
        Run(1);
        // Told in the same telling as the listener that adds it, since it stands after it.
        first.OnStay = () => mover.Add(new TriggerEars(heard, "second"));
        Run(1);
        first.OnStay = null;
        first.DestroyNow();
        Run(1);

        Assert.Equal(["trigger stay", "trigger stay", "second stay", "second stay"], heard);
    }

    [Fact]
    public void A_touch_that_stays_is_told_to_the_body_that_its_collider_has_now()
    {
        Place(new BoxCollider { IsTrigger = true }, 0, 0, new Body { IsKinematic = true });
        var heard = new List<string>();
        var hand = new SceneObject("Hand").With<BoxCollider>();
        Scene.Add(new SceneObject("First", hand).With(new Body { IsKinematic = true }, new TriggerEars(heard, "first")));
        var second = Scene.Add(new SceneObject("Second").With(new Body { IsKinematic = true }, new TriggerEars(heard, "second")));
        Run(2);

        // The same two colliders go on touching and only the body above one of them changes, so
        // the second body hears a stay without an enter and the first hears no exit.
        hand.SetParent(second);
        hand.At(0.1f, 0);
        Run(2);

        Assert.Equal(["first enter", "first stay", "second stay", "second stay"], heard);
    }

    [Fact]
    public void A_touch_that_a_stay_has_ruled_out_is_not_told_to_stay_in_the_same_step()
    {
        var heard = new List<string>();
        var first = new TriggerEars(heard, "first");
        var second = new TriggerEars(heard, "second");
        Place(new BoxCollider { IsTrigger = true }, 0, 0, first);
        var zone = Place(new BoxCollider { IsTrigger = true }, 0, 0, second);
        var visitor = Place(new BoxCollider(), 0, 0, new Body { IsKinematic = true });
        Run(2);

        // The first zone is told before the second, so its callback ends the second touch just
        // ahead of that touch's own stay. That step tells the second zone nothing; its exit
        // follows one step later.
        first.OnStay = () => Physics.IgnoreCollision(zone, visitor);
        Run(1);
        first.OnStay = null;
        Run(1);

        Assert.Equal(["first enter", "second enter", "first stay", "second stay", "first stay", "first stay", "second exit"],
            heard);
    }

    [Fact]
    public void A_listener_that_takes_some_phases_from_its_base_class_hears_those_too()
    {
        Place(new BoxCollider(), 3, 0);
        var ears = new LeavingEars();
        var mover = Place(new BoxCollider(), 0, 0, new Body { IsKinematic = true }, ears).SceneObject;

        // Standing at 3 for four frames gives an enter and stays; the stays leave no trace, as
        // neither class implements that phase.
        foreach (var x in new[] { 3, 3, 9 })
        {
            mover.At(x, 0);
            Run(2);
        }

        Assert.Equal(["enter", "exit"], ears.Heard);
    }

    sealed class TriggerEars(List<string> heard, string name = "trigger") : Component, ITriggerListener
    {
        /// <summary>
        /// Invoked after the stay is noted, so whatever the callback sets off comes later in the
        /// list.
        /// </summary>
        public Action? OnStay;

        public void OnTriggerEnter(Collider other) => heard.Add($"{name} enter");
        public void OnTriggerExit(Collider other) => heard.Add($"{name} exit");

        public void OnTriggerStay(Collider other)
        {
            heard.Add($"{name} stay");
            OnStay?.Invoke();
        }
    }

    sealed class ContactEars(List<string> heard) : Component, IContactListener
    {
        public void OnContactEnter(in Contact contact) => heard.Add("contact enter");
        public void OnContactStay(in Contact contact) => heard.Add("contact stay");
        public void OnContactExit(in Contact contact) => heard.Add("contact exit");
    }

    /// <summary>
    /// Implements its phase explicitly, so the method can be reached through the interface but not
    /// as a public method of the class.
    /// </summary>
    class EnteringEars : Component, IContactListener
    {
        public readonly List<string> Heard = [];

        void IContactListener.OnContactEnter(in Contact contact) => Heard.Add("enter");
    }

    /// <summary>
    /// Has to name the interface again to implement a phase explicitly; the enter still comes from
    /// the base class.
    /// </summary>
    sealed class LeavingEars : EnteringEars, IContactListener
    {
        void IContactListener.OnContactExit(in Contact contact) => Heard.Add("exit");
    }

    /// <summary>
    /// Writes the same words for triggers and contacts, so the events alone do not tell the two
    /// kinds apart.
    /// </summary>
    sealed class Recorder : Component, ITriggerListener, IContactListener
    {
        public readonly List<string> Events = [];
        public Action? OnEnter;
        /// <summary>
        /// Set anew by each contact that enters, so it is the first one as long as a test has a
        /// single touch.
        /// </summary>
        public Contact First;

        public void OnTriggerStay(Collider other) => Events.Add("stay");
        public void OnTriggerExit(Collider other) => Events.Add("exit");
        public void OnContactStay(in Contact contact) => Events.Add("stay");
        public void OnContactExit(in Contact contact) => Events.Add("exit");

        public void OnTriggerEnter(Collider other)
        {
            // Noted before the callback runs, so the enter stands ahead of an exit that the
            // callback causes.
            Events.Add("enter");
            OnEnter?.Invoke();
        }

        public void OnContactEnter(in Contact contact)
        {
            Events.Add("enter");
            First = contact;
        }
    }
}
