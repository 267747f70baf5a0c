/*
 * Makes and fills a chat row that carries a line of the window's own rather than a player's
 * message. Build lays out the template, a coloured bar beside a label, and ChatDisplayer clones it
 * and calls Initialize on the clone. A row given a function for its text can be worded again by
 * Reword, which ChatDisplayer calls on its rows when the language changes.
 */
namespace Tavlox.Social;

/// <summary>A line of the chat itself: a greeting, a help text, a warning.</summary>
public sealed class ChatMessageInfo : Component
{
    public const string TemplatePath = "Chat/MessageInfo";

    public enum Type { INFO, WARNING, SYSTEM }

    public Label text_Message = null!;
    public List<Image> img_Decorators = [];
    public Color color_Info = Theme.Sky, color_Warning = Theme.Peach, color_System = Theme.Mist;
    public string message = "";
    public DateTime time;

    /// <summary>
    /// Null for a row initialised with a plain string, which Reword then leaves as it stands.
    /// </summary>
    Func<string>? wording;

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var row = new ChatMessageInfo();
        Image bar = null!;
        var built = Ui.Row(Theme.Gap,
                Ui.Fill(Theme.Sky).Width(4).As(out bar),
                Ui.Text("", Theme.BodySize).Grow().As(out row.text_Message))
            .Padded(new Insets(4, 4, 4, 4)).With(row).Named("ChatMessageInfo");
        // SetColor paints what is in this list, so the bar takes the row's colour along with the
        // text.
        row.img_Decorators.Add(bar);
        return built;
    }

    public void Initialize(string message, Type type)
    {
        (this.message, time) = (message, Clock.Now);
        text_Message.Text = message;
        switch (type)
        {
            case Type.SYSTEM:
                SetColor(color_System);
                break;
            case Type.WARNING:
                SetColor(color_Warning);
                break;
            case Type.INFO:
                SetColor(color_Info);
                break;
        }
    }

    /// <summary>A line of the chat's own, worded again whenever the language changes.</summary>
    public void Initialize(Func<string> wording, Type type)
    {
        // The string overload sets the text, time and colour once; Reword later replaces only the
        // text, so the row keeps its time and colour.
        Initialize(wording(), type);
        this.wording = wording;
    }

    public void Reword()
    {
        if (wording is not null)
            message = text_Message.Text = wording();
    }

    public void SetColor(Color color)
    {
        text_Message.Color = color;
        foreach (var image in img_Decorators)
            image.Color = color;
    }
}
