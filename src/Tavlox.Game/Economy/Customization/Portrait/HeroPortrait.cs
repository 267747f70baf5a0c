using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Economy;

/// <summary>
/// The head of a hero as one local player dresses it, drawn among the interface: the worn pieces that hang on the head
/// and its bones, placed as the rig places them.
/// </summary>
public sealed class HeroPortrait : Component
{
    const float PlayScale = 0.62f;

    /// <summary>Pixels of the portrait for one pixel of the hero's drawing.</summary>
    public float scale = PlayScale;

    /// <summary>Where the head's pivot lies, from the portrait's centre, in the portrait's pixels.</summary>
    public Vector2 headAt = new(-1, -20);

    // The rig's bones stand where its code puts them, so the head's are worked out once, from the bare rig, by a plain
    // loop: the first spawn of a process would otherwise compile the queries over pairs of values on the game's thread.
    static readonly Lazy<Dictionary<string, (Vector2 Place, float Angle)>> headBones = new(HeadBones);

    readonly List<Image> pieces = [];

    /// <summary>Tints every piece, as a fading portrait does.</summary>
    public Color Tint
    {
        set => pieces.ForEach(piece => piece.Color = value);
    }

    public static SceneObject Build() => Ui.Node("HeroPortrait").With(new HeroPortrait());

    /// <param name="items">Null for what that local player wears.</param>
    public void Show(IEnumerable<CustomizationObject?>? items, int playerId)
    {
        SceneObject.DestroyChildrenNow();
        pieces.Clear();
        var head = headBones.Value;
        foreach (var part in ShownParts(items, playerId).OrderBy(part => part.SortingOrder))
        {
            var (place, angle) = head[part.BoneName];
            pieces.Add(Piece(part.Sprite!, headAt + place * Sprite.ArtPixelsPerUnit * scale, angle));
        }
    }

    /// <summary>Paints on workers the pieces of that local player's portrait as the screen of play shows it.</summary>
    public static void PaintAhead(int playerId)
    {
        foreach (var part in ShownParts(items: null, playerId))
            part.Sprite!.PaintAhead(PlayScale * Canvas.ScreenScale);
    }

    static IEnumerable<FigurePart> ShownParts(IEnumerable<CustomizationObject?>? items, int playerId) =>
        WornTemplates(items ?? Main.UserData?.equippedCustomizationObjects.ElementAtOrDefault(playerId) ?? [])
            .SelectMany(template => template.GetAllInChildren<FigurePart>(includeInactive: true))
            .Where(part => headBones.Value.ContainsKey(part.BoneName) && part.Sprite is { Exists: true });

    // One template a group: the last worn item of it, or what is worn when nothing else is.
    static IEnumerable<SceneObject> WornTemplates(IEnumerable<CustomizationObject?> items)
    {
        string[] fallbacks = ["default/fur_default", "hat_default", "clothes_default", "stick_default"];
        SceneObject?[] templates = new SceneObject?[fallbacks.Length];
        foreach (var item in items)
        {
            if (item is { type: >= CustomizationObject.Fur and <= CustomizationObject.Stick, partTemplate: { } template })
                templates[item.type - CustomizationObject.Fur] = template;
        }
        return templates.Select((template, group) => template ?? Templates.Require(SkinParts.Folder + fallbacks[group]));
    }

    // The head and the bones that it carries, in the rig's units from the head's pivot.
    static Dictionary<string, (Vector2 Place, float Angle)> HeadBones()
    {
        var head = FigurePart.BonesOf(HeroFigure.Skeleton())[Head];
        var bones = new Dictionary<string, (Vector2 Place, float Angle)> { [Head] = (Vector2.Zero, 0f) };
        foreach (var bone in head.Children)
            bones[bone.Name] = (bone.Transform.LocalPosition.XY, bone.Transform.LocalAngle);
        return bones;
    }

    Image Piece(Sprite sprite, Vector2 at, float angle)
    {
        var area = sprite.Area;
        var node = Ui.Image(sprite).Size(area.Width * Sprite.ArtPixelsPerUnit * scale, area.Height * Sprite.ArtPixelsPerUnit * scale)
            .At(Anchor.Centre, at.X, at.Y).Pivot(new Vector2(-area.X / area.Width, -area.Y / area.Height)).Rotated(angle)
            .Blocking(false);
        SceneObject.Containing(node);
        return node.Require<Image>();
    }
}
