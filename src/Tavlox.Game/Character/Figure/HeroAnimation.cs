/*
 * Builds one animator graph when the class is first used, and Graph shares it among the figures.
 * The "Body" layer has a state for each clip of HeroClips.OfBody, and the "Stick" layer adds the
 * casts, the charge and the swing of the arm with the stick. Transitions name their source states
 * through the joined lists below, and react to parameters such as those set by
 * TundoControllerStateV1. A state takes its clip's name, so a clip renamed in HeroClips must be
 * renamed here too.
 */
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>Which of the hero's clips plays when.</summary>
public static class HeroAnimation
{
    public const int IdleVariations = 3;
    public const string BodyLayer = "Body";

    /// <summary>The parameter that sets how fast the pushing clip plays.</summary>
    public const string PushPace = "PushPace";

    const string Fidgets = "Fidget1|Fidget2|Fidget3";
    const string Standing = $"Idle|Land|Respawn|Hold|Pushed|{Fidgets}";
    const string OnFoot = $"{Standing}|Run|Push";
    const string OnWall = "Hang|Climb|Slide";
    const string InAir = "Jump|Fall";
    /// <summary>
    /// The states from which a dash may start. Dash, Hit, Win and Dead are left out, so a dash
    /// cannot cut into them.
    /// </summary>
    const string Free = $"{OnFoot}|{OnWall}|{InAir}";
    const string Casts = "Cast|CastUp|CastBig|CastBehind";
    const float Moving = 0.1f;
    /// <summary>
    /// Jump needs more than 1 and Fall less than -1, so near the top of a leap, at 0.5 or -0.5, the
    /// current clip stays. Land needs less than 1, so a jump leaving at 5 is not taken for a
    /// landing while the ground flag is still set.
    /// </summary>
    const float Rising = 1;

    public static AnimatorGraph Graph { get; } = new AnimatorGraph()
        .Parameter("Grounded", ParameterKind.Bool, initial: 1)
        .Parameter("jump", ParameterKind.Trigger)
        .Parameter("AngleShoot", ParameterKind.Float)
        .WithBody()
        .WithStickArm();

    static AnimatorGraph WithBody(this AnimatorGraph graph)
    {
        graph.Layer(BodyLayer);
        foreach (var clip in HeroClips.OfBody())
            graph.State(clip, speed: clip.Name == "Push" ? PushPace : null);
        graph.State(PufflinBehavior.EditPose).Go(PufflinBehavior.EditPose, "Idle");

        // A hit interrupts the cheer, but the cheer cannot interrupt a hit. If both flags are set,
        // Win gives way to Hit, and once Hit clears the figure passes through Idle back to Win.
        return graph
            .Cut(AnimatorGraph.Any, "Dead", When.Trigger("dead"))
            .Cut(AnimatorGraph.Any, "Respawn", When.Trigger("respawn"))
            .Go($"{Free}|Dash|Win", "Hit", When.Is("Hit"))
            .Go("Hit", "Idle", When.Not("Hit"))
            .Go($"{Free}|Dash", "Win", When.Is("Win"))
            .Go("Win", "Idle", When.Not("Win"))
            .Cut(Free, "Dash", When.Is("Dashing"))
            .Go("Dash", "Fall", When.Not("Dashing"))
            .OnWalls()
            .InTheAir()
            .OnTheGround();
    }

    /// <summary>
    /// The three ranges of "wallWalk" do not overlap: 0.5 climbs, -0.5 slides and 0.05 hangs.
    /// Letting go leads to Jump whatever the speed, and the rules for the air take over from there.
    /// </summary>
    static AnimatorGraph OnWalls(this AnimatorGraph graph) => graph
        .Go($"{OnFoot}|{InAir}", "Hang", When.Is("wallClimb"))
        .Go(OnWall, "Jump", When.Not("wallClimb"))
        .Go("Hang|Slide", "Climb", When.Above("wallWalk", Moving))
        .Go("Hang|Climb", "Slide", When.Below("wallWalk", -Moving))
        .Go("Climb|Slide", "Hang", When.Above("wallWalk", -Moving), When.Below("wallWalk", Moving));

    // Going by the speed rather than the button, the same clips serve for springs and ledges.
    static AnimatorGraph InTheAir(this AnimatorGraph graph) => graph
        .Go($"{OnFoot}|Fall", "Jump", When.Above("VerticalSpeed", Rising))
        .Go("Idle|Land|Hold|Pushed|Run|Push|Jump", "Fall", When.Not("Grounded"), When.Below("VerticalSpeed", -Rising))
        .Cut(InAir, "Land", When.Is("Grounded"), When.Below("VerticalSpeed", Rising));

    static AnimatorGraph OnTheGround(this AnimatorGraph graph)
    {
        graph
            .Go($"{Standing}|Run", "Push", When.Is("IsPushing"))
            .Go("Push", "Idle", When.Not("IsPushing"))
            .Go(Standing, "Run", When.Above("Speed", Moving))
            .Go("Run", "Idle", When.Below("Speed", Moving))
            .Then($"Land|Respawn|{Fidgets}", "Idle");
        foreach (var pose in (string[])["Hold", "Pushed"])
            graph.Go("Idle", pose, When.Is(pose)).Go(pose, "Idle", When.Not(pose));
        // A "randIdle" of 2 starts Fidget2, and 0 starts none. A further variation also needs its
        // clip and its name in Fidgets.
        for (var variation = 1; variation <= IdleVariations; variation++)
            graph.Go("Idle", $"Fidget{variation}", When.Is("randIdle", variation));
        return graph;
    }

    static AnimatorGraph WithStickArm(this AnimatorGraph graph)
    {
        graph.Layer("Stick").State("Rest");
        foreach (var clip in HeroClips.OfStickArm())
            graph.State(clip);

        // The casts are in the list themselves, so a new shot can restart a cast that is still
        // playing.
        const string Anything = $"Rest|Charge|Swing|{Casts}";
        var shoot = When.Trigger("shoot");
        // The plain Cast asks for the trigger alone, so its condition also holds for the three
        // special shots; keep it after them.
        return graph
            .Cut(Anything, "CastBehind", shoot, When.Is("FiringState", (int)FiringState.WallShooting))
            .Cut(Anything, "CastBig", shoot, When.Is("FiringState", (int)FiringState.Combo3))
            .Cut(Anything, "CastUp", shoot, When.Is("FiringState", (int)FiringState.Combo2))
            .Cut(Anything, "Cast", shoot)
            .Then(Casts, "Rest")
            .Go("Rest", "Charge", When.Is("Charging"))
            .Go("Charge", "Rest", When.Not("Charging"))
            .Go("Rest", "Swing", When.Is("MeleeAttacking"))
            .Go("Swing", "Rest", When.Not("MeleeAttacking"));
    }
}
