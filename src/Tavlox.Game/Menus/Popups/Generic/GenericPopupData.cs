namespace Tavlox.Menus;

/// <summary>What a generic popup says and how it behaves.</summary>
[CopiedByValue]
public class GenericPopupData
{
    /// <summary>Null leaves the template's text.</summary>
    public string? mainText, title;

    /// <summary>Null takes the template of <see cref="type"/>.</summary>
    public string? prefabName;

    public PopupType type;
    public PopinAnimType anim;

    /// <summary>Runs when the close button is pressed.</summary>
    public Action? onClose;

    public Action<ResultPopup>? onResult;
    public bool closeWhenClickOut = true;
    public bool isPooling = true;

    /// <summary>The popup animates itself, and reports no result.</summary>
    public bool hasSpecialAnim;

    /// <summary>When it is not pooled it is destroyed, not merely hidden.</summary>
    public bool isDestroy;
}
