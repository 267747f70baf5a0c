namespace Tavlox.Menus;

/// <summary>Swells a large button a little under the pointer, and when keys select it.</summary>
public sealed class GrowOnFocus : Component, IHoverListener, ISelectListener
{
    const float Factor = 1.04f, Seconds = 0.18f;

    public void OnPointerEnter(PointerEvent pointer) => Swell(true);

    public void OnPointerExit(PointerEvent pointer) => Swell(false);

    public void OnSelect() => Swell(UiFocus.UsesKeys || UiPointer.IsOver(SceneObject));

    public void OnDeselect() => Swell(false);

    void Swell(bool large) => Tween.Scale(SceneObject, Vector3.One * (large ? Factor : 1), Seconds).Eased(Ease.OutBack);
}
