namespace Tavlox.Objects;

/// <summary>Hides an object on the one family of graphics drivers that cannot draw it.</summary>
public sealed class ShaderToggle : Component
{
    protected override void OnStart()
    {
        if (Graphics.DeviceVendor == "ATI")
            SceneObject.Active = false;
    }
}
