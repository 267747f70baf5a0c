namespace Tavlox.Menus;

/// <summary>How a popup was left.</summary>
public struct ResultPopup
{
    public bool isData;
    public object? dynamicData;

    /// <summary>What was typed into an input popup.</summary>
    public string? str;

    /// <summary>The seconds it was open.</summary>
    public float timeWatch;

    public bool hasAccepted;
}
