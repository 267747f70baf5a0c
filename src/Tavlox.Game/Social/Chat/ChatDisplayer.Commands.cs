namespace Tavlox.Social;

public sealed partial class ChatDisplayer
{
    /// <summary>Why a command could not run. It never leaves <see cref="parseCommand"/>.</summary>
    public sealed class CommandException(CommandException.Type type, string what) : Exception(what)
    {
        public enum Type { USER_NOT_FOUND, COMMAND_UNKNOWN, INVALID_ARGUMENT_COUNT }

        public readonly Type e_type = type;
        public readonly string e_what = what;
    }

    public void parseCommand(string cmd)
    {
        // Only a leading "@" stands for the whisper command: one inside the message stays as it is.
        var line = cmd.StartsWith('@') ? "/w " + cmd[1..] : cmd;
        var pieces = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var word = pieces.Length > 0 ? pieces[0][1..].ToLowerInvariant() : "";
        // A line that is no command is the player's own words, as is all that follows a command: neither is logged.
        Log.Info(UsageOf(word) is not null || word is "h" or "help"
            ? "Looking for command \"" + word + "\" with " + (pieces.Length - 1) + " args"
            : "Looking for a command that does not exist");
        try
        {
            Run(word, pieces);
        }
        catch (CommandException failure)
        {
            var usage = UsageOf(word);
            AddInfo(failure.e_type == CommandException.Type.INVALID_ARGUMENT_COUNT && usage is not null
                ? usage : () => Prefix(failure.e_type) + failure.e_what, ChatMessageInfo.Type.WARNING);
        }
    }

    void Run(string word, string[] pieces)
    {
        switch (word)
        {
            case "h" or "help":
                AddInfo(() => Localisation.Translate("Chat/helpstring") + "\n" + Localisation.Translate("Chat/otherCommands")
                    + "\n/block user\n/report user\n/whisper user\n" + Localisation.Translate("Chat/helpWhisperAt") + "\n",
                    ChatMessageInfo.Type.INFO);
                break;
            case "w" or "whisper":
                var (player, words) = Named(pieces, WhisperUsage());
                Log.Info("Sending a private message to \"" + player.username + "\"");
                SendDirectMessage(player, string.Join(' ', pieces.Skip(words)));
                break;
            case "r" or "report":
                var (reported, _) = Named(pieces, ReportUsage());
                Log.Info("reporting user \"" + reported.username + "\"");
                chat.ReportUser(reported);
                break;
            case "b" or "block":
                var (blocked, _) = Named(pieces, BlockUsage());
                Log.Info("blocking user \"" + blocked.username + "\"");
                chat.BlockUser(blocked);
                break;
            default:
                throw new CommandException(CommandException.Type.COMMAND_UNKNOWN, "");
        }
    }

    static string WhisperUsage() =>
        Localisation.Translate("Whisper") + "\n/w Username your message \n[or] \n@Username your message";

    static string ReportUsage() => Localisation.Translate("Report") + "\n/report Username";

    static string BlockUsage() => Localisation.Translate("Block") + "\n/block Username";

    static Func<string>? UsageOf(string word) => word switch
    {
        "w" or "whisper" => WhisperUsage,
        "r" or "report" => ReportUsage,
        "b" or "block" => BlockUsage,
        _ => null,
    };

    /// <summary>
    /// The player named from the second piece on, matched exactly, and how many pieces the command and the name take.
    /// Names may hold spaces, as the message menu and the players list write them: when the second piece alone names
    /// nobody, it is tried with the pieces after it.
    /// </summary>
    (Chat.ChatUser Player, int Taken) Named(string[] pieces, string usage)
    {
        if (pieces.Length < 2)
            throw new CommandException(CommandException.Type.INVALID_ARGUMENT_COUNT, usage);

        for (var end = 2; end <= pieces.Length; end++)
        {
            var player = chat.getFirstChatUserByName(string.Join(' ', pieces[1..end]));
            if (player.userId != chat.invalidUser.userId)
                return (player, end);
        }
        throw new CommandException(CommandException.Type.USER_NOT_FOUND, pieces[1]);
    }

    static string Prefix(CommandException.Type type) => type switch
    {
        CommandException.Type.USER_NOT_FOUND => Localisation.Translate("Chat/UserNotFound") + " ",
        CommandException.Type.COMMAND_UNKNOWN => Localisation.Translate("Chat/CommandUnknow") + "\n" + Localisation.Translate("Chat/typeForHelp"),
        _ => "",
    };
}
