namespace Tavlox.Engine;

/// <summary>Finds what is on the screen as a player would, for scripted play.</summary>
public static class UiQuery
{
    static readonly Vector2[] Pushes = [Vector2.Up, Vector2.Down, Vector2.Left, Vector2.Right];

    /// <summary>The usable control with that object name, or with that text or term on it; one in view comes first.</summary>
    public static Control? FindControl(string nameOrLabel) => Control.Live
        .Where(control => control.SceneObject.Name == nameOrLabel || Shows(control.SceneObject, nameOrLabel))
        .Where(control => control.IsReachable)
        .OrderBy(control => !control.IsInView)
        .ThenBy(control => control.SceneObject.Name != nameOrLabel)
        .FirstOrDefault();

    /// <summary>Any shown rectangle with that name, or label with that text or term; control or not, covered or not.</summary>
    public static UiRect? Find(string nameOrLabel) => FindControl(nameOrLabel)?.UiRect
        ?? Shown<UiRect>().FirstOrDefault(rect => rect.SceneObject.Name == nameOrLabel)
        ?? Shown<Label>().FirstOrDefault(label => Says(label, nameOrLabel))?.UiRect;

    /// <summary>The pixel to click, once any list that holds it has been scrolled there.</summary>
    public static Vector2 PointOf(UiRect rect)
    {
        if (rect.SceneObject.Parent?.GetInParents<ScrollView>() is { } list)
            list.Offset = list.OffsetShowing(rect);
        return rect.ScreenRect.Center;
    }

    /// <summary>The first push of the shortest way from the selection to a control; null if no way leads there.</summary>
    public static Vector2? PushTowards(Control target)
    {
        if (UiFocus.Current is not { } start)
            return null;

        var firstPushes = new Dictionary<Control, Vector2?> { [start] = null };
        for (var open = new Queue<Control>([start]); !firstPushes.ContainsKey(target) && open.TryDequeue(out var from);)
        {
            var keepsSidewaysPushes = from is Slider or InputField { IsEditing: true };
            foreach (var push in Pushes.Where(push => push.X == 0 || !keepsSidewaysPushes))
            {
                if (UiFocus.Neighbour(from, push) is { } next && firstPushes.TryAdd(next, firstPushes[from] ?? push))
                    open.Enqueue(next);
            }
        }
        return firstPushes.GetValueOrDefault(target);
    }

    public static IEnumerable<Label> Labels() => Shown<Label>().Where(label => label.Alpha > 0);

    public static IEnumerable<string> Texts() => Labels().Select(label => label.Text);

    /// <summary>The names of the usable controls, for the message of a search that failed.</summary>
    public static IEnumerable<string> ControlNames() =>
        Control.Live.Where(control => control.IsReachable).Select(control => control.SceneObject.Name);

    static IEnumerable<T> Shown<T>() where T : Component =>
        Canvas.Live.Where(canvas => canvas.IsRoot).SelectMany(canvas => canvas.GetAllInChildren<T>());

    static bool Shows(SceneObject node, string text) => node.GetAllInChildren<Label>().Any(label => Says(label, text));

    static bool Says(Label label, string text) => label.Text == text || label.Term == text;
}
