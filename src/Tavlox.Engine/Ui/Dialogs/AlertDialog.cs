namespace Tavlox.Engine;

/// <summary>A message with one or two buttons.</summary>
public sealed class AlertDialog : Dialog
{
    public Label Body = null!;

    public static SceneObject Build()
    {
        var alert = new AlertDialog();
        return Frame(alert, "DialogAlert", Ui.Text("", Theme.ButtonSize).Centred().As(out alert.Body));
    }
}
