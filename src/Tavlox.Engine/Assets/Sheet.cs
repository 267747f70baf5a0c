using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tavlox.Engine;

/// <summary>One SVG file: a drawing as a whole, and one more for each symbol in it.</summary>
sealed partial class Sheet
{
    static readonly ConditionalWeakTable<ContentFile, Sheet?> Parsed = [];

    readonly XElement root;
    readonly Dictionary<string, XElement> elements = [];
    readonly Dictionary<string, Drawing> drawings = new(StringComparer.OrdinalIgnoreCase);

    Sheet(XElement root, string hash)
    {
        (this.root, Hash) = (root, hash);
        drawings[""] = new Drawing(this, root);
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id")?.Value is not { } id || !elements.TryAdd(id, element) || !IsSymbol(element))
                continue;
            drawings[id] = new Drawing(this, element);
            Symbols.Add(id);
        }
    }

    public List<string> Symbols { get; } = [];

    /// <summary>Tells this file's content from any other.</summary>
    public string Hash { get; }

    public static Sheet? Find(string path) => Content.Find($"art/{path}.svg") is { } file ? Parsed.GetValue(file, Parse) : null;

    public static Drawing? FindDrawing(string path)
    {
        string[] parts = path.Split(':', 2);
        return Find(parts[0])?.drawings.GetValueOrDefault(parts.Length > 1 ? parts[1] : "");
    }

    /// <summary>A document with one element's picture at the origin, and only the definitions that it needs.</summary>
    public string Extract(XElement element, string viewBox, Vector2 size)
    {
        var ns = root.Name.Namespace;
        var body = new XElement(ns + "g", Styling(element), element.Elements().Where(IsDrawn));
        var present = body.Descendants().Select(child => child.Attribute("id")?.Value).ToHashSet();
        var definitions = new XElement(ns + "defs");
        var pending = new Stack<XElement>([body]);
        while (pending.TryPop(out var next))
        {
            foreach (string id in References(next))
            {
                if (!present.Add(id) || !elements.TryGetValue(id, out var needed))
                    continue;
                // As a group, a symbol that another one uses keeps its own pivot and size.
                var copy = IsSymbol(needed)
                    ? new XElement(ns + "g", new XAttribute("id", id), Styling(needed), needed.Elements())
                    : new XElement(needed);
                definitions.Add(copy);
                pending.Push(copy);
            }
        }
        return new XElement(ns + "svg", new XAttribute("viewBox", viewBox), new XAttribute("width", size.X),
            new XAttribute("height", size.Y), definitions, new XElement(ns + "g", element == root ? null : Styling(root), body))
            .ToString(SaveOptions.DisableFormatting);
    }

    static Sheet? Parse(ContentFile file)
    {
        try
        {
            var bytes = file.ReadBytes();
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            return new Sheet(XElement.Load(reader), Convert.ToHexString(SHA256.HashData(bytes)));
        }
        catch (Exception error) when (error is XmlException or FormatException or IOException)
        {
            Log.Error($"Cannot read {file.Path}: {error.Message}");
            return null;
        }
    }

    static bool IsSymbol(XElement element) => element.Name.LocalName == "symbol";

    static bool IsDrawn(XElement element) => element.Name.LocalName is not ("symbol" or "defs");

    static IEnumerable<XAttribute> Styling(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name.LocalName is "opacity" or "color" or "paint-order"
            || attribute.Name.LocalName.StartsWith("fill") || attribute.Name.LocalName.StartsWith("stroke"));

    static IEnumerable<string> References(XElement element) =>
        from attribute in element.DescendantsAndSelf().Attributes()
        let id = attribute.Name.LocalName == "href"
            ? attribute.Value.TrimStart('#') : Url().Match(attribute.Value).Groups[1].Value
        where id.Length > 0
        select id;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
