using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Shows the forest's scenery and character only while the forest is the chosen universe.</summary>
public sealed class MainMenuBgSwitch : Component
{
    public SceneObject pufflinsBG = null!, pufflinsChara = null!;

    protected override void OnStart() => pufflinsBG.Active = pufflinsChara.Active = Settings.universe == Universe.forest;
}
