namespace Tavlox.Engine;

/// <summary>
/// Neighbouring pieces of a shape, up to an end, and the box around them, so that a run off screen is passed over with
/// one test. The box is grown a little beyond its pieces, so that it shows wherever one of them does, rounding and all.
/// </summary>
readonly record struct PieceRun(int End, Rect Box)
{
    const int Length = 16;
    const float Margin = 1e-3f;

    public static void Split(int count, Func<int, Rect> boxOf, List<PieceRun> runs)
    {
        runs.Clear();
        for (int start = 0; start < count; start += Length)
        {
            int end = Math.Min(start + Length, count);
            var (min, max) = (boxOf(start).Min, boxOf(start).Max);
            for (int i = start + 1; i < end; i++)
                (min, max) = (Vector2.Min(min, boxOf(i).Min), Vector2.Max(max, boxOf(i).Max));
            runs.Add(new PieceRun(end, Rect.FromMinMax(min, max).Grown(Margin)));
        }
    }
}
