using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>The pieces of a lesson step: the dark mask, the copy of the target above it, and the arrow.</summary>
static class LessonArrow
{
    const float Size = 72, Darkness = 0.6f;

    /// <summary>The dark, above every popup but the pause menu, for which it and all that stands on it make way.</summary>
    public static SceneObject Mask(SceneObject ui, float? faint)
    {
        var mask = Ui.Canvas("LessonMask", SortingLayerNames.PopupSystem, 5,
                Ui.Fill(Color.Black.WithAlpha(faint ?? Darkness)).Stretch().Named("Dark").Blocking(faint is null))
            .Stretch().With(new PauseGiveWay());
        return mask.Clone(ui);
    }

    /// <summary>A copy the same size as the target, standing on it; pressing it runs <paramref name="pressed"/>.</summary>
    public static SceneObject Lift(SceneObject target, SceneObject mask, Action pressed)
    {
        var copy = target.Clone(mask).Named(target.Name + "(Lesson)");
        var rect = copy.UiRect!;
        rect.IgnoreLayout = true;
        rect.SetAnchors(Anchor.Centre, Anchor.Centre);
        rect.Size = target.UiRect!.Size;
        rect.MoveToScreenPoint(target.UiRect.ScreenRect.Center);
        var buttons = copy.GetAllInChildren<Button>();
        if (buttons.Count == 0)
            copy.OnClick(pressed);
        foreach (var button in buttons)
            button.Action = pressed;
        return copy;
    }

    /// <summary>The arrow is drawn pointing up; a step turns it towards its target.</summary>
    public static SceneObject Arrow(SceneObject mask, TutoItem step)
    {
        var arrow = Ui.Image("ui/learn:arrow").Size(Size).Named("LessonArrow").Blocking(false).Clone(mask);
        arrow.UiRect!.IgnoreLayout = true;
        arrow.Transform.LocalScale = new Vector3(step.scale == 0 ? 1 : step.scale, step.scale == 0 ? 1 : step.scale, 1);
        arrow.Transform.LocalAngle = step.direction switch
        {
            TutoItem.e_directions.DOWN => 0,
            TutoItem.e_directions.LEFT => 270,
            TutoItem.e_directions.RIGHT => 90,
            _ => 180,
        };
        return arrow;
    }

    /// <summary>
    /// Keeps the copy on its target and of its size: a target that has just been shown may not have been laid out yet
    /// when the copy is made.
    /// </summary>
    public static void Follow(SceneObject copy, SceneObject target)
    {
        var (rect, size) = (copy.UiRect!, target.UiRect!.Size);
        if (rect.Size != size)
            rect.Size = size;
        rect.MoveToScreenPoint(target.UiRect.ScreenRect.Center);
    }
}
