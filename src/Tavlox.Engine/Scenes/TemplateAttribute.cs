namespace Tavlox.Engine;

/// <summary>
/// Registers a static function that builds a dormant <see cref="SceneObject"/> under a path. The build lists these functions
/// for the engine to register, so none may be private.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
