namespace Tavlox.Engine;

/// <summary>The texts of the current language, one table a language, with English for what a table lacks.</summary>
public static class Localisation
{
    public const string English = "en";
    const string SettingsKey = "Language";

    public static readonly IReadOnlyList<string> Languages = [English, "fr-FR", "ru", "zh-CN", "pt-BR", "es"];

    static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    static readonly Dictionary<string, string> Shown = [];
    static string? language;

    public static event Action? LanguageChanged;

    /// <summary>
    /// The code of the current language. Setting it remembers the choice; an unknown code means English, and so does a
    /// language whose characters no font here has.
    /// </summary>
    public static string Language
    {
        get => language ??= Readable(Known(Prefs.GetString(SettingsKey, English)));
        set
        {
            string chosen = Known(value);
            if (chosen == Language)
                return;

            Prefs.SetString(SettingsKey, chosen);
            Prefs.Save();
            string shown = Readable(chosen);
            if (shown == Language)
                return;

            language = shown;
            Version++;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>
    /// Until the player has chosen, the game speaks the computer's language when it has a table for it, so that the
    /// first screens, before the settings can be reached, already read in it.
    /// </summary>
    /// <param name="locale">The system's name for its language, such as fr_CA.UTF-8 or pt-PT.</param>
    public static void FollowSystem(string? locale)
    {
        if (Prefs.Has(SettingsKey) || string.IsNullOrEmpty(locale))
            return;

        var name = locale.Split('.', '@')[0].Replace('_', '-');
        var code = Languages.FirstOrDefault(code => code.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? Languages.FirstOrDefault(code => code.Split('-')[0].Equals(name.Split('-')[0], StringComparison.OrdinalIgnoreCase));
        if (code is not null)
            Language = code;
    }

    /// <summary>Names the fonts that draw a text, or gives null when a character of it is in none; tests stand in for it.</summary>
    internal static Func<string, IReadOnlyList<string>?> Typefaces { get; set; } = Font.SemiBold.TypefacesOf;

    /// <summary>Goes up at each change of language, so that what shows a text can tell that it is stale.</summary>
    public static int Version { get; private set; }

    /// <summary>While set, collects every term that is asked for, found or not, so that content can be checked.</summary>
    public static ISet<string>? Asked { get; set; }

    /// <summary>The text of a term, or the empty text if there is no such term.</summary>
    public static string Translate(string? term)
    {
        if (term is null)
            return "";
        Asked?.Add(term);
        return Table(Language).TryGetValue(term, out var text) || Table(English).TryGetValue(term, out text) ? text : "";
    }

    public static string TranslateOrTerm(string term) => Translate(term) is { Length: > 0 } text ? text : term;

    /// <summary>The text of a term with the value in the place of each "{0}" and "%d".</summary>
    public static string Format(string term, object value) =>
        TranslateOrTerm(term).Replace("%d", "{0}").Replace("{0}", value.ToString());

    /// <summary>Whether that language's own table has the term.</summary>
    public static bool Has(string code, string term) => Table(code).ContainsKey(term);

    // Tables are read again after a boot, as the content may have changed.
    [OnBoot]
    internal static void Reset()
    {
        (language, LanguageChanged, Asked) = (null, null, null);
        Tables.Clear();
        Shown.Clear();
        Typefaces = Font.SemiBold.TypefacesOf;
    }

    // Empty boxes help nobody: a language that no font here can draw is shown in English, said once in the log.
    static string Readable(string code)
    {
        if (Shown.TryGetValue(code, out var shown))
            return shown;

        if (Typefaces(string.Concat(Table(code).Values)) is { } typefaces)
        {
            Log.Notice($"The {code} texts are drawn with {string.Join(" and ", typefaces)}.");
            return Shown[code] = code;
        }
        Log.Warning($"No font on this computer has all the characters of the {code} texts, so they are shown in English. " +
            "Installing a font that has them, such as Noto Sans CJK for Chinese, brings them back.");
        return Shown[code] = English;
    }

    static string Known(string? code) => code is not null && Languages.Contains(code) ? code : English;

    static Dictionary<string, string> Table(string code)
    {
        if (!Tables.TryGetValue(code, out var table))
            Tables[code] = table = Read($"text/{code}.tsv");
        return table;
    }

    static Dictionary<string, string> Read(string path)
    {
        var table = new Dictionary<string, string>();
        foreach (var line in Content.ReadText(path)?.ReplaceLineEndings("\n").Split('\n') ?? [])
        {
            if (line.Split('\t', 2) is [var term, var text])
                table[term] = text.Replace("\\n", "\n");
        }
        return table;
    }
}
