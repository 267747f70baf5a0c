/*
 * Loads and saves bindings as a list of Input elements, matched to the scheme by position. Read
 * always starts from the scheme and lays saved values over it, so the result has the scheme's
 * length and order. Apply and ToElement must agree on the attribute names.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tavlox.Engine;

/// <summary>The XML form of the bindings. An element counts only where the scheme has the same name in the same place.</summary>
static class BindingsFile
{
    public static Binding[] Read(string path, IReadOnlyList<Binding> scheme)
    {
        if (!File.Exists(path))
        {
            Log.Warning("No Saved Bindings Found");
            return [.. scheme];
        }

        try
        {
            var saved = XElement.Parse(File.ReadAllText(path)).Elements("Input").ToList();
            // With three saved elements and a scheme of five, the last two keep their defaults.
            // The list is built inside the try, so a fault in any element reaches the catch.
            return [.. scheme.Select((binding, i) => Apply(saved.ElementAtOrDefault(i), binding))];
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException or IOException)
        {
            Log.Warning("Bindings Error");
            // One bad element gives up the whole file, so the player gets the plain scheme and not
            // a mixture.
            AtomicFile.SetAside(path, error.Message);
            return [.. scheme];
        }
    }

    public static void Write(string path, IEnumerable<Binding> bindings) =>
        AtomicFile.TryWrite(path, new XElement("KeyBindings", bindings.Select(ToElement)).ToString());

    static Binding Apply(XElement? saved, Binding binding)
    {
        // A different name means that the scheme has changed at this place, so the saved keys
        // belong to something else.
        if (saved is null || (string?)saved.Attribute("Name") != binding.Name)
            return binding;

        // A missing attribute is raised as a FormatException because Read catches that and falls
        // back.
        XAttribute Field(string name) => saved.Attribute(name) ?? throw new FormatException($"{name} is missing");

        // Name and UniqueName stay the scheme's own. A sensitivity that is infinite or not a
        // number is replaced by the scheme's, without failing the file.
        return binding with
        {
            Type = (BindingType)(int)Field("Type"),
            PositivePrimary = (Key)(int)Field("PositivePrimary"),
            PositiveSecondary = (Key)(int)Field("PositiveSecondary"),
            NegativePrimary = (Key)(int)Field("NegativePrimary"),
            NegativeSecondary = (Key)(int)Field("NegativeSecondary"),
            TargetController = (int)Field("TargetController"),
            Axis = (int)Field("Axis"),
            Invert = bool.Parse(Field("Invert").Value),
            Sensitivity = (float)Field("Sensitivity") is var value && float.IsFinite(value) ? value : binding.Sensitivity,
        };
    }

    /// <summary>
    /// Enums are written as numbers, which Apply casts back, so renumbering a Key or BindingType
    /// changes what saved files mean.
    /// </summary>
    static XElement ToElement(Binding binding) => new("Input",
        new XAttribute("Name", binding.Name),
        new XAttribute("UniqueName", binding.UniqueName),
        new XAttribute("Type", (int)binding.Type),
        new XAttribute("PositivePrimary", (int)binding.PositivePrimary),
        new XAttribute("PositiveSecondary", (int)binding.PositiveSecondary),
        new XAttribute("NegativePrimary", (int)binding.NegativePrimary),
        new XAttribute("NegativeSecondary", (int)binding.NegativeSecondary),
        new XAttribute("TargetController", binding.TargetController),
        new XAttribute("Axis", binding.Axis),
        new XAttribute("Invert", binding.Invert.ToString()),
        new XAttribute("Sensitivity", binding.Sensitivity));
}
