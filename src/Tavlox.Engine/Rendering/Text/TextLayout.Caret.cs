namespace Tavlox.Engine;

public sealed partial class TextLayout
{
    /// <summary>The caret before a character: no width, one line high, from the text's top left with y up.</summary>
    public Rect CaretAt(int index)
    {
        foreach (var line in lines)
            for (int i = line.Start; i < line.End; i++)
                if (glyphs[i].Index >= index)
                    return Caret(line, glyphs[i].X);

        var last = lines.Count > 0 ? lines[^1] : default;
        return Caret(last, last.End > last.Start ? glyphs[^1].Right : last.Left);
    }

    /// <summary>The index of the caret position nearest to a point given from the text's top left.</summary>
    public int IndexAt(Vector2 point)
    {
        for (int row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            bool isLast = row == lines.Count - 1;
            if (!isLast && point.Y < lines[row + 1].Top)
                continue;

            for (int i = line.Start; i < line.End; i++)
                if (point.X < (glyphs[i].X + glyphs[i].Right) / 2)
                    return glyphs[i].Index;
            if (!isLast)
                return glyphs[line.End - 1].Index;
        }
        return Text.Length;
    }

    static Rect Caret(Line line, float x) => new(x, line.Top - line.Height, 0, line.Height);
}
