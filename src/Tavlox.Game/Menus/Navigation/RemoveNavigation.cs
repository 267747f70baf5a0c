namespace Tavlox.Menus;

/// <summary>Takes the toggle beside it out of reach of keys and gamepads.</summary>
public sealed class RemoveNavigation : Component
{
    protected override void OnStart() => Get<Toggle>()?.Navigation = NavigationMode.None;
}
