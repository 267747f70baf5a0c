/*
 * Edits the loaded mission's tutoSteps list in place through a form of input fields.
 * RefreshInputFields copies the list into the fields and has to run first, since it sets numSteps,
 * the count that typed values are compared with. When a field's edit ends, OnSettingsChanged edits
 * the current step, opens another one or resizes the list. Edits and resizes finish in Send, which
 * passes on the whole list; opening another step sends nothing.
 */
using System.Globalization;
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// The makers' page of a mission's lesson arrows: how many there are, and where the one being edited points. Every change
/// is sent at once; the preview shows the arrows faintly from the edited one.
/// </summary>
public sealed class HelpArrowSettings : Component
{
    /// <summary>
    /// currentStepEdited counts from 0 while its field counts from 1, so index 2 is shown as 3.
    /// numSteps is the count last shown, which tells a newly typed count from an unchanged one.
    /// </summary>
    public int currentStepEdited, numSteps;
    public Toggle previewToggle = null!;
    public InputField currentStepInput = null!, numberStepsInput = null!;
    public InputField targetInput = null!, scaleInput = null!, directionInput = null!, xOffsetInput = null!, yOffsetInput = null!;

    static List<TutoItem>? Steps => Settings.levelData.tutoSteps;

    public static SceneObject Build()
    {
        var page = new HelpArrowSettings();
        var node = Ui.Column(Theme.SmallGap,
                Ui.Row(Theme.Gap,
                    Labelled("MakerArrowCount", Theme.Field("MakerZero", InputContent.Integer).Named("ArrowCount").As(out page.numberStepsInput)),
                    Labelled("MakerArrowEdited", Theme.Field("MakerOne", InputContent.Integer).Named("ArrowEdited").As(out page.currentStepInput))),
                Labelled("MakerArrowTarget", Theme.Field("MakerArrowTargetHint").Named("ArrowTarget").As(out page.targetInput)),
                Ui.Row(Theme.Gap,
                    Labelled("MakerArrowDirection", Theme.Field("MakerZero", InputContent.Integer).Named("ArrowDirection").As(out page.directionInput)),
                    Labelled("MakerArrowScale", Theme.Field("MakerOne", InputContent.Decimal).Named("ArrowScale").As(out page.scaleInput))),
                Ui.Row(Theme.Gap,
                    Labelled("MakerArrowX", Theme.Field("MakerZero", InputContent.Integer).Named("ArrowX").As(out page.xOffsetInput)),
                    Labelled("MakerArrowY", Theme.Field("MakerZero", InputContent.Integer).Named("ArrowY").As(out page.yOffsetInput))),
                Theme.Caption("MakerArrowDirections"),
                Theme.Setting("MakerPreview", Theme.Switch("PreviewSwitch", page.OnPreviewToggleChanged).As(out page.previewToggle)))
            .With(page).Named("ArrowsPage");
        // The fields exist only once the tree above has run its As(out ...) calls. One handler
        // serves them all because OnSettingsChanged works out for itself what was changed.
        foreach (var field in new[] { page.numberStepsInput, page.currentStepInput, page.targetInput, page.directionInput,
                     page.scaleInput, page.xOffsetInput, page.yOffsetInput })
            field.EndAction = _ => page.OnSettingsChanged();
        return node;
    }

    static SceneObject Labelled(string term, SceneObject field) => Ui.Column(2, Theme.Caption(term), field).Grow();

    public void RefreshInputFields()
    {
        if (Steps is not { } steps)
            return;

        numSteps = steps.Count;
        numberStepsInput.SetSilently(Text(numSteps));
        // Math.Clamp throws when the maximum lies below the minimum, so the inner Max turns the -1
        // of an empty list into 0. The index is then 0, and the check below leaves the detail
        // fields as they are.
        currentStepEdited = Math.Clamp(currentStepEdited, 0, Math.Max(0, numSteps - 1));
        currentStepInput.SetSilently(Text(currentStepEdited + 1));
        if (currentStepEdited >= steps.Count)
            return;

        var step = steps[currentStepEdited];
        directionInput.SetSilently(Text((int)step.direction));
        scaleInput.SetSilently(step.scale.ToString(CultureInfo.InvariantCulture));
        xOffsetInput.SetSilently(step.xOffset.ToString(CultureInfo.InvariantCulture));
        yOffsetInput.SetSilently(step.yOffset.ToString(CultureInfo.InvariantCulture));
        targetInput.SetSilently(step.targetObject);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The same count and step edits that step; another step number opens it; another count adds or removes steps.</summary>
    public void OnSettingsChanged()
    {
        if (Steps is not { } steps || !TryInt(numberStepsInput.Text, out var wanted))
            return;

        wanted = Math.Max(0, wanted);
        // Text that is no whole number leaves shown at 0, which matches no step; with an unchanged
        // count that opens the first step, as -1 is clamped to 0.
        TryInt(currentStepInput.Text, out var shown);
        if (wanted == numSteps && shown == currentStepEdited + 1)
            EditStep(steps);
        else if (wanted == numSteps)
        {
            numSteps = steps.Count;
            currentStepEdited = Math.Clamp(shown - 1, 0, Math.Max(0, numSteps - 1));
            currentStepInput.SetSilently(Text(currentStepEdited + 1));
            RefreshInputFields();
        }
        else
            Resize(steps, wanted);
    }

    // A field that does not read stops the edit there; what it changed before stays.
    void EditStep(List<TutoItem> steps)
    {
        if (currentStepEdited >= steps.Count)
            return;

        var step = steps[currentStepEdited];
        // The chain ends at the first failure, before Send: with direction 2 and scale "abc" the
        // direction is written, but the offsets and target are left alone and nothing is sent.
        if (!Write(directionInput, value => step.direction = (TutoItem.e_directions)value)
            || !WriteScale(step)
            || !Write(xOffsetInput, value => step.xOffset = value)
            || !Write(yOffsetInput, value => step.yOffset = value))
            return;

        if (targetInput.Text.Length > 0)
            step.targetObject = targetInput.Text.Trim();
        Send(steps);
        LessonsManager.instance?.initTuto();
    }

    /// <summary>
    /// False means the text is not an int, such as "1.5" or a number too large. An empty field
    /// succeeds without calling write, so the stored value stays.
    /// </summary>
    static bool Write(InputField field, Action<int> write)
    {
        if (field.Text.Length == 0)
            return true;
        if (!TryInt(field.Text, out var value))
            return false;

        write(value);
        return true;
    }

    /// <summary>
    /// A comma is read as a decimal point, so "1,5" gives 1.5. The finite check is needed because
    /// float.TryParse accepts "NaN" and turns "1e50" into infinity.
    /// </summary>
    bool WriteScale(TutoItem step)
    {
        if (scaleInput.Text.Length == 0)
            return true;
        if (!float.TryParse(scaleInput.Text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
            || !float.IsFinite(scale))
            return false;

        step.scale = scale;
        return true;
    }

    /// <summary>
    /// Cuts or adds at the end, so the remaining steps keep their numbers. RefreshInputFields then
    /// clamps the edited index to the new count: going from 5 steps to 2 while editing index 4 ends
    /// at index 1, shown as 2.
    /// </summary>
    void Resize(List<TutoItem> steps, int wanted)
    {
        if (wanted < steps.Count)
            steps.RemoveRange(wanted, steps.Count - wanted);
        while (steps.Count < wanted)
            steps.Add(new TutoItem { scale = 1 });
        currentStepEdited = Math.Clamp(currentStepEdited, 0, Math.Max(0, numSteps - 1));
        currentStepInput.SetSilently(Text(currentStepEdited + 1));
        RefreshInputFields();
        Send(steps);
    }

    static void Send(List<TutoItem> steps) => ApiConnection.LevelMissionUpdateLessonSteps(Settings.levelData.iD, steps);

    /// <summary>
    /// Hands the choice to the running mission through its fields, set before the call because
    /// initTuto takes no arguments.
    /// </summary>
    public void OnPreviewToggleChanged(bool value)
    {
        if (Steps is null || LessonsManager.instance is not { } run)
            return;

        (run.preview, run.previewStep) = (value, currentStepEdited);
        run.initTuto();
    }
}
