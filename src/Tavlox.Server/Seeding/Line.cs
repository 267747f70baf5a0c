/*
 * Splits indented text into words and a tree of lines, and hands the words to the code that gives
 * them meaning. Parse builds the tree; readers then take words off a line with Next, Rest, Flag
 * and Option, convert them with Int, Number, Point and Choice, and call End to refuse what is
 * left. The reading methods share one word list per line and shorten it, so a word can be taken
 * only once, and End belongs after the last Option or Flag. Problems surface as a ContentException
 * that names the path and line number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavlox.Server.Seeding;

/// <summary>
/// One line of a content file with the lines indented below it. Its words are used up as they are read, so that
/// <see cref="End"/> catches whatever was misspelt.
/// </summary>
sealed partial class Line(string path, int number, int indent, List<string> words)
{
    int Indent => indent;

    public List<Line> Children { get; } = [];

    public bool HasMore => words.Count > 0;

    /// <summary>The next word, left in place.</summary>
    public string? Peek => HasMore ? words[0] : null;

    public static List<Line> Parse(string path, IEnumerable<string> text)
    {
        // The root's indent of -1 is below that of any real line, so the loop that pops never
        // empties the stack.
        var root = new Line(path, 0, -1, []);
        var open = new Stack<Line>([root]);
        foreach (var (index, raw) in text.Index())
        {
            // A quoted text is one word, so // inside it starts no comment; nor does // in the
            // middle of a word, as in a//b.
            List<string> words = [.. Word().Matches(raw).Select(match => match.Value).TakeWhile(word => !word.StartsWith("//"))];
            if (words.Count == 0)
                continue;

            var line = new Line(path, index + 1, raw.Length - raw.TrimStart().Length, words);
            // Closes the lines that are as deep or deeper, leaving the parent on top: after
            // indents 0 and 4, a line at 2 closes the 4 and goes under the 0.
            while (open.Peek().Indent >= line.Indent)
                open.Pop();
            open.Peek().Children.Add(line);
            open.Push(line);
        }

        return root.Children;
    }

    public static string Unquote(string word) =>
        word is ['"', .. var inner, '"'] ? inner.Replace("\\n", "\n").Replace("\\\"", "\"") : word;

    public ContentException Error(string problem) => new($"{path}:{number}: {problem}");

    public string Next()
    {
        var word = HasMore ? words[0] : throw Error("the line ends too early");
        words.RemoveAt(0);
        return word;
    }

    public int NextInt() => Int(Next());

    public List<string> Rest()
    {
        List<string> rest = [.. words];
        words.Clear();
        return rest;
    }

    /// <summary>
    /// Takes out the first match only, so a flag written twice leaves one for End to report.
    /// </summary>
    public bool Flag(string name) => words.Remove(name);

    /// <summary>The value of a "name=value" word.</summary>
    public string Option(string name, string fallback) =>
        words.Find(word => word.StartsWith(name + "=")) is { } found && words.Remove(found)
            ? found[(name.Length + 1)..]
            : fallback;

    public int Option(string name, int fallback) => Int(Option(name, fallback.ToString(CultureInfo.InvariantCulture)));

    public float Option(string name, float fallback) => Number(Option(name, fallback.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The fallback goes through text and back, which also works for a value without a name: it is
    /// written as its number, and Enum.TryParse reads numbers.
    /// </summary>
    public T Option<T>(string name, T fallback) where T : struct, Enum => Choice<T>(Option(name, fallback.ToString()));

    public int Int(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"{word} is not a whole number");

    public float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"{word} is not a number");

    public Point Point(string word) =>
        word.Split(',') is [var x, var y] ? new Point(Number(x), Number(y)) : throw Error($"{word} is not a place like 12,4");

    public T Choice<T>(string word) where T : struct, Enum => Enum.TryParse<T>(word, ignoreCase: true, out var value)
        ? value
        : throw Error($"{word} is not one of {string.Join(", ", Enum.GetNames<T>())}");

    public void End()
    {
        if (HasMore)
            throw Error($"{words[0]} means nothing here");
    }

    // A quoted text, a bracket, or anything else up to a space or a bracket.
    [GeneratedRegex("""
        "(?:\\.|[^"\\])*"|[()]|[^\s()]+
        """)]
    private static partial Regex Word();
}
