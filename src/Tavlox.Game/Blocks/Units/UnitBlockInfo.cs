using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>Says which unit a unit block stands for.</summary>
public sealed class UnitBlockInfo : Component
{
    public int idBrick = UnitId.None;

    /// <summary>Moves the editor's camera to the unit, if it is an object of the level.</summary>
    public void RecenterCameraOnUnit()
    {
        var isSelf = idBrick == UnitId.Self;
        if ((isSelf ? CodePanel.Instance?.Target : Settings.levelData?.unitCodeManager.getReferenceOfId(idBrick)) is not { } unit)
            return;

        CodeSounds.Play(sounds => isSelf ? sounds.sfxMagnifyingGlasseDec : sounds.sfxMagnifyingGlasseInc);
        BlocksHooks.Host.ShowInLevel(unit);
    }
}
