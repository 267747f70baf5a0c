namespace Tavlox.Engine;

/// <summary>Names the <see cref="IBootList"/> that the build wrote for this assembly.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class BootListAttribute(Type list) : Attribute
{
    public Type List { get; } = list;
}
