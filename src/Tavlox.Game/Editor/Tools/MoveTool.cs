namespace Tavlox.Editor;

/// <summary>Carries the selected object until a click sets it down on a free place.</summary>
sealed class MoveTool : CarryTool
{
    protected override void OnPress()
    {
        if (TrySetDown())
            LevelEditor.StopState();
        else
            Current.FeedBackCantPlace();
    }
}
