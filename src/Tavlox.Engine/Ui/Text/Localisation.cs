namespace Tavlox.Engine;

/// <summary>The texts of the current language, one table a language, with English for what a table lacks.</summary>
public static class Localisation
{
    public const string English = "en";
    const string SettingsKey = "Language";

    public static readonly IReadOnlyList<string> Languages = [English, "fr-FR", "ru", "zh-CN", "pt-BR", "es"];

    static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    static string? language;

    public static event Action? LanguageChanged;

    /// <summary>The code of the current language. Setting it remembers the choice; an unknown code means English.</summary>
    public static string Language
    {
        get => language ??= Known(Prefs.GetString(SettingsKey, English));
        set
        {
            if (Known(value) == Language)
                return;

            language = Known(value);
            Prefs.SetString(SettingsKey, language);
            Prefs.Save();
            Version++;
            LanguageChanged?.Invoke();
        }
    }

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
    static void Reset()
    {
        (language, LanguageChanged, Asked) = (null, null, null);
        Tables.Clear();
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
