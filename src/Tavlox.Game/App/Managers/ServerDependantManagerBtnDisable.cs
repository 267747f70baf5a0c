namespace Tavlox.App;

/// <summary>Lets a button switch off the managers that need the server.</summary>
public sealed class ServerDependantManagerBtnDisable : Component
{
    ManagerEnabler? serverDependantManager;

    public void OnClick() => serverDependantManager?.Disable();

    protected override void OnEnable()
    {
        serverDependantManager = ManagerEnabler.FindServerGroup();
        if (serverDependantManager == null)
            Log.Warning("MenuManagerGlobal is not to be found");
    }
}
