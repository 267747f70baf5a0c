namespace Tavlox.Menus;

/// <summary>Swells a large button a little under the pointer.</summary>
public sealed class GrowOnFocus : Component, IHoverListener
{
    const float Factor = 1.04f, Seconds = 0.18f;

    public void OnPointerEnter(PointerEvent pointer) => Tween.Scale(SceneObject, Vector3.One * Factor, Seconds).Eased(Ease.OutBack);

    public void OnPointerExit(PointerEvent pointer) => Tween.Scale(SceneObject, Vector3.One, Seconds).Eased(Ease.OutQuad);
}
