namespace Tavlox.Learning;

/// <summary>
/// A tutorial told in bubbles over a step overlay: a queue of steps whose first is the one on screen. The overlay is made
/// the first time a step shows in a scene, and kept, hidden, between steps. What a step lifts and where its bubbles stand
/// is the tutorial's own.
/// </summary>
public abstract class BubbleTutorial : Component
{
    public List<TutoStepData> steps { get; } = [];

    /// <summary>The overlay of this scene, or null before the first step or once its scene has gone.</summary>
    public SceneObject? step { get; private set; }

    /// <summary>A step is on screen, from its start to the end of the last one that leads on.</summary>
    public bool displayingStep { get; protected set; }

    protected TutoStepItem? Overlay => step.OrNull()?.Get<TutoStepItem>();

    public static BubbleTuto InitBubble(Vector3 pos, string text, float w, float h, bool hasButton, bool hasArrow,
        Vector3 arrowPos, float arrowRot, Vector2 arrowSize, Transform? parent) => new()
        {
            pos = pos, text = text, width = w, height = h, hasButton = hasButton, hasArrow = hasArrow, arrowPos = arrowPos,
            arrowRot = arrowRot, arrowSize = arrowSize, parentTransform = parent,
        };

    /// <summary>Queues a step; the caller may reuse its list of bubbles afterwards.</summary>
    public void AddNewStep(bool goNextStep, SceneObject? target, List<BubbleTuto> bubbleList) =>
        steps.Add(new TutoStepData { goNextStep = goNextStep, highlightTarget = target, bubbleList = [.. bubbleList] });

    /// <summary>Makes the overlay in the scene that is loaded.</summary>
    public abstract SceneObject CreateStepItem();

    /// <summary>Brings up the overlay for the first queued step, made for this scene if it has none; false with no step.</summary>
    protected bool BeginStep(out TutoStepItem overlay, out TutoStepData shown)
    {
        (overlay, shown) = (null!, null!);
        if (steps.Count == 0)
            return false;

        displayingStep = true;
        if (Overlay is null)
            step = CreateStepItem();
        step!.Active = true;
        (overlay, shown) = (Overlay!, steps[0]);
        return true;
    }

    /// <summary>Shows each bubble of the step on screen for which the overlay has a bubble object.</summary>
    protected void ShowBubbles(TutoStepItem overlay, Action<BubbleTuto, int> show)
    {
        var bubbles = steps.FirstOrDefault()?.bubbleList ?? [];
        for (var index = 0; index < bubbles.Count && index < overlay.bubbles.Count; index++)
            show(bubbles[index], index);
    }

    /// <summary>Drops the step on screen; true when another is queued and the dropped one leads on to it.</summary>
    protected bool DropStep()
    {
        if (steps.Count == 0)
            return false;

        var ended = steps[0];
        steps.RemoveAt(0);
        return steps.Count > 0 && ended.goNextStep;
    }
}
