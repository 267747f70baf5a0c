namespace Tavlox.Learning;

/// <summary>
/// One step of the adventure tutorial: what the guide says, where it walks (from the target, on the screen), the control
/// to lift above the dark when <see cref="createCopy"/> is set, and whether a press on it goes on to the next step.
/// </summary>
public sealed record TutoAdventureStep(
    string text, Vector3 targetPos, SceneObject? target, Vector3 offset, bool callNext, Vector3 scale, bool createCopy)
{
    /// <summary>A control that is looked for when the step shows, for a target that the editor makes later.</summary>
    public string? targetName { get; init; }

    public static TutoAdventureStep InitStep(string term, Vector3 targetPos, SceneObject? target, Vector3 offset,
        Vector3 scale, bool callNext, bool createCopy) =>
        new(Localisation.Translate(term), targetPos, target, offset, callNext, scale, createCopy);
}
