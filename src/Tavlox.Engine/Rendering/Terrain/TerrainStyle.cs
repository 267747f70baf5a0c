namespace Tavlox.Engine;

/// <summary>
/// The look of a terrain: a sheet of symbols, all with their pivot on the path.
/// Ground has "fill", "lip-start", "lip-0", "lip-1", "lip-end" and any number of "trim-N";
/// a tube has "segment", "joint" and "cap".
/// </summary>
public sealed record TerrainStyle(string Sheet) : IShared
{
    public Color Outline { get; init; } = Color.Hex(0x2A1B3D);

    internal Sprite Fill { get; } = Sprite.Named($"{Sheet}:fill");
    internal Sprite LipStart { get; } = Sprite.Named($"{Sheet}:lip-start");
    internal Sprite LipEnd { get; } = Sprite.Named($"{Sheet}:lip-end");
    internal Sprite[] Lips { get; } = [Sprite.Named($"{Sheet}:lip-0"), Sprite.Named($"{Sheet}:lip-1")];

    /// <summary>What is scattered along level ground: tufts, flowers, roots.</summary>
    internal Sprite[] Trims => field ??= [.. Sprite.AllIn(Sheet).Where(sprite => sprite.Name.StartsWith("trim-"))];

    internal Sprite Segment { get; } = Sprite.Named($"{Sheet}:segment");
    internal Sprite Joint { get; } = Sprite.Named($"{Sheet}:joint");
    internal Sprite Cap { get; } = Sprite.Named($"{Sheet}:cap");

    /// <summary>
    /// Paints on workers the pieces laid along level ground, for showing later at so many screen pixels to one of their own.
    /// Only from the game's thread, which alone may read the content.
    /// </summary>
    public void PaintPiecesAhead(float shownScale)
    {
        foreach (var piece in (Sprite[])[LipStart, LipEnd, .. Lips, .. Trims])
            piece.PaintAhead(shownScale);
    }

    /// <summary>What a closed ground, or else an open tube, is drawn with; trims are optional.</summary>
    public IEnumerable<Sprite> Pictures(bool closed) => closed ? [Fill, LipStart, LipEnd, .. Lips] : [Segment, Joint, Cap];
}
