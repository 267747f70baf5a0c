namespace Tavlox.Menus;

/// <summary>Shows its object only while a gamepad is connected.</summary>
public sealed class PadSign : Component
{
    protected override void OnStart() => ControllerSystem.Instance.AddSignAfterLoad(SceneObject);
}
