/*
 * Describes a creature's moves and turns them into an animator graph, which Creature.Playing puts
 * on the figure. ToGraph lays the gait down first, then a layer for fighting and one for
 * flinching, so that a creature can strike while it walks and flinch during both. States and
 * transitions go to the layer opened last, so the order of the calls matters.
 */
namespace Tavlox.Objects;

/// <summary>The clips in which one creature differs from the others, and the graph that plays them.</summary>
sealed record MoveSet(Gait Gait, Clip Attack, Clip Death)
{
    const string Rest = "Rest";
    /// <summary>
    /// One of these is enough to start moving; all must be off to stop.
    /// </summary>
    static readonly string[] moveFlags = ["isWalkingForward", "isWalkingBackward", "Move"];

    public Clip Cast { get; init; } = CreatureClips.Cast("Cast");

    /// <summary>Attacks and spells a second, until a program says otherwise. A slow creature warns for longer.</summary>
    public float Pace { get; init; } = 1;

    /// <summary>
    /// The behaviour has to fire this same name, or the attack clip does not start.
    /// </summary>
    public string AttackTrigger { get; init; } = "attack";
    public string AttackLayer { get; init; } = "Attack";
    public string AttackState { get; init; } = "Attack";

    public AnimatorGraph ToGraph(string editPose)
    {
        // Both speeds start at the pace: at 0.75, an attack of 0.92 seconds takes about 1.23.
        var graph = new AnimatorGraph()
            .Parameter(EnemyBehavior.MeleeSpeed, ParameterKind.Float, Pace)
            .Parameter(EnemyBehavior.MagicSpeed, ParameterKind.Float, Pace);
        AddGait(graph, editPose);
        AddFighting(graph);
        return graph.Layer("Flinch").State(Rest).State(CreatureClips.Hit())
            .Cut(AnimatorGraph.Any, "Hit", When.Trigger("hit")).Then("Hit", Rest);
    }

    void AddGait(AnimatorGraph graph, string editPose)
    {
        // A flyer gets no speed parameter, so its wings beat evenly however fast it goes.
        graph.State(CreatureClips.Idle(Gait)).State(CreatureClips.Move(Gait), speed: Gait == Gait.Fly ? null : "walkSpeed")
            .State(CreatureClips.Jump()).State(CreatureClips.Taunt())
            .Go("Idle|Move|Jump", "Jump", When.Trigger("jump")).Go("Idle|Move", "Taunt", When.Trigger("Taunt"))
            .Then("Jump|Taunt", "Idle")
            .Go("Move", "Idle", [.. moveFlags.Select(When.Not)]);
        // A transition for each flag means that any will do, whereas the list of conditions above
        // must hold as a whole.
        foreach (var flag in moveFlags)
            graph.Go("Idle", "Move", When.Is(flag));
        if (Gait == Gait.Fly)
        {
            AddClimb(graph, CreatureClips.Soar("Rise", lean: -10), "up", "GoingUp");
            AddClimb(graph, CreatureClips.Soar("Sink", lean: 14), "down", "GoingDown");
        }
        // A reset plays the behaviour's default state by name, so that state must exist; this one
        // is empty and passes to Idle after 0.02 seconds.
        if (editPose != "Idle")
            graph.State(new Clip(editPose, 0.02f)).Then(editPose, "Idle");
    }

    /// <summary>
    /// Either flag starts the climb, from rest or on the move, and both must be off to end it. It
    /// ends in Idle, from which a creature still moving goes on to Move.
    /// </summary>
    static void AddClimb(AnimatorGraph graph, Clip clip, params string[] flags)
    {
        graph.State(clip).Go(clip.Name, "Idle", [.. flags.Select(When.Not)]);
        foreach (var flag in flags)
            graph.Go("Idle|Move", clip.Name, When.Is(flag));
    }

    // Death is on this layer so that it cuts an attack short before the blow lands.
    void AddFighting(AnimatorGraph graph) => graph.Layer(AttackLayer)
        .State(Rest).State(AttackState, Attack, EnemyBehavior.MeleeSpeed).State("Cast", Cast, EnemyBehavior.MagicSpeed)
        .State("Die", Death)
        .Go($"{Rest}|{AttackState}|Cast", "Die", When.Trigger("die"))
        .Go(Rest, AttackState, When.Trigger(AttackTrigger))
        .Go(Rest, "Cast", When.Trigger("special1"))
        .Then($"{AttackState}|Cast", Rest);
}
