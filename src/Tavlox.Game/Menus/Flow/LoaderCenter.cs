namespace Tavlox.Menus;

/// <summary>Keeps its object in front of the main camera.</summary>
public sealed class LoaderCenter : Component
{
    protected override void OnUpdate() => Transform.Position = Camera.MainView.Position with { Z = Transform.Position.Z };
}
