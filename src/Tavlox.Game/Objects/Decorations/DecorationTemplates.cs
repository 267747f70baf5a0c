/*
 * Registers one template at boot for each piece of scenery in a table grouped by picture sheet.
 * Register walks that table and hands Templates a path with a factory that calls Build. Build puts
 * together the piece's picture, a glow behind it if it has one and, unless the piece shines, a
 * tint for the ambience. Movement is only data here: it is passed to DecorationRenderer, which
 * applies it while drawing.
 */
using Tavlox.Level;
using static Tavlox.Objects.DecorationMotion;

namespace Tavlox.Objects;

/// <summary>The scenery that can be placed. Each piece is the symbol of its name in a sheet of <c>ld_deco</c>.</summary>
static class DecorationTemplates
{
    /// <summary>A picture of <c>ld_deco/lights</c>, at a height from the centre of the piece.</summary>
    sealed record Glow(string Picture, float Y, DecorationMotion Motion);

    /// <summary>A piece that shines keeps its colours in every ambience.</summary>
    sealed record Piece(string Name, DecorationMotion Motion = Still, bool Front = false, bool Shines = false, Glow? Glow = null);

    static readonly Glow Halo = new("halo", 0, Pulse), Flame = new("flame", 0.17f, Flicker);

    /// <summary>
    /// The key becomes part of the sprite's name and the piece's name ends the template path, so
    /// Oak draws ld_deco/forest:Oak and its path ends in /Oak. The path leaves the sheet out, so
    /// two pieces with the same Front value need different names even in different sheets.
    /// </summary>
    static readonly Dictionary<string, Piece[]> Sheets = new()
    {
        ["forest"] =
        [
            new("Oak", Sway), new("Pine", Sway), new("CherryTree", Sway), new("Bush"), new("Flowers", Sway),
            new("Sunflower", Sway), new("Toadstools"), new("Glowcaps", Shines: true, Glow: Halo), new("Boulder"), new("Fence"),
            new("Cottage"), new("Cloud", Drift), new("Bunting", Sway), new("Vine", Dangle, Front: true),
            new("Fern", Sway, Front: true), new("TallGrass", Sway, Front: true),
            new("Fireflies", Drift, Front: true, Shines: true),
        ],
        ["island"] =
        [
            new("Palm", Sway), new("Shells"), new("Coral"), new("Totem"), new("Sandcastle"), new("Parasol"),
            new("Hibiscus", Sway, Front: true),
        ],
        ["castle"] =
        [
            new("Torch", Shines: true, Glow: Flame), new("Banner", Dangle), new("Pillar"), new("StainedGlass", Shines: true),
            new("Chandelier", Dangle, Shines: true), new("Bookcase"), new("Crystals", Shines: true, Glow: Halo),
            new("Chain", Dangle, Front: true), new("Cobweb", Front: true),
        ],
    };

    // By ambience: as deep as the ground's, so that scenery stays behind what can be touched.
    static readonly Color[] Tints = [Color.White, Color.Hex(0x8792D2), Color.Hex(0xF0C4C4), Color.Hex(0xB4C4D8), Color.White];

    [OnBoot]
    internal static void Register()
    {
        foreach (var (sheet, pieces) in Sheets)
        {
            foreach (var piece in pieces)
            {
                // Front only chooses the part of the path before the name; Build gives both kinds
                // the same sorting orders.
                var type = piece.Front ? BrickType.DECO_FRONT : BrickType.DECO_BACK;
                Templates.Register($"Build/Prefab/{type}/{piece.Name}", () => Build(sheet, piece));
            }
        }
    }

    static SceneObject Build(string sheet, Piece piece)
    {
        // The body's order of 1 keeps it over the glow's 0. A Torch has a still body, with
        // lights:flame flickering 0.17 above its centre.
        var body = Picture("Sprite", $"{sheet}:{piece.Name}", piece.Motion, order: 1);
        var template = piece.Glow is { } glow
            ? Placeable.Template(piece.Name, body, Picture("Glow", $"lights:{glow.Picture}", glow.Motion, order: 0).At(0, glow.Y))
            : Placeable.Template(piece.Name, body);
        // The spread gives each object its own list, so a change to one object's tints leaves the
        // shared table and the other pieces as they were.
        return piece.Shines ? template : template.With(new TintApplicator { tints = [.. Tints] });
    }

    static SceneObject Picture(string name, string sprite, DecorationMotion motion, int order) => new SceneObject(name)
        .With(new DecorationRenderer { Sprite = Sprite.Named("ld_deco/" + sprite), SortingOrder = order, motion = motion });
}
