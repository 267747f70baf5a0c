using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>The edit and play forms of a level piece, each with what to do on entering and on leaving it.</summary>
public sealed class EditPlayStateMachine(Action enterEdit, Action exitEdit, Action enterPlay, Action exitPlay) : StateMachine
{
    public readonly State edit = new ActionState(enterEdit, exitEdit);
    public readonly State play = new ActionState(enterPlay, exitPlay);

    /// <summary>A machine whose two forms are two colliders, of which one is on at a time.</summary>
    public EditPlayStateMachine(Collider forEdit, Collider forPlay)
        : this(() => forEdit.Enabled = true, () => forEdit.Enabled = false,
            () => forPlay.Enabled = true, () => forPlay.Enabled = false)
    {
        forEdit.Enabled = forPlay.Enabled = false;
    }

    /// <summary>The level is open in one of the editing modes.</summary>
    public static bool LevelIsEdited => LevelHooks.Host.IsEdited;

    /// <summary>Takes the form that the level is in.</summary>
    public void FollowLevel() => Switch(LevelIsEdited ? edit : play);
}
