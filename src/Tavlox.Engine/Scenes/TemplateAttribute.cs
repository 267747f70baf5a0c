namespace Tavlox.Engine;

/// <summary>Registers a static function that builds a dormant <see cref="SceneObject"/> under a path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
