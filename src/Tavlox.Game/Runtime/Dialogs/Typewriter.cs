namespace Tavlox.Runtime;

/// <summary>Reveals a rich text a few letters at a time.</summary>
public sealed class Typewriter(string text)
{
    const float lettersPerSecond = 70 / 3f;
    const float pauseComma = 0.07f, pauseDot = 0.2f;

    string text = text;
    int shown;

    public bool IsDone => shown >= text.Length;
    public string Shown => text[..shown];

    public void Finish() => shown = text.Length;

    /// <summary>Goes on in other words, as far through them as it was through the old ones, and never inside a tag.</summary>
    public void Retext(string words)
    {
        var share = text.Length == 0 ? 1 : (float)shown / text.Length;
        (text, shown) = (words, Maths.RoundToInt(share * words.Length));
        if (shown > 0 && words.LastIndexOf('<', shown - 1) is >= 0 and var tag && words.IndexOf('>', tag) >= shown)
            shown = words.IndexOf('>', tag) + 1;
    }

    /// <summary>Types for that long, one letter at least, and gives the pause that the punctuation reached asks for.</summary>
    public float Type(float seconds)
    {
        var letters = Math.Max(1, Maths.CeilToInt(seconds * lettersPerSecond));
        for (; letters > 0 && !IsDone; letters--)
        {
            switch (text[shown++])
            {
                case ',' or ';':
                    return pauseComma;
                case '.':
                    return pauseDot;
                case '<' when text.IndexOf('>', shown) is >= 0 and var tagEnd:
                    shown = tagEnd + 1;
                    break;
            }
        }

        return 0;
    }
}
