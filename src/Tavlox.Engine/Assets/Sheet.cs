using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tavlox.Engine;

/// <summary>
/// One SVG file: a drawing as a whole, and one more for each symbol in it. The file's elements weigh several times what
/// the file does, and are wanted only while a drawing of it is first painted, so they are held only until the next
/// collection and read again when wanted after it.
/// </summary>
sealed partial class Sheet
{
    static readonly ConditionalWeakTable<ContentFile, Sheet?> Parsed = [];

    readonly ContentFile file;
    readonly Dictionary<string, Drawing> drawings = new(StringComparer.OrdinalIgnoreCase);
    readonly Lock reading = new();
    readonly WeakReference<Elements> read;

    Sheet(ContentFile file, Elements elements, string hash)
    {
        (this.file, read, Hash) = (file, new(elements), hash);
        drawings[""] = new Drawing(this, "", elements.Root);
        foreach (var (id, element) in elements.ById)
        {
            if (!IsSymbol(element))
                continue;
            drawings[id] = new Drawing(this, id, element);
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
        return Find(parts[0])?.DrawingOf(parts.Length > 1 ? parts[1] : "");
    }

    /// <summary>
    /// A document with the picture of the element of that id (the whole file's for "") at the origin, and only the
    /// definitions that it needs.
    /// </summary>
    public string Extract(string id, string viewBox, Vector2 size)
    {
        var (root, elements) = ReadElements();
        var element = id.Length == 0 ? root : elements[id];
        var ns = root.Name.Namespace;
        var body = new XElement(ns + "g", Styling(element), element.Elements().Where(IsDrawn));
        var present = body.Descendants().Select(child => child.Attribute("id")?.Value).ToHashSet();
        var definitions = new XElement(ns + "defs");
        var pending = new Stack<XElement>([body]);
        while (pending.TryPop(out var next))
        {
            foreach (string reference in References(next))
            {
                if (!present.Add(reference) || !elements.TryGetValue(reference, out var needed))
                    continue;
                // As a group, a symbol that another one uses keeps its own pivot and size.
                var copy = IsSymbol(needed)
                    ? new XElement(ns + "g", new XAttribute("id", reference), Styling(needed), needed.Elements())
                    : new XElement(needed);
                definitions.Add(copy);
                pending.Push(copy);
            }
        }
        return new XElement(ns + "svg", new XAttribute("viewBox", viewBox), new XAttribute("width", size.X),
            new XAttribute("height", size.Y), definitions, new XElement(ns + "g", element == root ? null : Styling(root), body))
            .ToString(SaveOptions.DisableFormatting);
    }

    Elements ReadElements()
    {
        lock (reading)
        {
            if (!read.TryGetTarget(out var elements))
                read.SetTarget(elements = Elements.Of(file.ReadBytes()));
            return elements;
        }
    }

    /// <summary>The drawing of that id in this file, "" for the whole of it.</summary>
    internal Drawing? DrawingOf(string id) => drawings.GetValueOrDefault(id);

    internal static Sheet? Parse(ContentFile file)
    {
        try
        {
            var bytes = file.ReadBytes();
            return new Sheet(file, Elements.Of(bytes), Convert.ToHexString(SHA256.HashData(bytes)));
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

    /// <summary>The file's root element, and its elements by id, the first of each id.</summary>
    sealed record Elements(XElement Root, Dictionary<string, XElement> ById)
    {
        public static Elements Of(byte[] bytes)
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            var root = XElement.Load(reader);
            var byId = new Dictionary<string, XElement>();
            foreach (var element in root.Descendants())
                if (element.Attribute("id")?.Value is { } id)
                    byId.TryAdd(id, element);
            return new Elements(root, byId);
        }
    }
}
