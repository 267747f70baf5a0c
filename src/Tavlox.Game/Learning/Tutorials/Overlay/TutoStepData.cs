namespace Tavlox.Learning;

/// <summary>One queued step of a bubble tutorial.</summary>
public sealed class TutoStepData
{
    public List<BubbleTuto> bubbleList = [];

    /// <summary>When this step ends and more are queued, the next one shows at once.</summary>
    public bool goNextStep;

    /// <summary>The element copied above the dimmed screen while the step lasts.</summary>
    public SceneObject? highlightTarget;

    public List<BubbleTuto> BubbleList { get => bubbleList; set => bubbleList = value; }
}
