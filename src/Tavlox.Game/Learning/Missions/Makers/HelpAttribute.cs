namespace Tavlox.Learning;

/// <summary>A note for the makers on what a setting does; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HelpAttribute(string text) : Attribute
{
    public string text = text;
}
