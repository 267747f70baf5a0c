namespace Tavlox.Learning;

/// <summary>The edit tutorial's two lines of explanation; that tutorial fills them and wires the button.</summary>
public sealed class PopupTutoEdit : Component
{
    public Label Desc1 = null!, Desc2 = null!;
    public SceneObject OkBtn = null!;
}
