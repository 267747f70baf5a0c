namespace Tavlox.Server.Chat;

/// <summary>
/// One thing said in the chat, as it travels between servers. <see cref="Origin"/> names the server that sent it, so
/// that each knows which players are its own. Names and ids are always the accounts' own.
/// </summary>
sealed record ChatNote(ChatNoteKind Kind, string Origin, string UserId, string Username, string To = "", string Content = "");

enum ChatNoteKind
{
    General,
    Direct,
    Joined,
    Left,
}
