/*
 * Play records where and when a block landed, and Draw works out all the sprites from the time
 * passed since, so no particle has state of its own. After Seconds the age reaches 1 and nothing
 * is drawn.
 */
namespace Tavlox.Blocks;

/// <summary>The stars that fly when a block snaps into a slot, and the dust when it is put down loose.</summary>
public sealed class LandingSparks : Graphic
{
    const int Count = 7;
    const float Seconds = 0.4f, Travel = 42, Size = 22;

    static readonly Sprite Star = BlockStyle.Shape("spark"), Dust = BlockStyle.Shape("puff");

    Rect source;
    bool isLinked;
    float startedAt = float.NegativeInfinity;

    public void Play(Block block, bool linked)
    {
        (source, isLinked, startedAt) = (block.UiRect.RectIn(UiRect), linked, Time.UnscaledNow);
        // Collapses the area to a point near the block's top-left corner, so that the stars burst
        // from there and not from the middle of a wide statement.
        if (linked && block.isStandAlone)
            source = new Rect(source.Left + 27, source.Top, 0, 0);
    }

    public void Stop() => startedAt = float.NegativeInfinity;

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        var age = (Time.UnscaledNow - startedAt) / Seconds;
        if (age >= 1)
            return;

        // Fast at first, then slowing: at age 0.5 the spread is already 0.75, while the sprites
        // still have 0.75 of their size.
        var spread = 1 - (1 - age) * (1 - age);
        for (var i = 0; i < Count; i++)
        {
            var along = i / (Count - 1f);
            var centre = isLinked
                ? source.Center + Vector2.FromAngle(360f * i / Count + 15) * (Travel * spread + 6)
                : new Vector2(source.Left + source.Width * along + (along - 0.5f) * Travel * spread,
                    source.Bottom - 6 - 8 * spread);
            list.Sprite(isLinked ? Star : Dust, Rect.Around(centre, Vector2.One * Size * (1 - age * age)),
                Color.White.WithAlpha(alpha));
        }
    }
}
