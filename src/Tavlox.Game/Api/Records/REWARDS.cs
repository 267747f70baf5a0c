namespace Tavlox.Api;

/// <summary>The currency that an achievement pays in.</summary>
public enum REWARDS { none, softCurrency, hardCurrency }
