namespace Tavlox.Learning;

// Where the mission bubble opens, and the gamepad's mark under a point.
public sealed partial class LearnMenuManager
{
    // A point this many tiles above the map's sea level, or lower, has its bubble above it; a higher one, below.
    const float BubbleAboveUpToTiles = 2;
    const float BubbleSideTiles = -2, BubbleRiseTiles = 4.5f, BubbleOpenSeconds = 0.2f;

    // The map's sea level, in pixels above its foot, and the room the bubble keeps from the screen's edges and header.
    const float SeaLevelPixels = 234, BubbleMarginPixels = 10, HeaderPixels = 72;

    static float Tile => Sprite.ArtPixelsPerUnit;

    /// <summary>A point's height above the map's sea level, in tiles.</summary>
    public static float TilesAboveSea(MissionElement point) => (AdventureIsland.PlaceOf(point).Y - SeaLevelPixels) / Tile;

    void PlaceBubble(MissionElement point)
    {
        var canvas = bulleMission!.UiRect!;
        var rise = TilesAboveSea(point) <= BubbleAboveUpToTiles ? BubbleRiseTiles : -BubbleRiseTiles;
        var at = canvas.FromScreen(point.SceneObject.UiRect!.ScreenRect.Center) + new Vector2(BubbleSideTiles, rise) * Tile;
        var panel = bulleMissionPanel!.UiRect!;
        panel.RebuildLayout();
        var (half, room) = (panel.Size / 2 + new Vector2(BubbleMarginPixels, BubbleMarginPixels), canvas.Rect);
        panel.AnchoredPosition = new Vector2(
            Maths.Clamp(at.X, room.Min.X + half.X, room.Max.X - half.X),
            Maths.Clamp(at.Y, room.Min.Y + half.Y, room.Max.Y - HeaderPixels - half.Y));
        panel.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(panel.SceneObject, Vector3.One, BubbleOpenSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Puts the gamepad's mark on the island under a point, lowered by a number of tiles.</summary>
    public void ShowSelectedItemEffect(MissionElement point, float dropTiles)
    {
        if (point.GetInParents<AdventureIsland>() is not { } island)
            return;

        SelectedItemEffect.Parent = island.area.Find("Highlight");
        SelectedItemEffect.Active = true;
        var mark = SelectedItemEffect.UiRect!;
        (mark.IgnoreLayout, mark.Pivot) = (true, Anchor.Centre);
        mark.SetAnchors(Anchor.BottomLeft, Anchor.BottomLeft);
        mark.AnchoredPosition = AdventureIsland.PlaceOf(point) - new Vector2(0, dropTiles * Tile);
    }

    public void HideSelectedItemEffect() => SelectedItemEffect.Active = false;
}
