using Tavlox.Core;

namespace Tavlox.Runtime;

/// <summary>
/// One thing said. It stays <c>Duration</c> seconds once shown whole, and <c>MinDuration</c> from its start. Said as a
/// term, it is worded in the language of the moment.
/// </summary>
public sealed record DialogLine(string Said, string Speaker, Sprite? Portrait, float Duration, float MinDuration, bool Skippable,
    bool IsTerm = false)
{
    public string Text => IsTerm ? Localisation.TranslateOrTerm(Said) : Said;

    public bool IsPicture => Text.StartsWith('*') && Text.EndsWith('*');

    public string PictureName => IsPicture && Text.Length > 2 ? Text[1..^1] : "";

    public string Words => IsPicture ? "" : Text.Replace("*", "");

    /// <summary>The text comes from a level's author, so only a plain name may become part of a path.</summary>
    public Sprite? FindPicture()
    {
        if (PictureName.Length == 0 || !PictureName.All(char.IsAsciiLetterOrDigit))
            return null;

        var folder = MobileHelper.Instance.IsPlatformMobile() ? "DialogsImgsMobile" : "DialogImgs";
        return Sprite.Find($"Adventure/{folder}/{PictureName}");
    }
}
