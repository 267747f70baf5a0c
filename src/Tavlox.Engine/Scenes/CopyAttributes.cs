namespace Tavlox.Engine;

/// <summary>Makes a clone copy a field that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Keeps a public field out of clones, which start with its initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Gives every clone its own copy of an object of this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedByValueAttribute : Attribute;

/// <summary>Something that clones use together, such as a sprite or a clip.</summary>
public interface IShared;
