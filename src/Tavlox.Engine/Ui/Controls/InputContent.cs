namespace Tavlox.Engine;

/// <summary>What an input field accepts.</summary>
public enum InputContent { Any, Integer, Decimal, Password }
