namespace Tavlox.Engine;

/// <summary>Descendants are neither drawn nor hit outside this rectangle.</summary>
public sealed class ClipArea : UiComponent
{
    protected override void OnEnable() => UiRect.clip = this;

    protected override void OnDisable() => SceneObject.UiRect?.clip = null;
}
