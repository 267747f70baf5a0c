using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>
/// Joins the portals of a level two by two, in the order in which they were placed, and gives each pair a colour.
/// A portal with a program leaves the sending to it.
/// </summary>
public sealed class TeleporterPair : Component, ITriggerListener
{
    static readonly Color[] colours = Array.ConvertAll([0x5FF0DC, 0xFF8FC4, 0xFFD95C, 0xA6F06A, 0x7DBBFF], rgb => Color.Hex(rgb));
    static readonly List<TeleporterPair> portals = [];

    /// <summary>The pictures that take the pair's colour.</summary>
    public SpriteRenderer[] lights = [];

    // Who came out here must step off before going back.
    readonly HashSet<Collider> arrivals = [];
    TeleporterPair? twin;

    LevelObjectInstance Record => Require<BlockManager>().BrickInst;

    public void OnTriggerEnter(Collider other)
    {
        if (twin is not { SceneObject.ActiveInTree: true } || !other.Has<CharacterBehavior>() || arrivals.Contains(other)
            || Record.blockList.Count > 0)
            return;

        twin.arrivals.Add(other);
        Require<Teleporter>().ActivationCoroutine(twin.Record, new LevelObjectInstance { obj = other.SceneObject });
        FxCreator.AddFX("Portal", Transform.Position);
        FxCreator.AddFX("Portal", twin.Transform.Position);
        twin.Require<SFXObject>().PlayActivated();
    }

    public void OnTriggerExit(Collider other) => arrivals.Remove(other);

    protected override void OnStart()
    {
        if (this.OwnRecord() is not { thumbnail: false })
            return;

        portals.Add(this);
        portals.Sort((a, b) => a.Record.idBrickInstance.CompareTo(b.Record.idBrickInstance));
        Link();
    }

    protected override void OnDestroy()
    {
        if (portals.Remove(this))
            Link();
    }

    static void Link()
    {
        foreach (var (index, portal) in portals.Index())
        {
            portal.twin = portals.ElementAtOrDefault(index % 2 == 0 ? index + 1 : index - 1);
            var colour = portal.twin is null ? Color.White : colours[index / 2 % colours.Length];
            Array.ForEach(portal.lights, light => light.Color = colour.WithAlpha(light.Alpha));
        }
    }

    [OnBoot]
    internal static void Reset() => portals.Clear();
}
