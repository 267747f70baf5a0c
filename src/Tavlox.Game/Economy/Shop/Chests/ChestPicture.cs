/*
 * Builds the chest pictures as templates that differ in their images alone, and animates them.
 * Build lays a closed picture, a hidden open one and hidden rays in one node, and the clips find
 * the two pictures by their node names. Open plays the opening clip, whose event at 1.3 seconds
 * calls Burst on the same component.
 */
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>A chest's picture, which can shake and burst open.</summary>
public sealed class ChestPicture : Component
{
    /// <summary>
    /// ChestPopup joins this prefix to the same names to find the templates.
    /// </summary>
    public const string Folder = "Shop/Chest/";
    const float Width = 260, Height = 230;

    // It rattles harder and harder, and its lid flies at the burst.
    static readonly Clip OpenClip = new Clip("Open", 1.6f)
        .Turn("Closed", 0, -3, 3, -5, 5, -8, 8, -10, 10, 0, 0)
        .Scale("", 1, 1, 1, 1.02f, 0.98f, 1.05f, 0.95f, 1.08f, 0.92f, 1.25f, 1.1f)
        .Show("Closed", true, true, true, true, true, true, true, true, true, false, false)
        .Show("Opened", false, false, false, false, false, false, false, false, false, true, true)
        .Event<ChestPicture>(1.3f, picture => picture.Burst());

    static readonly Clip IdleClip = new Clip("Idle", 2.4f, loop: true).Scale("Closed", 1, 1.03f, 1).MoveY("Closed", 0, 4, 0);

    /// <summary>
    /// Filled while Build creates the node; hidden until Burst.
    /// </summary>
    public SceneObject rays = null!;

    /// <summary>
    /// Needs the ClipPlayer that Build puts on the same node, and finds the clip by name.
    /// </summary>
    public void Open() => Get<ClipPlayer>()!.Play(OpenClip.Name);

    [Template(Folder + "Classic")]
    internal static SceneObject Classic() => Build("classic");

    [Template(Folder + "Epic")]
    internal static SceneObject Epic() => Build("epic");

    [Template(Folder + "Legendary")]
    internal static SceneObject Legendary() => Build("legendary");

    [Template(Folder + "Given")]
    internal static SceneObject Given() => Build("gift");

    /// <summary>
    /// The kind names both images: "epic" gives "epic" and "epic-open". The component is created
    /// before the tree, so that the tree can store its rays in it.
    /// </summary>
    static SceneObject Build(string kind)
    {
        var picture = new ChestPicture();
        return Ui.Node("Chest",
                Ui.Image("ui/prizes:rays").Size(520).At(Anchor.Centre).Tint(Theme.Sun.WithAlpha(0.6f)).Named("Rays")
                    .With(new ClipPlayer(new Clip("Spin", 12, loop: true).Spin("", 360)) { Unscaled = true, PlayOnEnable = true })
                    .Inactive().As(out picture.rays),
                Ui.Image($"shop/chests:{kind}").Size(Width, Height).At(Anchor.Centre).Named("Closed"),
                Ui.Image($"shop/chests:{kind}-open").Size(Width, Height).At(Anchor.Centre).Named("Opened").Inactive())
            .Size(Width, Height).At(Anchor.Centre)
            .With(picture, new ClipPlayer(IdleClip, OpenClip) { Unscaled = true, PlayOnEnable = true });
    }

    /// <summary>
    /// The rays are activated before they pop in, since Build leaves them inactive.
    /// </summary>
    void Burst()
    {
        rays.Active = true;
        PanelMotion.PopIn(rays, 0.4f);
        UiBurst.From(SceneObject, "ui/tokens:sparkle", count: 16, size: 26, reach: 240);
        UiBurst.From(SceneObject, "ui/tokens:star", count: 8, size: 30, reach: 190);
    }
}
