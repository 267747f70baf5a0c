namespace Tavlox.Menus;

/// <summary>The data of a popup that asks for a text.</summary>
public sealed class PopupInputData : GenericPopupData
{
    public string defaultInputTxt = "...";
}
