/*
 * Each template joins an animated picture, an outer area, sounds and a DoorBehavior. Switching
 * comes last and adds the barrier whose box the behavior resizes. Clips raise events on an
 * AnimationEventReceiver when a movement has got far enough. For the platform and the spikes the
 * sense is reversed: switched off counts as open.
 */
using Tavlox.Core;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>The door, and the platform and spikes that come and go. What blocks the way is a child of each.</summary>
static class DoorTemplates
{
    /// <summary>
    /// Idle, the start of Build and the end of GiveWay share this scale, so the blades do not jump
    /// between clips.
    /// </summary>
    const float SpikesDown = 0.22f;
    const float PieceApart = 0.45f;

    /// <summary>
    /// Idle leads only to Open, so a door that is closed from the start plays no closing clip.
    /// Close overshoots a little, to 0.94 after reaching 1, as a bounce.
    /// </summary>
    static readonly AnimatorGraph Gate = new AnimatorGraph()
        .State("Idle")
        .State(new Clip("Open", 0.4f).ScaleY("Gate", 1, 0.06f).AtEnd<AnimationEventReceiver>(to => to.DoorToggled()))
        .State(new Clip("Close", 0.3f).ScaleY("Gate", 0.06f, 1, 0.94f, 1))
        .Cut("Idle|Close", "Open", When.Is("open"))
        .Go("Open", "Close", When.Is("close"));

    /// <summary>
    /// Closed, the box reaches from -1.5 to 1.5. Open, only the part around the lintel still
    /// blocks: 0.46 high around 1.27, so from 1.04 to 1.5.
    /// </summary>
    [Template(Prefabs + "Door")]
    internal static SceneObject Door() => Placed("Door",
            Animated(Gate, Part("Frame", "switches:frame"), Part("Gate", "switches:gate", 1).At(0, 1.08f),
                Part("Lintel", "switches:lintel", 2).At(0, 1.27f)))
        .Intangible((0.9f, 2.96f))
        .Sounding(AudioClip.Named("gadget/door_open"), AudioClip.Named("gadget/door_close"))
        .Switching(new DoorBehavior
        {
            doorColliderBoxSize_close = (0.86f, 3),
            doorColliderBoxSize_open = (0.86f, 0.46f),
            doorColliderBoxOffset_open = (0, 1.27f),
        });

    [Template(Prefabs + "DislocatingPlatform")]
    internal static SceneObject Platform()
    {
        var graph = Dislocating(Pieces("Idle", PieceApart, PieceApart),
            Pieces("Build", PieceApart, 1).AtEnd<AnimationEventReceiver>(to => to.PlatformBuilt()),
            Pieces("GiveWay", 1, PieceApart));
        // The three pieces stand at x = -1, 0 and 1.
        var pieces = Enumerable.Range(0, 3).Select(i => Part($"Piece{i}", "platforms:piece", 1).At(i - 1, 0.17f));
        // No open size is given, so it stays zero and SetBox disables the barrier while the
        // platform lies in pieces.
        return Placed("DislocatingPlatform", Animated(graph, [Part("Outline", "platforms:outline"), .. pieces]))
            .Intangible((2.96f, 0.64f), y: 0.18f)
            .Sounding(AudioClip.Named("gadget/give_way"), AudioClip.Named("gadget/assemble"))
            .Switching(new DislocatingPlatformBehavior
            {
                doorColliderBoxSize_close = (3, 0.64f),
                doorColliderBoxOffset_close = (0, 0.18f),
            });
    }

    // The blades quiver before they spring up, as a warning.
    [Template(Prefabs + "DislocatingSpikes")]
    internal static SceneObject Spikes()
    {
        // The event at 0.4 comes shortly before the end of the 0.5 second Build clip, after the
        // quivering has begun.
        var graph = Dislocating(new Clip("Idle", 0.1f).ScaleY("Blades", SpikesDown, SpikesDown),
            new Clip("Build", 0.5f).ScaleY("Blades", SpikesDown, 0.36f, SpikesDown, 0.36f, SpikesDown, 1.15f, 1)
                .Event<AnimationEventReceiver>(0.4f, to => to.SpikesBuilt()),
            new Clip("GiveWay", 0.15f).ScaleY("Blades", 1, SpikesDown));
        // Neither box size is given, so SetBox disables the barrier in both states. What counts is
        // the harm area, which starts inactive until BuildSpikes turns it on.
        return Placed("DislocatingSpikes",
                Animated(graph, Part("Blades", "hazards:blades").At(0, 0.1f), Part("Socket", "hazards:socket", 1)).At(0, -0.5f))
            .Containing(HazardTemplates.Harm((0.8f, 0.55f)).At(0, -0.1f).Inactive().As(out var harm))
            .Intangible((0.9f, 0.16f), y: -0.4f)
            .Sounding(AudioClip.Named("gadget/spikes_in"), AudioClip.Named("gadget/spikes_out"))
            .Switching(new DislocatingSpikesBehavior { damageArea = harm });
    }

    /// <summary>
    /// Call this after the picture is in place, because the renderers are collected from the
    /// children present now. The barrier is a child so that it can have a tag and layer of its own.
    /// </summary>
    static SceneObject Switching(this SceneObject door, DoorBehavior behavior)
    {
        behavior.doorColliderBox = new BoxCollider();
        behavior.doorRenderers = [.. door.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        return door.Containing(new SceneObject("Barrier").Tagged(Tags.Door).OnLayer(Layers.SmoothPlatforms)
                .With(behavior.doorColliderBox))
            .With(new TogglableEntity(), behavior);
    }

    /// <summary>
    /// GiveWay can only follow Build, so switching off something that was never built plays
    /// nothing.
    /// </summary>
    static AnimatorGraph Dislocating(Clip idle, Clip build, Clip giveWay) => new AnimatorGraph()
        .State(idle).State(build).State(giveWay)
        .Go("Idle|GiveWay", "Build", When.Trigger("close"))
        .Go("Build", "GiveWay", When.Is("open"));

    // The smaller a piece, the further it has turned.
    static Clip Pieces(string name, float from, float to) => Enumerable.Range(0, 3).Aggregate(new Clip(name, 0.25f), (clip, i) =>
    {
        // At scale 0.45, piece 0 is turned by 0.55 * 40 = 22 degrees and piece 1 by -27.5; at full
        // size both are straight.
        var turn = i % 2 == 0 ? 40 : -50;
        return clip.Scale($"Piece{i}", from, to).Turn($"Piece{i}", (1 - from) * turn, (1 - to) * turn);
    });
}
