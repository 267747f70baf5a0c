namespace Tavlox.Engine;

/// <summary>Fades, disables or hides from the pointer a whole branch of the interface.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    protected override void OnEnable() => UiRect.group = this;

    protected override void OnDisable() => SceneObject.UiRect?.group = null;
}
