/*
 * Shows one checkbox for each entry of the Permissions table and writes a changed tick to the
 * object. Build creates the boxes and keeps them in toggles under the index of their entry; Show
 * relies on that shared order to tick them from the object.
 */
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>For a mission's author: what the player will be allowed to do with the selected object.</summary>
public sealed class PermissionsPanel : Component
{
    /// <summary>
    /// Returns the flag by reference, so that one table entry serves both to read it and to assign
    /// it.
    /// </summary>
    delegate ref bool Permission(LevelObjectInstance placed);

    static readonly (string Term, Permission Of)[] Permissions =
    [
        ("EditorMove", placed => ref placed.canMove),
        ("EditorRotate", placed => ref placed.canRotate),
        ("EditorFlip", placed => ref placed.canFlip),
        ("EditorCopy", placed => ref placed.canClone),
        ("EditorDelete", placed => ref placed.canDelete),
        ("EditorCode", placed => ref placed.canProgram),
        ("EditorLayer", placed => ref placed.canSetLayer),
    ];

    readonly Toggle[] toggles = new Toggle[Permissions.Length];
    MoveLimiter editBtn = null!;

    public static SceneObject Build()
    {
        var panel = new PermissionsPanel();
        // Select is lazy: the boxes are made, and toggles filled, only when the card's list below
        // is built. Going through it a second time would put other boxes in toggles.
        var boxes = Permissions.Select((permission, index) =>
            Theme.Checkbox(permission.Term, allowed => LevelEditor.Change(placed => permission.Of(placed) = allowed))
                .Named("Allow" + permission.Term).As(out panel.toggles[index]));
        var heading = Ui.Row(Theme.SmallGap,
            Theme.Icon("lock", 16).With(new MoveLimiter()).Named("EditBtn").As(out panel.editBtn),
            Theme.Caption("EditorPermissions").Bold());
        return Theme.Card("Permissions", [heading, .. boxes]).With(panel).Inactive();
    }

    /// <summary>Null hides the panel.</summary>
    public void Show(LevelObjectInstance? placed)
    {
        SceneObject.Active = placed != null;
        if (placed == null)
            return;

        foreach (var (index, permission) in Permissions.Index())
            toggles[index].SetSilently(permission.Of(placed));
        editBtn.ChangeIconEdit();
    }
}
