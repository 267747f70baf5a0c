namespace Tavlox.Social;

/// <summary>The chat's input line, which can be asked to put its caret at the end on the next frame.</summary>
public sealed class ChatInputField : InputField
{
    public bool moveToEnd;

    public void MoveToEnd() => moveToEnd = true;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!moveToEnd || UiFocus.Selected != SceneObject)
            return;

        moveToEnd = false;
        MoveCaretToEnd();
    }
}
